using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// The loading screen: the look's background over the whole screen, the game's title at the top,
/// and at the bottom the "Loading..." line over the bar, on a canvas drawn over every other one.
/// </summary>
[Template(Key)]
static class LoadingScreenTemplate
{
    public const string Key = "LoadingScreen";

    /// <summary>Above every other canvas, dialogs included.</summary>
    public const int SortingOrder = short.MaxValue;

    const string Art = "ui/loading/";
    const string Font = "NotoSans";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Color Cream = Color.FromHex("#FFF8EA");
    static readonly Color Navy = Color.FromHex("#1F2A44");

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(Key).Canvas(SortingOrder).Add(out LoadingScreen screen);
        screen.daskSkinBg = new Sprite(Art + "bg_dask");
        screen.lumenSkinBg = new Sprite(Art + "bg_lumen");
        // The background takes every tap, so nothing under the screen can be touched while it shows.
        var background = root.Child("Background").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(Art + "bg_lumen");
        screen.bgImage = background.Object.GetComponent<Image>()!;

        (screen.titleText, screen.titleShadowText) = Title(root);
        screen.loadingText = root.Child("LoadingText").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, 190), new(900, 70))
            .Text("", Font, 44, color: Cream).Object.GetComponent<UIText>()!;

        // The bar shader draws the whole bar over a plain white picture.
        var bar = root.Child("ProgressBar").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, 118), new(1000, 56)).Image(null);
        bar.Add<EasyProgressBar>(p =>
        {
            p._backColor = Navy.WithAlpha(0.85f);
            p._startColor = Color.FromHex("#FFC93C");
            p._endColor = Color.FromHex("#F2812A");
            p.BorderSize = 0.32f;
        });
        screen.easyProgressBar = bar.Object.GetComponent<EasyProgressBar>()!;
        return root;
    }

    /// <summary>The title in cream over a navy copy a little down and right, so it reads on any background.</summary>
    static (UIText Title, UIText Shadow) Title(ObjectBuilder root)
    {
        var shadow = root.Child("TitleShadow").Rect(new(0.5f, 1), new(0.5f, 1), Center, new(5, -155), new(1400, 160))
            .Text("", Font, 120, color: Navy.WithAlpha(0.75f));
        var title = root.Child("Title").Rect(new(0.5f, 1), new(0.5f, 1), Center, new(0, -150), new(1400, 160))
            .Text("", Font, 120, color: Cream);
        var shadowText = shadow.Object.GetComponent<UIText>()!;
        var titleText = title.Object.GetComponent<UIText>()!;
        shadowText.Bold = titleText.Bold = true;
        return (titleText, shadowText);
    }
}
