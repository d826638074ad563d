/*
 * Assembles one dot, 44 by 44, with image, dot component and button on a single object, and
 * assigns both sprites before returning it.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;

namespace _UI;

/// <summary>A dot of the pack menu's dot row.</summary>
[Template(Key)]
static class DotCarouselPackMenuTemplate
{
    public const string Key = "PackMenuDot";
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(Key).Rect(Center, Center, Center, Vector2.Zero, new(44, 44)).Image("menu/dot_passive").Add(out DotCarouselPackMenu dot);
        root.Button();
        // Root.Button() has to come first, since this looks the button up on the object.
        dot._button = root.Object.GetComponent<Button>()!;
        dot.activeSprite = new Sprite("menu/dot_active");
        dot.passiveSprite = new Sprite("menu/dot_passive");
        return root;
    }
}
