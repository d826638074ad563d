using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _Game;

/// <summary>
/// Builds the advertisement card on a canvas, in 1080p canvas units: the darkened screen, the
/// panel hanging from two wires with its title band, the advertisement's line, the countdown and
/// the round close button at the top right. The card starts hidden.
/// </summary>
public static class AdOverlayBuilder
{
    const string Art = "ui/consent/";
    const string Font = "NotoSans";
    static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0), TopRight = new(1, 1);
    static readonly Vector2 PanelSize = new(1080, 640);
    static readonly Color Navy = Color.FromHex("#1F2A44"), OffWhite = Color.FromHex("#FFF8EA"), Teal = Color.FromHex("#14706D");
    static readonly Color Dim = Navy.WithAlpha(0.62f);
    const float WireX = 300, WireLength = 300;

    public static AdOverlay Build(ObjectBuilder canvas)
    {
        var root = canvas.Child("AdOverlay").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var overlay = root.Object.AddComponent<AdOverlay>();
        var window = root.Child("AdWindow").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        // The darkened screen takes every tap: nothing behind an advertisement can be pressed.
        window.Child("Dim").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Dim);
        foreach (var (name, x) in new[] { ("WireLeft", -WireX), ("WireRight", WireX) })
            window.Child(name).Rect(Center, Center, Bottom, new(x, PanelSize.Y / 2 - 20), new(16, WireLength)).Image(Art + "wire");
        var panel = window.Child("Panel").Rect(Center, Center, Center, Vector2.Zero, PanelSize).Image(Art + "panel");
        overlay.titleText = Label(panel.Child("Title").Rect(Top, Top, Top, new(0, -28), new(820, 96)), 54, OffWhite, bold: true);
        overlay.messageText = Label(panel.Child("Message").Rect(Center, Center, Center, new(0, 20), new(900, 280)), 40, Navy, bold: false);
        overlay.countdownText = Label(panel.Child("Countdown").Rect(Bottom, Bottom, Bottom, new(0, 48), new(900, 80)), 36, Teal, bold: true);
        overlay.closeButton = panel.Child("AdCloseButton").Rect(TopRight, TopRight, Center, new(-70, -76), new(96, 96))
            .Image("ui/dialogs/close_button").Button(overlay.Close).Object;
        overlay.window = window.Object;
        window.SetActive(false);
        return overlay;
    }

    static UIText Label(ObjectBuilder o, float size, Color color, bool bold)
    {
        var text = o.Text("", Font, size, HorizontalAlignment.Center, VerticalAlignment.Middle, color).Object.GetComponent<UIText>()!;
        text.Bold = bold;
        text.AutoSize = true;
        text.FontSizeMin = size * 0.6f;
        text.FontSizeMax = size;
        return text;
    }
}
