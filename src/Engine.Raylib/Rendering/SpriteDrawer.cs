using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Draws sprite quads (their <see cref="DrawItem.UvRect"/> part) from their art's atlas page, and
/// quads without a sprite in their plain colour; art still loading is not drawn yet.
/// </summary>
internal sealed class SpriteDrawer : IDrawItemDrawer
{
    public void Draw(in DrawItem item, DrawContext context)
    {
        if (!SpritePicture.TryGet(item, context, out var picture)) return;
        var toWindow = context.ToWindow(item);
        var rect = item.LocalRect;
        var (left, right, bottom, top) = (rect.X, rect.X + rect.Width, rect.Y, rect.Y + rect.Height);

        // A flip has moved the rect already and mirrors only the picture.
        var uv = item.UvRect;
        var (uvLeft, uvRight) = item.FlipX ? (uv.X + uv.Width, uv.X) : (uv.X, uv.X + uv.Width);
        var (uvBottom, uvTop) = item.FlipY ? (uv.Y + uv.Height, uv.Y) : (uv.Y, uv.Y + uv.Height);

        TexturedQuad.Draw(picture.TextureId,
            Vector2.Transform(new Vector2(left, top), toWindow),
            Vector2.Transform(new Vector2(left, bottom), toWindow),
            Vector2.Transform(new Vector2(right, bottom), toWindow),
            Vector2.Transform(new Vector2(right, top), toWindow),
            picture.At(uvLeft, uvTop), picture.At(uvRight, uvBottom), item.Color);
    }
}
