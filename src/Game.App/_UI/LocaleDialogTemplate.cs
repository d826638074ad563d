/*
 * Builds the language dialog's frame with an empty list; LocaleDialog adds one button per language
 * under LocaleButtons when it is first shown. Build hands the dialog its toggle group, scroll bar
 * and two arrows, which it uses without null checks, so each must be assigned here. The arrows
 * select the neighbouring language, not merely scroll to it.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;

namespace _UI;

/// <summary>
/// The language dialog: a list the language buttons fill, a scroll bar beside it and the arrows
/// that step through the languages.
/// </summary>
[Template(DialogsManager.LOCALE_DIALOG_KEY)]
static class LocaleDialogTemplate
{
    const string Art = SettingsDialogTemplate.Art;
    const float RowSpacing = 20;
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Color Teal = Color.FromHex("#2A8C86");

    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<LocaleDialog>(b, DialogsManager.LOCALE_DIALOG_KEY, new Vector2(900, 900), -20, SettingsDialogTemplate.Texts + "LanguageTitle", out var dialog);
        var viewport = panel.Child("Locales").Rect(Center, Center, Center, new(-30, -50), new(620, 600)).ScrollRect(horizontal: false, vertical: true);
        var content = viewport.Child("LocaleButtons").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).ScrollContent()
            .Add(out StackLayout layout).Add(out LocaleToggleGroup group);
        layout.Direction = ScrollDirection.Vertical;
        layout.Spacing = RowSpacing;
        group.canHaveNonSelectedButtons = false;
        // LocaleToggleGroup.Setup copies both colours into the buttons, so they must be set before
        // the dialog initialises the group.
        group.textSelectedColor = DialogPieces.Cream;
        group.textDeselectedColor = DialogPieces.Ink;
        dialog.localeBtnsGroup = group;

        var track = panel.Child("Scrollbar").Rect(Center, Center, Center, new(330, -50), new(16, 460)).Image(null, DialogPieces.Ink.WithAlpha(0.25f));
        var handle = track.Child("Handle").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null, Teal);
        var bar = track.Object.AddComponent<Scrollbar>();
        // The value must be 1 at the top to agree with LocaleDialog.ScrollPosition: of five
        // languages, the second rests at 1 - 1/4 = 0.75.
        bar.Direction = ScrollbarDirection.BottomToTop;
        bar.HandleRect = handle.Object.GetComponent<RectTransform>();
        bar.TargetGraphic = handle.Object.GetComponent<Image>();
        bar.Size = 0.25f;
        viewport.Object.GetComponent<ScrollRect>()!.VerticalScrollbar = bar;
        dialog.scrollbar = bar;

        // Both arrows stand 250 from the bar's centre at -50; the dialog hides the up arrow on the
        // first language and the down arrow on the last.
        dialog.arrowUpBtn = Arrow(panel, "ArrowUp", Art + "arrow_up", 200, dialog.MoveUp);
        dialog.arrowDownBtn = Arrow(panel, "ArrowDown", Art + "arrow_down", -300, dialog.MoveDown);
        return dialog.SceneObject;
    }

    static Button Arrow(ObjectBuilder panel, string name, string sprite, float y, Action onClick) =>
        panel.Child(name).Rect(Center, Center, Center, new(380, y), new(88, 88)).Image(sprite).Button(onClick).Object.GetComponent<Button>()!;
}
