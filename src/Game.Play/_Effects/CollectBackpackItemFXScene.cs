using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;

namespace _Effects;

/// <summary>The presentation of a collected object: a dark veil over the whole view that takes the closing tap, the glow, the object's place and its name.</summary>
[Template(CollectBackpackItemFX.TemplateKey)]
static class CollectBackpackItemFXScene
{
    const string Art = "backpack/";
    /// <summary>Wide enough to cover the view however the camera is zoomed or the window shaped.</summary>
    const float VeilSize = 40f;

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(CollectBackpackItemFX.TemplateKey).Add<CollectBackpackItemFX>(out var fx);
        var veil = root.Child("DarkBg").Sprite(Art + "dark_screen", GameSortingLayers.VeryTop, 0).LocalScale(VeilSize / (64f / 108f))
            .Add<BoxCollider2D>(c => c.Size = new Vector2(64f / 108f)).Add<ClickCatcher>();
        var glow = root.Child("Glow").Sprite(Art + "collect_glow", GameSortingLayers.VeryTop, 5).LocalPosition(0f, 0.3f);
        var place = root.Child("ItemPlace").LocalPosition(0f, 0.3f).LocalScale(1.6f);
        var name = root.Child("ItemName").LocalPosition(0f, -2.2f)
            .WorldText("", "NotoSans", new Vector2(1200, 140), 64f, GameSortingLayers.VeryTop, 20, new Color(1f, 0.96f, 0.84f));

        fx.darkBg = veil.Object.GetComponent<SpriteRenderer>()!;
        fx.glowBg = glow.Object.GetComponent<SpriteRenderer>()!;
        fx.itemPlace = place.Transform;
        fx.itemNameTMP = name.Object.GetComponent<WorldText>()!;
        return root;
    }
}
