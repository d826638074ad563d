using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>The parts the offer and social dialogs add to a wire dialog's panel, placed from the panel's centre.</summary>
static class OfferPieces
{
    public const string Art = "ui/offers/";
    public const string Texts = "Offers/";
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static ObjectBuilder Icon(ObjectBuilder panel, string name, string sprite, Vector2 at, Vector2 size) =>
        panel.Child(name).Rect(Center, Center, Center, at, size).Image(sprite);

    /// <summary>A text the code fills; <paramref name="entry"/> gives it a string-table entry to show meanwhile.</summary>
    public static UIText Text(ObjectBuilder panel, string name, Vector2 at, Vector2 size, float fontSize, Color color, string? entry = null)
    {
        var text = panel.Child(name).Rect(Center, Center, Center, at, size).Text("", DialogPieces.Font, fontSize, color: color);
        if (entry is not null) text.Localized(entry);
        return text.Object.GetComponent<UIText>()!;
    }

    public static LocalizedText Localized(ObjectBuilder panel, string name, Vector2 at, Vector2 size, float fontSize, string entry) =>
        Text(panel, name, at, size, fontSize, DialogPieces.Ink, entry).SceneObject.GetComponent<LocalizedText>()!;

    /// <summary>An orange button with a label, anywhere on the panel.</summary>
    public static Button Button(ObjectBuilder panel, string name, string labelEntry, Vector2 at, Vector2 size, Action onClick)
    {
        var button = panel.Child(name).Rect(Center, Center, Center, at, size).Sliced("common/button_primary", 48).Button(onClick);
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-40, 0)).Label(labelEntry, 40, DialogPieces.Ink);
        return button.Object.GetComponent<Button>()!;
    }

    /// <summary>A round picture button with its caption under it.</summary>
    public static ObjectBuilder PictureButton(ObjectBuilder panel, string name, string sprite, string captionEntry, Vector2 at, Action onClick)
    {
        var button = panel.Child(name).Rect(Center, Center, Center, at, new(120, 120)).Image(sprite).Button(onClick);
        button.Child("Caption").Rect(new(0.5f, 0), new(0.5f, 0), new(0.5f, 1), new(0, -8), new(260, 48))
            .Text("", DialogPieces.Font, 32, HorizontalAlignment.Center, VerticalAlignment.Top, DialogPieces.Ink).Localized(captionEntry);
        return button;
    }
}
