namespace Engine.Rendering.PostProcessing;

/// <summary>
/// The rectangles of a texture that hold what was drawn into it this frame; outside them it holds
/// nothing to read. Effects draw only over them, so a few small objects cost a few small
/// rectangles rather than the whole screen. Past <see cref="MaxRegions"/> they merge into their
/// bounding rectangle.
/// </summary>
public sealed class DrawnRegions(int width, int height)
{
    public const int MaxRegions = 64;

    readonly PixelRect[] regions = new PixelRect[MaxRegions];
    int count;

    /// <summary>The texture's size; no rectangle reaches past it.</summary>
    public PixelRect Bounds { get; } = new(0, 0, width, height);

    public int Count => count;

    public PixelRect this[int index] => index < count ? regions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public bool IsWhole => count == 1 && regions[0] == Bounds;

    public void Clear() => count = 0;

    public void SetWhole()
    {
        regions[0] = Bounds;
        count = 1;
    }

    /// <summary>Adds the pixels a screen rectangle touches, scaled from the screen's size to the texture's.</summary>
    public void Add(in Rect screenRect, float scaleX, float scaleY)
    {
        var left = (int)MathF.Floor(screenRect.X * scaleX);
        var top = (int)MathF.Floor(screenRect.Y * scaleY);
        var right = (int)MathF.Ceiling((screenRect.X + screenRect.Width) * scaleX);
        var bottom = (int)MathF.Ceiling((screenRect.Y + screenRect.Height) * scaleY);
        Add(left, top, right, bottom);
    }

    /// <summary>Makes these the <paramref name="other"/> regions, each grown by <paramref name="growX"/> pixels left and right and <paramref name="growY"/> up and down.</summary>
    public void CopyFrom(DrawnRegions other, int growX, int growY)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(growX);
        ArgumentOutOfRangeException.ThrowIfNegative(growY);
        count = 0;
        AddFrom(other, growX, growY);
    }

    /// <summary>Adds the <paramref name="other"/> regions, each grown likewise.</summary>
    public void AddFrom(DrawnRegions other, int growX = 0, int growY = 0)
    {
        for (var i = 0; i < other.count; i++)
        {
            var r = other.regions[i];
            Add(r.X - growX, r.Y - growY, r.Right + growX, r.Bottom + growY);
        }
    }

    void Add(int left, int top, int right, int bottom)
    {
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        right = Math.Min(right, Bounds.Width);
        bottom = Math.Min(bottom, Bounds.Height);
        if (right <= left || bottom <= top) return;
        var added = new PixelRect(left, top, right - left, bottom - top);
        for (var i = 0; i < count; i++)
            if (regions[i].Contains(added)) return;
        if (count < MaxRegions)
        {
            regions[count++] = added;
            return;
        }
        for (var i = 0; i < count; i++) added = added.Union(regions[i]);
        regions[0] = added;
        count = 1;
    }
}
