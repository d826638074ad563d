using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws interface images: the item's part of the sprite (or plain colour without one) on its
/// quad, or the pie of a radial fill. Art still loading is not drawn yet.
/// </summary>
internal sealed class ImageDrawer : IDrawItemDrawer
{
    public void Draw(in DrawItem item, DrawContext context)
    {
        Picture picture;
        if (item.Sprite is { } sprite)
        {
            if (!context.Art.TryGet(sprite.Key, out var art)) return;
            picture = new Picture(art.TextureId, art.UvMin, art.UvMax);
        }
        else
        {
            // rlgl's one white pixel: the colour alone.
            picture = new Picture(Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.One);
        }
        var toWindow = context.ToWindow(item);
        if (item.Kind == DrawItemKind.RadialFill) DrawPie(item, picture, toWindow);
        else DrawQuad(item, picture, toWindow);
    }

    static void DrawQuad(in DrawItem item, in Picture picture, in Matrix3x2 toWindow)
    {
        var rect = item.LocalRect;
        var uv = item.UvRect;
        var (left, right, bottom, top) = (rect.X, rect.X + rect.Width, rect.Y, rect.Y + rect.Height);
        TexturedQuad.Draw(picture.TextureId,
            Vector2.Transform(new Vector2(left, top), toWindow),
            Vector2.Transform(new Vector2(left, bottom), toWindow),
            Vector2.Transform(new Vector2(right, bottom), toWindow),
            Vector2.Transform(new Vector2(right, top), toWindow),
            picture.At(uv.X, uv.Y + uv.Height), picture.At(uv.X + uv.Width, uv.Y), item.Color);
    }

    /// <summary>A fan from the centre over the rectangle's edge, from twelve o'clock clockwise, a corner per turn of the edge.</summary>
    static void DrawPie(in DrawItem item, in Picture picture, in Matrix3x2 toWindow)
    {
        var turn = Math.Clamp(item.FillAmount, 0f, 1f) * MathF.Tau;
        if (turn <= 0) return;
        var rect = item.LocalRect;
        var half = rect.Size / 2;
        var corner = MathF.Atan2(half.X, half.Y);
        Span<float> angles = [0, corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner, MathF.Tau];
        var previous = EdgePoint(rect, 0);
        for (var i = 1; i < angles.Length && angles[i - 1] < turn; i++)
        {
            var next = EdgePoint(rect, Math.Min(angles[i], turn));
            Triangle(picture, item, toWindow, rect.Center, previous, next);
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

    static void Triangle(in Picture picture, in DrawItem item, in Matrix3x2 toWindow, Vector2 a, Vector2 b, Vector2 c) =>
        TexturedQuad.DrawTriangle(picture.TextureId,
            Vector2.Transform(a, toWindow), Vector2.Transform(b, toWindow), Vector2.Transform(c, toWindow),
            TextureAt(picture, item, a), TextureAt(picture, item, b), TextureAt(picture, item, c), item.Color);

    static Vector2 TextureAt(in Picture picture, in DrawItem item, Vector2 local)
    {
        var rect = item.LocalRect;
        var uv = item.UvRect;
        return picture.At(uv.X + (local.X - rect.X) / rect.Width * uv.Width, uv.Y + (local.Y - rect.Y) / rect.Height * uv.Height);
    }

    /// <summary>A picture's texture and its region there, v down from the picture's top.</summary>
    readonly record struct Picture(uint TextureId, Vector2 UvMin, Vector2 UvMax)
    {
        /// <summary>Texture coordinates of a point of the picture given from its bottom-left, in 0..1.</summary>
        public Vector2 At(float u, float v) => new(float.Lerp(UvMin.X, UvMax.X, u), float.Lerp(UvMax.Y, UvMin.Y, v));
    }
}
