namespace Engine.UI;

/// <summary>The axis a <see cref="Scroller"/> runs along.</summary>
public enum ScrollDirection
{
    Vertical = 0,
    Horizontal = 1,
}
