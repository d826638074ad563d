using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws radial fills: a fan from the quad's centre over its edge, from twelve o'clock clockwise,
/// a triangle per corner passed. Art still loading is not drawn yet.
/// </summary>
internal sealed class RadialFillDrawer : IDrawItemDrawer
{
    public void Draw(in DrawItem item, DrawContext context)
    {
        var turn = Math.Clamp(item.FillAmount, 0f, 1f) * MathF.Tau;
        if (turn <= 0 || !SpritePicture.TryGet(item, context, out var picture)) return;
        var toWindow = context.ToWindow(item);
        var rect = item.LocalRect;
        var half = rect.Size / 2;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> angles = [0, corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, MathF.Tau];
        var previous = EdgePoint(rect, 0);
        for (var i = 1; i < angles.Length && angles[i - 1] < turn; i++)
        {
            var next = EdgePoint(rect, Math.Min(angles[i], turn));
            TexturedQuad.DrawTriangle(picture.TextureId,
                Vector2.Transform(rect.Center, toWindow), Vector2.Transform(previous, toWindow), Vector2.Transform(next, toWindow),
                TextureAt(picture, item, rect.Center), TextureAt(picture, item, previous), TextureAt(picture, item, next), item.Color);
            previous = next;
        }
    }

    /// <summary>Where the ray from the centre at <paramref name="angle"/> (clockwise from up) leaves the rectangle.</summary>
    static Vector2 EdgePoint(Rect rect, float angle)
    {
        var direction = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        var half = rect.Size / 2;
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity);
        return rect.Center + direction * reach;
    }

    static Vector2 TextureAt(in SpritePicture picture, in DrawItem item, Vector2 local)
    {
        var rect = item.LocalRect;
        var uv = item.UvRect;
        return picture.At(uv.X + (local.X - rect.X) / rect.Width * uv.Width, uv.Y + (local.Y - rect.Y) / rect.Height * uv.Height);
    }
}
