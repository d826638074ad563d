using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture by asset key. Settings and scene builders name sprites by key; the backend resolves
/// the key to its atlas region when it draws, so a sprite can exist before its art is loaded.
/// </summary>
public sealed class Sprite(string key)
{
    Vector2 size = Vector2.One;
    bool sizeKnown;

    public string Key { get; } = key;

    /// <summary>
    /// Size in world units at scale 1: the one set here, or else the art's own size once the
    /// current world's <see cref="SpriteSizes"/> knows it; a unit square until then.
    /// </summary>
    public Vector2 Size
    {
        get
        {
            if (!sizeKnown && World.Current?.SpriteSizes.TryGetSize(Key, out var artSize) == true)
            {
                size = artSize;
                sizeKnown = true;
            }
            return size;
        }
        set
        {
            size = value;
            sizeKnown = true;
        }
    }

    /// <summary>Pivot in 0..1 of the size, from the bottom-left corner.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The picture's quad around its pivot, in the local space of whatever shows it.</summary>
    internal Rect LocalRect()
    {
        var min = -Pivot * Size;
        return Rect.FromMinMax(min, min + Size);
    }

    public override string ToString() => Key;
}
