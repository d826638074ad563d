using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A strip of a fixed width through a list of points, its colour running from
/// <see cref="StartColor"/> at the first point to <see cref="EndColor"/> at the last, times the
/// renderer's colour. Points are world positions, or positions in the object's space when
/// <see cref="UseWorldSpace"/> is off; z is ignored. The points are kept in arrays that only grow.
/// </summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] positions = new Vector3[2];
    Vector2[] worldPoints = new Vector2[2];
    int positionCount;
    float width = 0.1f;

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>In world units, whatever the object's scale.</summary>
    public float Width
    {
        get => width;
        set => width = value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "A line's width must be a finite number, zero or more.");
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Growing keeps the existing points and adds points at the origin.</summary>
    public int PositionCount
    {
        get => positionCount;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureCapacity(value);
            if (value > positionCount) Array.Clear(positions, positionCount, value - positionCount);
            positionCount = value;
        }
    }

    /// <summary>The points in world space as last submitted (or worked out for <see cref="Bounds"/>): what the backend draws.</summary>
    public ReadOnlySpan<Vector2> WorldPoints => worldPoints.AsSpan(0, positionCount);

    public override Rect Bounds => UpdateWorldPoints();

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index));
        return positions[index];
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)positionCount) throw new ArgumentOutOfRangeException(nameof(index));
        positions[index] = position;
    }

    /// <summary>Replaces every point (the count becomes the span's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        EnsureCapacity(points.Length);
        points.CopyTo(positions);
        positionCount = points.Length;
    }

    protected internal override void Submit(FrameList frame)
    {
        if (positionCount < 2) return;
        frame.Add(new DrawItem(DrawKind.Line, this, null, Matrix3x2.Identity, UpdateWorldPoints(), Color));
    }

    /// <summary>Fills the world points and returns their bounds, widened by half the width.</summary>
    Rect UpdateWorldPoints()
    {
        if (positionCount == 0) return default;
        var toWorld = UseWorldSpace ? Matrix3x2.Identity : Planar.To2D(Transform.LocalToWorldMatrix);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < positionCount; i++)
        {
            var p = Vector2.Transform(new Vector2(positions[i].X, positions[i].Y), toWorld);
            worldPoints[i] = p;
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var half = new Vector2(width * 0.5f);
        return Rect.FromMinMax(min - half, max + half);
    }

    void EnsureCapacity(int count)
    {
        if (count <= positions.Length) return;
        var capacity = Math.Max(count, positions.Length * 2);
        Array.Resize(ref positions, capacity);
        worldPoints = new Vector2[capacity];
    }
}
