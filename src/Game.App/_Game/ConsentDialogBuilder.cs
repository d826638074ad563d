using System.Numerics;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using static _Game.HangingPanelBuilder;

namespace _Game;

/// <summary>
/// Builds the consent window on a canvas, in 1080p canvas units as its art is drawn: the darkened
/// screen, the panel hanging from two wires, its title band, a shield, the question and the two
/// answers (declining on the left, accepting on the right). The window starts hidden.
/// </summary>
public static class ConsentDialogBuilder
{
    static readonly Vector2 ButtonSize = new(380, 100);
    const float ButtonX = 230, ButtonY = -222;

    public static ConsentDialog Build(ObjectBuilder canvas)
    {
        var root = canvas.Child("ConsentDialog").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var dialog = root.Object.AddComponent<ConsentDialog>();
        var (window, panel) = HangingPanelBuilder.Build(root, "Window");
        dialog.titleText = Label(panel.Child("Title").Rect(Top, Top, Top, new(0, -28), new(960, 96)), 54, OffWhite);
        panel.Child("Shield").Rect(Center, Center, Center, new(-370, 8), new(170, 196)).Image(Art + "shield");
        // Between the title band and the answers; a longer translation shrinks to fit.
        var message = panel.Child("Message").Rect(Center, Center, Center, new(110, 8), new(720, 310))
            .Text("", Font, 36, HorizontalAlignment.Left, VerticalAlignment.Middle, Navy);
        dialog.messageText = message.Object.GetComponent<UIText>()!;
        dialog.messageText.AutoSize = true;
        dialog.messageText.FontSizeMin = 26;
        dialog.messageText.FontSizeMax = 36;
        dialog.declineText = Answer(panel, "DeclineButton", -ButtonX, Art + "button_decline", dialog.Decline);
        dialog.acceptText = Answer(panel, "AcceptButton", ButtonX, "common/button_primary", dialog.Accept);
        dialog.window = window.Object;
        window.SetActive(false);
        return dialog;
    }

    static UIText Answer(ObjectBuilder panel, string name, float x, string art, Action onClick)
    {
        var button = panel.Child(name).Rect(Center, Center, Center, new(x, ButtonY), ButtonSize).Image(art).Button(onClick);
        var image = button.Object.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new SliceBorder(48);
        // The face sits above the pressed edge, so the label does too.
        return Label(button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-40, -8)), 40, Navy);
    }
}
