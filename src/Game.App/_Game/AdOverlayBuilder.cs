using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;
using static _Game.HangingPanelBuilder;

namespace _Game;

/// <summary>
/// Builds the advertisement card on a canvas, in 1080p canvas units: the hanging panel over the
/// darkened screen with its title band, the advertisement's line, the countdown and the round
/// close button at the top right. The card starts hidden.
/// </summary>
public static class AdOverlayBuilder
{
    static readonly Vector2 TopRight = new(1, 1);
    static readonly Color Teal = Color.FromHex("#14706D");

    public static AdOverlay Build(ObjectBuilder canvas)
    {
        var root = canvas.Child("AdOverlay").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var overlay = root.Object.AddComponent<AdOverlay>();
        var (window, panel) = HangingPanelBuilder.Build(root, "AdWindow");
        overlay.titleText = Label(panel.Child("Title").Rect(Top, Top, Top, new(0, -28), new(820, 96)), 54, OffWhite);
        overlay.messageText = Label(panel.Child("Message").Rect(Center, Center, Center, new(0, 0), new(900, 280)), 40, Navy, bold: false);
        overlay.countdownText = Label(panel.Child("Countdown").Rect(Bottom, Bottom, Bottom, new(0, 48), new(900, 80)), 36, Teal);
        overlay.closeButton = panel.Child("AdCloseButton").Rect(TopRight, TopRight, Center, new(-70, -76), new(96, 96))
            .Image("ui/dialogs/close_button").Button(overlay.Close).Object;
        overlay.window = window.Object;
        window.SetActive(false);
        return overlay;
    }
}
