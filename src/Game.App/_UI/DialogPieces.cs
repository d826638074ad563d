using System.Numerics;
using Engine;
using Engine.Localization;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// The parts the dialogs are built of, in 1080p canvas units as the art is drawn: the darkened
/// screen, the panel hanging from two wires by metal clips, its title band, message, buttons and
/// the blocker that takes the taps while the panel moves.
/// </summary>
static class DialogPieces
{
    public const string Art = "ui/dialogs/";
    public const string Font = "NotoSans";

    /// <summary>Dialogs draw over the heads-up display, the info pop-up and the narrator.</summary>
    public const int DialogSortingOrder = 100;

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Color Ink = Color.FromHex("#1F2A44");
    public static readonly Color Cream = Color.FromHex("#FFF8EA");

    const float TitleBandHeight = 112, Outline = 4;
    const float WireLength = 1400, WireWidth = 8, WireInset = 150;
    static readonly Vector2 ClipSize = new(52, 76);
    static readonly Vector2 ButtonSize = new(360, 96);

    /// <summary>
    /// A dialog's canvas with its dark screen, its panel of <paramref name="size"/> resting at
    /// <paramref name="restY"/> from the screen's centre, the title band and close button, and the
    /// blocker; returns the panel for the content. The dialog starts hidden.
    /// </summary>
    public static ObjectBuilder Dialog<T>(SceneBuilder b, string name, Vector2 size, float restY, string titleEntry, out T dialog)
        where T : DialogOnWire, new()
    {
        var root = b.Object(name).Canvas(DialogSortingOrder).Add(out dialog);
        var dark = root.Child("Dark").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Color.Clear);
        var panel = root.Child("Panel").Rect(Center, Center, Center, new(0, restY), size);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1]) Wire(panel, side * (size.X / 2 - WireInset));
        panel.Child("Body").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Sliced(Art + "panel_body", 48);
        var band = panel.Child("TitleBand").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -Outline), new(-2 * Outline, TitleBandHeight))
            .Sliced(Art + "panel_title_band", 28);
        band.Child("Title").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-240, -8)).Label(titleEntry, 54, Cream);
        foreach (var side in (ReadOnlySpan<float>)[-1, 1]) Clip(panel, side * (size.X / 2 - WireInset));
        var blocker = root.Child("RaycastBlocker").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Color.Clear);

        var d = dialog;
        band.Child("CloseButton").Rect(new(1, 0.5f), new(1, 0.5f), Center, new(-64, 0), new(88, 88)).Image(Art + "close_button").Button(() => d.Hide());
        dialog.dialogTr = panel.Object.GetComponent<RectTransform>()!;
        dialog.darkImage = dark.Object.GetComponent<Image>()!;
        dialog.raycastBlocker = blocker.SetActive(false).Object;
        root.SetActive(false);
        return panel;
    }

    /// <summary>The message between the title band and the button row.</summary>
    public static UIText Message(ObjectBuilder panel, string? entry = null)
    {
        var message = panel.Child("Message").Rect(Vector2.Zero, Vector2.One, Center, new(0, 30), new(-120, -TitleBandHeight - 220))
            .Text("", Font, 42, HorizontalAlignment.Center, VerticalAlignment.Middle, Ink);
        if (entry is not null) message.Localized(entry);
        var text = message.Object.GetComponent<UIText>()!;
        text.LineSpacing = 1.15f;
        return text;
    }

    /// <summary>The primary (orange) action button on the panel's bottom edge.</summary>
    public static ObjectBuilder PrimaryButton(ObjectBuilder panel, string name, string labelEntry, Action onClick)
    {
        var button = panel.Child(name).Rect(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 56), ButtonSize)
            .Sliced("common/button_primary", 48).Button(onClick);
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-48, 0)).Label(labelEntry, 46, Ink);
        return button;
    }

    /// <summary>A bold text showing a string-table entry ("Table/Key").</summary>
    public static ObjectBuilder Label(this ObjectBuilder o, string entry, float size, Color color)
    {
        o.Text("", Font, size, HorizontalAlignment.Center, VerticalAlignment.Middle, color).Localized(entry);
        o.Object.GetComponent<UIText>()!.Bold = true;
        return o;
    }

    public static ObjectBuilder Localized(this ObjectBuilder o, string entry)
    {
        if (!LocalizedString.TryParse(entry, out var reference)) throw new ArgumentException($"'{entry}' is not a \"Table/Key\" entry.", nameof(entry));
        return o.Add<LocalizedText>(t => t.entry = reference);
    }

    public static ObjectBuilder Sliced(this ObjectBuilder o, string spriteKey, float border)
    {
        o.Image(spriteKey);
        var image = o.Object.GetComponent<Image>()!;
        image.Type = ImageType.Sliced;
        image.Border = new SliceBorder(border);
        return o;
    }

    // A wire runs from far above the screen down behind the panel's top edge, so it never shows an end.
    static void Wire(ObjectBuilder panel, float x) =>
        panel.Child(x < 0 ? "WireLeft" : "WireRight").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 0), new(x, -20), new(WireWidth, WireLength))
            .Image(Art + "wire");

    static void Clip(ObjectBuilder panel, float x) =>
        panel.Child(x < 0 ? "ClipLeft" : "ClipRight").Rect(new(0.5f, 1), new(0.5f, 1), Center, new(x, -6), ClipSize).Image(Art + "wire_clip");
}
