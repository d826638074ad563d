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
        dialog.declineText = Answer(panel, "DeclineButton", true, Art + "button_decline", dialog.Decline);
        dialog.acceptText = Answer(panel, "AcceptButton", false, "common/button_primary", dialog.Accept);
        dialog.window = window.Object;
        window.SetActive(false);
        return dialog;
    }
}
