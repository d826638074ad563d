namespace Engine.Rendering;

/// <summary>How a renderer is clipped by the sprite masks whose sorting range it lies in.</summary>
public enum MaskInteraction : byte
{
    /// <summary>Masks do not affect it.</summary>
    None,

    /// <summary>Shown only where at least one applying mask covers it.</summary>
    VisibleInsideMask,

    /// <summary>Shown only where no applying mask covers it.</summary>
    VisibleOutsideMask,
}
