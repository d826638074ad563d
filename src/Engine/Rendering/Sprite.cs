using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A picture by asset key. Settings and scene builders name sprites by key; the backend resolves
/// the key to its atlas region when it draws, so a sprite can exist before its art is loaded.
/// </summary>
public sealed class Sprite(string key)
{
    public string Key { get; } = key;

    /// <summary>Size in world units at scale 1 (the art's size at 100 pixels per unit).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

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
