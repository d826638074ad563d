namespace Engine.UI;

/// <summary>The widths of a sliced sprite's edges, in sprite pixels (canvas units at the reference resolution).</summary>
public readonly record struct SliceBorder(float Left, float Bottom, float Right, float Top)
{
    public SliceBorder(float all) : this(all, all, all, all) { }
}
