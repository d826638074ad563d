using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib.Rendering;

/// <summary>Draws sprite quads from their art's atlas page; art still loading is not drawn yet.</summary>
internal sealed class SpriteDrawer : IDrawItemDrawer
{
    public void Draw(in DrawItem item, DrawContext context)
    {
        if (item.Sprite is not { } sprite || !context.Art.TryGet(sprite.Key, out var art)) return;
        var toWindow = item.Transform * context.WorldToWindow;
        var rect = item.LocalRect;
        var (left, right, bottom, top) = (rect.X, rect.X + rect.Width, rect.Y, rect.Y + rect.Height);

        // The picture's top row is at the smaller v; a flip has moved the rect already and mirrors only the picture.
        var uvTopLeft = new Vector2(item.FlipX ? art.UvMax.X : art.UvMin.X, item.FlipY ? art.UvMax.Y : art.UvMin.Y);
        var uvBottomRight = new Vector2(item.FlipX ? art.UvMin.X : art.UvMax.X, item.FlipY ? art.UvMin.Y : art.UvMax.Y);

        TexturedQuad.Draw(art.TextureId,
            Vector2.Transform(new Vector2(left, top), toWindow),
            Vector2.Transform(new Vector2(left, bottom), toWindow),
            Vector2.Transform(new Vector2(right, bottom), toWindow),
            Vector2.Transform(new Vector2(right, top), toWindow),
            uvTopLeft, uvBottomRight, item.Color);
    }
}
