using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>An item's picture as drawn: a texture and the picture's region there, v down from the picture's top.</summary>
internal readonly record struct SpritePicture(uint TextureId, Vector2 UvMin, Vector2 UvMax)
{
    /// <summary>The item's sprite art once loaded; rlgl's one white pixel (the colour alone) for an item without a sprite.</summary>
    public static bool TryGet(in DrawItem item, DrawContext context, out SpritePicture picture)
    {
        if (item.Sprite is not { } sprite)
        {
            picture = new SpritePicture(Rlgl.GetTextureIdDefault(), Vector2.Zero, Vector2.One);
            return true;
        }
        if (!context.Art.TryGet(sprite.Key, out var art))
        {
            picture = default;
            return false;
        }
        picture = new SpritePicture(art.TextureId, art.UvMin, art.UvMax);
        return true;
    }

    /// <summary>Texture coordinates of a point of the picture given from its bottom-left, in 0..1.</summary>
    public Vector2 At(float u, float v) => new(float.Lerp(UvMin.X, UvMax.X, u), float.Lerp(UvMax.Y, UvMin.Y, v));
}
