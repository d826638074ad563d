using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>The no-connection strip: a rounded note with the no-signal sign, rising from the bottom of the screen.</summary>
[Template(DialogsManager.NO_CONNECTION_POPUP)]
static class NoConnectionPopupTemplate
{
    /// <summary>Over everything: it tells why a tap did nothing.</summary>
    const int SortingOrder = 110;
    static readonly Vector2 Bottom = new(0.5f, 0);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(DialogsManager.NO_CONNECTION_POPUP).Canvas(SortingOrder).Add(out NoConnectionScreen screen);
        var panel = root.Child("TextPanel").Rect(Bottom, Bottom, Bottom, new(0, 120), new(1000, 150)).Sliced(DialogPieces.Art + "note_strip", 75);
        panel.Child("NoSignal").Rect(new(0, 0.5f), new(0, 0.5f), DialogPieces.Center, new(96, 0), new(88, 88)).Image(DialogPieces.Art + "no_signal");
        var text = panel.Child("Text").Rect(Vector2.Zero, Vector2.One, DialogPieces.Center, new(40, 0), new(-260, -30))
            .Text("", DialogPieces.Font, 38, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Ink).Localized("Dialogs/NoConnectionText");
        screen.text = text.Object.GetComponent<UIText>()!;
        screen.textPanel = panel.Object.GetComponent<RectTransform>()!;
        root.SetActive(false);
        return root;
    }
}
