using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> around the offset; it rotates and scales with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect Bounds => LocalRect.Transformed(LocalToWorld);

    protected override bool Contains(Vector2 worldPoint) => TryToLocal(worldPoint, out var local) && LocalRect.Contains(local);

    Rect LocalRect => new(Offset.X - Size.X * 0.5f, Offset.Y - Size.Y * 0.5f, Size.X, Size.Y);
}
