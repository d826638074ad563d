using System.Numerics;
using _GestureDetection;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;

namespace _Locations;

/// <summary>
/// Places scene art by the pixels of the 1920 x 1080 layout it is drawn for (origin top-left),
/// so a number in a scene can be checked against the picture.
/// </summary>
static class LocationLayout
{
    /// <summary>A tappable box of that size in layout pixels.</summary>
    public static ObjectBuilder Item(this ObjectBuilder o, int width, int height) =>
        o.Add<BoxCollider2D>(c => c.Size = Pixels(width, height)).Add<GestureDetector>();

    /// <summary>The art at its drawn size, so colliders and layout hold before the picture is loaded.</summary>
    public static ObjectBuilder Art(this ObjectBuilder o, string key, int width, int height, int order)
    {
        o.Sprite(key, sortingOrder: order);
        o.Object.GetComponent<SpriteRenderer>()!.Sprite!.Size = Pixels(width, height);
        return o;
    }

    /// <summary>Placed at a point of the layout, in pixels from its top-left corner.</summary>
    public static ObjectBuilder At(this ObjectBuilder o, float x, float y)
    {
        var p = Pixels(x - 960, 540 - y);
        return o.LocalPosition(p.X, p.Y);
    }

    /// <summary>Placed in pixels from its parent, y down like the layout.</summary>
    public static ObjectBuilder AtOffset(this ObjectBuilder o, float x, float y)
    {
        var p = Pixels(x, -y);
        return o.LocalPosition(p.X, p.Y);
    }

    public static Vector2 Pixels(float x, float y) => new Vector2(x, y) / SpriteSizes.ArtPixelsPerUnit;
}
