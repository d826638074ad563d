using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _Game;

/// <summary>
/// What the services' windows share, in 1080p canvas units: the darkened screen that takes every
/// tap, two wires and the panel hanging from them with its title band, and their labels.
/// </summary>
static class HangingPanelBuilder
{
    public const string Art = "ui/consent/";
    public const string Font = "NotoSans";
    public static readonly Vector2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0);
    public static readonly Color Navy = Color.FromHex("#1F2A44"), OffWhite = Color.FromHex("#FFF8EA");
    static readonly Vector2 PanelSize = new(1080, 640);
    static readonly Color Dim = Navy.WithAlpha(0.62f);
    static readonly Vector2 AnswerSize = new(380, 100);
    const float WireX = 300, WireLength = 300, AnswerX = 230, AnswerY = -222;

    /// <summary>A full-screen window under <paramref name="root"/> holding the darkened screen, the wires and the panel.</summary>
    public static (ObjectBuilder Window, ObjectBuilder Panel) Build(ObjectBuilder root, string windowName)
    {
        var window = root.Child(windowName).Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        // The darkened screen takes every tap, so nothing behind the window can be pressed.
        window.Child("Dim").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Dim);
        foreach (var (name, x) in new[] { ("WireLeft", -WireX), ("WireRight", WireX) })
            window.Child(name).Rect(Center, Center, Bottom, new(x, PanelSize.Y / 2 - 20), new(16, WireLength)).Image(Art + "wire");
        var panel = window.Child("Panel").Rect(Center, Center, Center, Vector2.Zero, PanelSize).Image(Art + "panel");
        return (window, panel);
    }

    /// <summary>One of the two answers at the panel's foot, left (<paramref name="left"/>) or right, with its label.</summary>
    public static UIText Answer(ObjectBuilder panel, string name, bool left, string art, Action onClick)
    {
        var button = panel.Child(name).Rect(Center, Center, Center, new(left ? -AnswerX : AnswerX, AnswerY), AnswerSize).Image(art).Button(onClick);
        var image = button.Object.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new SliceBorder(48);
        // The face sits above the pressed edge, so the label does too.
        return Label(button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-40, -8)), 40, Navy);
    }

    /// <summary>A centred label that shrinks to 60 % of its size to fit a longer translation.</summary>
    public static UIText Label(ObjectBuilder o, float size, Color color, bool bold = true)
    {
        var text = o.Text("", Font, size, HorizontalAlignment.Center, VerticalAlignment.Middle, color).Object.GetComponent<UIText>()!;
        text.Bold = bold;
        text.AutoSize = true;
        text.FontSizeMin = size * 0.6f;
        text.FontSizeMax = size;
        return text;
    }
}
