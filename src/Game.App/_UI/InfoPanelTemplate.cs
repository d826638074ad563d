using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The info pop-up: a strip at the top of the screen with Dask at its left, his instruction beside
/// him, and, when it may be closed, a close mark; a tap anywhere on the strip then closes it.
/// It stays clear of the top-corner buttons and of the heads-up display at the bottom.
/// </summary>
[Template(DialogsManager.INFO_PANEL_POPUP)]
static class InfoPanelTemplate
{
    /// <summary>Under the dialogs, over the heads-up display.</summary>
    const int SortingOrder = 90;
    const float ShowPos = -24, HidePos = 280;
    static readonly Vector2 Size = new(1120, 210);
    static readonly Vector2 Top = new(0.5f, 1);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(DialogsManager.INFO_PANEL_POPUP).Canvas(SortingOrder).Add(out PopupInfoPanel panel);
        var strip = root.Child("Popup").Rect(Top, Top, Top, new(0, HidePos), Size);
        strip.Child("Body").Rect(Vector2.Zero, Vector2.One, DialogPieces.Center, Vector2.Zero, Vector2.Zero).Sliced(DialogPieces.Art + "panel_body", 48);
        var narrator = strip.Child("Narrator").Rect(Vector2.Zero, Vector2.Zero, new(0.5f, 0), new(120, 4), new(220, 220));
        narrator.Child("Backdrop").Rect(new(0.5f, 0), new(0.5f, 0), DialogPieces.Center, new(0, 104), new(200, 200))
            .Image("ui/narrative/narrator_backdrop_teal");
        var rig = narrator.Child("Rig").Rect(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), Vector2.Zero, new(520, 520)).LocalScale(0.42f)
            .SkeletonGraphic("narrator_dask", null, "idle");
        var info = strip.Child("Info").Rect(Vector2.Zero, Vector2.One, DialogPieces.Center, new(85, 0), new(-430, -40))
            .Text("", DialogPieces.Font, 40, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Ink);
        var close = strip.Child("OverallCloseButton").Rect(Vector2.Zero, Vector2.One, DialogPieces.Center, Vector2.Zero, Vector2.Zero)
            .Image(null, Color.Clear).Button(panel.CloseBtnClicked);
        close.Child("CloseMark").Rect(Vector2.One, Vector2.One, DialogPieces.Center, new(-54, -54), new(72, 72)).Image(DialogPieces.Art + "close_button");

        panel.infoTMP = info.Object.GetComponent<UIText>()!;
        panel.ulvenAnim = rig.Object.GetComponent<SkeletonAnimation>()!;
        panel.tr = strip.Object.GetComponent<RectTransform>()!;
        panel.showPos = ShowPos;
        panel.hidePos = HidePos;
        panel.overallCloseBtn = close.SetActive(false).Object.GetComponent<Button>()!;
        root.SetActive(false);
        return root;
    }
}
