/*
 * Builds the button that LocaleDialog instantiates for each language, and links its LocaleToggle
 * to the button, image and text it drives. The name starts empty, as the dialog fills it in and
 * changes the font where the language needs its own.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>One language's button of the language dialog: a pill with the language's own name.</summary>
[Template(LocaleDialog.LOCALE_TOGGLE_KEY)]
static class LocaleToggleTemplate
{
    const float RowHeight = 104;
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static SceneObject Build(SceneBuilder b)
    {
        var row = b.Object(LocaleDialog.LOCALE_TOGGLE_KEY).Rect(Center, Center, Center, Vector2.Zero, new(560, RowHeight))
            .Sliced(SettingsDialogTemplate.Art + "locale_button", 40).Button().Add(out LocaleToggle toggle);
        toggle.button = row.Object.GetComponent<Button>()!;
        // The same image Sliced has drawn the row with; the toggle swaps its sprite.
        toggle.background = row.Object.GetComponent<Image>()!;
        toggle.selectedBackground = new Sprite(SettingsDialogTemplate.Art + "locale_button_selected");
        toggle.deselectedBackground = new Sprite(SettingsDialogTemplate.Art + "locale_button");
        // Stretched over the row but 40 narrower, leaving the name 520 of 560.
        toggle.localeName = row.Child("LocaleName").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-40, 0))
            .Text("", DialogPieces.Font, 46, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Ink).Object.GetComponent<UIText>()!;
        return row;
    }
}
