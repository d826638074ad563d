namespace Engine.UI;

public enum FillMethod
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>A pie swept clockwise from twelve o'clock.</summary>
    Radial360,
}
