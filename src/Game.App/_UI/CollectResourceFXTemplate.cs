/*
 * Builds the object tree that CollectFX_Invoker loads by key and fills the public fields of its
 * CollectHintFX, which does the moving. The component is added to the root first, so the parts
 * made by Full, Coin and Label can be stored in it. Coins and landing marker share the root's
 * centre as anchor, so their local positions compare directly.
 */
using System.Numerics;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Localization;
using Engine.Templates;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// The coin reward effect: a canvas over the whole interface that takes every tap, the veil, the
/// big coin with its trail, the copies that fly after it, the coin counter's point, the
/// "+N" and the tap invitation. Laid out at 1920 x 1080.
/// </summary>
[Template(CollectFX_Invoker.CollectResourceFXKey)]
static class CollectResourceFXTemplate
{
    /// <summary>
    /// Below the dialogs' 100, so a dialog draws over the effect.
    /// </summary>
    public const int SortingOrder = 90;
    const string Art = "ui/collect_fx/", Font = "NotoSans", CollectSound = "sfx/coin_chime";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 CoinSize = new(200, 200);
    static readonly Color Gold = Color.FromHex("#FFE68F"), OffWhite = Color.FromHex("#FFF8EA");

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(CollectFX_Invoker.CollectResourceFXKey).Canvas(SortingOrder).Add(out CollectHintFX fx);
        // Fully transparent, so it takes taps without showing; the effect switches it off at its
        // end.
        fx.canvasBlocker = Full(root, "CanvasBlocker").Image(null, Color.White.WithAlpha(0)).Object;
        fx.darkBg = Full(root, "DarkBg").Image(null, new Color(0, 0, 0, 0)).Object.GetComponent<Image>()!;
        fx.hintSR = Coin(root, "Icon");
        fx.coinCopies = new Image[CollectHintFX.MaxCopies];
        for (var k = 0; k < fx.coinCopies.Length; k++)
        {
            fx.coinCopies[k] = Coin(root, "CoinCopy_" + (k + 1));
            fx.coinCopies[k].SceneObject.SetActive(false);
        }
        // A fallback place: Init moves the marker onto the real counter when it finds one. Flying
        // coins shrink to its scale, so a 200-unit coin lands 200 * 0.42 = 84 units wide.
        fx.coinsIconMoveTarget = root.Child("CoinsIconMoveTarget").Rect(Center, Center, Center, new(540, 450), new(84, 84))
            .LocalScale(0.42f).Object.GetComponent<RectTransform>()!;
        fx.resourceCountText = Label(root, "ResourceCountText", new(0, -110), 96, Gold);
        fx.resourceCountText.Text = "+0";
        fx.tapText = Label(root, "TapText", new(0, -220), 52, OffWhite);
        fx.tapText.SceneObject.AddComponent<LocalizedText>().entry = new LocalizedString("Store", "TapToCollect");
        // With no world or no such clip the sound gets a null clip and building goes on.
        fx.collectCoinsSound = new SoundInfo { clip = World.Current?.Audio.Clips.TryGetClip(CollectSound, out var clip) == true ? clip : null };
        // Slow at first, then quick: at half the flight 0.35 of the scale change is done, so going
        // from 1 to 0.42 the coin is at about 0.8.
        fx.scaleHintCurve = new EaseCurve(new EaseCurve.Key(0, 0, 0, 0.4f), new EaseCurve.Key(0.5f, 0.35f, 1.2f, 1.2f), new EaseCurve.Key(1, 1, 1.6f, 0));
        return root.Object;
    }

    static ObjectBuilder Full(ObjectBuilder root, string name) => root.Child(name).Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// The trail must stay the first child, since Arrived takes child 0 for it.
    /// </summary>
    static Image Coin(ObjectBuilder root, string name)
    {
        var coin = root.Child(name).Rect(Center, Center, Center, new(0, 60), CoinSize).Image("common/coin");
        // The trail: it stays a moment where its coin arrived.
        coin.Child("Trail").Rect(Center, Center, Center, new(-70, -40), new(110, 110)).Image(Art + "spark");
        return coin.Object.GetComponent<Image>()!;
    }

    static UIText Label(ObjectBuilder root, string name, Vector2 position, float size, Color color)
    {
        var text = root.Child(name).Rect(Center, Center, Center, position, new(900, size * 1.5f))
            .Text("", Font, size, Engine.Text.HorizontalAlignment.Center, Engine.Text.VerticalAlignment.Middle, color).Object.GetComponent<UIText>()!;
        text.Bold = true;
        return text;
    }
}
