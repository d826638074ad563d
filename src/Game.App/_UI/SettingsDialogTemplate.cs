/*
 * Lays out the settings dialog and fills the fields SettingsDialog works with. The frame comes
 * first, because the buttons made after it are bound to the dialog's methods. Switch states, the
 * language name and the consent button's visibility are only placeholders here: the dialog's Show
 * sets them each time it opens. All direct children of the panel placed here are measured from its
 * centre, so a change of one height can make it meet its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>
/// The settings dialog: three switch rows, the language row, the privacy and consent buttons,
/// the social pages and the restore button with its toast over the panel's foot.
/// </summary>
[Template(DialogsManager.SETTINGS_DIALOG_KEY)]
static class SettingsDialogTemplate
{
    public const string Art = "ui/settings/";
    public const string Texts = "Settings/";

    /// <summary>
    /// Switch rows step down from the first: 270, 170 and 70.
    /// </summary>
    const float RowGap = 100, FirstRowY = 270;
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<SettingsDialog>(b, DialogsManager.SETTINGS_DIALOG_KEY, new Vector2(1100, 900), -20, Texts + "Title", out var dialog);
        dialog.musicCheck = Switch(panel, "Music", FirstRowY);
        dialog.sfxCheck = Switch(panel, "Sound", FirstRowY - RowGap);
        dialog.voiceOverCheck = Switch(panel, "VoiceOver", FirstRowY - 2 * RowGap);

        // Three steps below the first row and 10 more: 270 - 300 - 10 puts its centre at -40.
        var language = panel.Child("LanguageRow").Rect(Center, Center, Center, new(0, FirstRowY - 3 * RowGap - 10), new(900, 96));
        RowCaption(language, "LanguageCaption", Texts + "Language");
        var localeButton = language.Child("LocaleButton").Rect(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(420, 96))
            .Sliced(Art + "locale_button", 40).Button(dialog.localeClicked);
        // Left empty because Show writes the selected locale's name and also picks the font
        // material that suits it.
        dialog.localeName = localeButton.Child("LocaleName").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-40, 0))
            .Text("", DialogPieces.Font, 42, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Ink).Object.GetComponent<UIText>()!;

        const float ButtonsY = -155, LowerY = -290;
        dialog.privacyButton = Button(panel, "PrivacyButton", Texts + "Privacy", new(-260, ButtonsY), new(460, 96), dialog.ShowPrivacyPolicy);
        dialog.restoreButton = Button(panel, "RestoreButton", Texts + "Restore", new(260, ButtonsY), new(460, 96), dialog.RestorePurchases);
        // One privacy window serves every platform here; the second button is the same one.
        dialog.privacyButtonForAndroid = dialog.privacyButton;
        // Show hides this button when the ads manager says no consent is required, so nothing else
        // should depend on its place being filled.
        dialog.privacyConsentButton = Button(panel, "AdsConsentButton", Texts + "AdsConsent", new(260, LowerY), new(460, 96), dialog.AdsConsentClicked);

        PictureButton(panel, "FacebookButton", "ui/offers/social_page", Texts + "FollowPage", new(-400, LowerY), dialog.FacebookFollowClicked).Object.Transform.LocalScale = new Vector3(0.8f);
        PictureButton(panel, "InstagramButton", "ui/offers/social_photos", Texts + "FollowPhotos", new(-170, LowerY), dialog.InstagramFollowClicked).Object.Transform.LocalScale = new Vector3(0.8f);

        // Centred at -40 and 200 high, it spans -140 to 60 and so lies across the language row.
        // Its image takes no raycasts, so it doesn't block taps on the controls it covers.
        var toast = panel.Child("RestoreToast").Rect(Center, Center, Center, new(0, -40), new(900, 200)).Sliced("ui/dialogs/note_strip", 75);
        toast.Object.GetComponent<Image>()!.RaycastTarget = false;
        dialog.restoreToastTMP = toast.Child("ToastText").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, new(-80, -40))
            .Text("", DialogPieces.Font, 40, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Ink).Object.GetComponent<UIText>()!;
        // Starts hidden; RestorePurchases turns it on and the Restoring coroutine turns it off
        // after the result has been shown.
        dialog.restoreToast = toast.SetActive(false).Object;
        return dialog.SceneObject;
    }

    /// <summary>
    /// The name does double duty: "Music" names the objects MusicRow, MusicCaption and MusicCheck
    /// and also picks the text "Settings/Music", so renaming a switch needs a matching text entry.
    /// </summary>
    static CheckBox Switch(ObjectBuilder panel, string name, float y)
    {
        var row = panel.Child(name + "Row").Rect(Center, Center, Center, new(0, y), new(900, 96));
        RowCaption(row, name + "Caption", Texts + name);
        // The ticked picture is just a start; Show binds each box to the sound manager's current
        // state and to its flip callback.
        var box = row.Child(name + "Check").Rect(new(1, 0.5f), new(1, 0.5f), new(1, 0.5f), Vector2.Zero, new(96, 96)).Image(Art + "check_on").Add(out CheckBox check);
        box.Button(check.clicked);
        check.image = box.Object.GetComponent<Image>()!;
        check.stateON = new Sprite(Art + "check_on");
        check.stateOFF = new Sprite(Art + "check_off");
        return check;
    }

    static void RowCaption(ObjectBuilder row, string name, string entry) =>
        row.Child(name).Rect(new(0, 0), new(0.55f, 1), new(0, 0.5f), Vector2.Zero, Vector2.Zero)
            .Text("", DialogPieces.Font, 44, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Ink).Localized(entry);
}
