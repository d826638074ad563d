/*
 * Builds the social dialog on the shared dialog panel, wiring the page buttons to the dialog
 * itself and the join button to a separate FacebookTest component.
 */
using System.Numerics;
using _Game;
using Engine;
using Engine.Templates;
using Engine.UI;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>The social dialog: a line, a button per page, and the join button that pays its coins once.</summary>
[Template(DialogsManager.FACEBOOK_DIALOG_KEY)]
static class FacebookDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<FacebookDialog>(b, DialogsManager.FACEBOOK_DIALOG_KEY, new Vector2(1000, 720), -20, Texts + "SocialTitle", out var dialog);
        Localized(panel, "SocialText", new(0, 160), new(860, 100), 40, Texts + "SocialText");
        PictureButton(panel, "PageButton", Art + "social_page", Texts + "SocialPage", new(-160, 20), dialog.OnFacebookClicked);
        PictureButton(panel, "PhotosButton", Art + "social_photos", Texts + "SocialPhotos", new(160, 20), dialog.OnInstagramClicked);
        // This zero-size object at the panel's centre carries the reward component. The join
        // button is its child, yet its offset of -250 still counts from the panel's centre,
        // because the holder adds no shift.
        var join = panel.Child("Join").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Add(out FacebookTest reward);
        Button(join, "JoinButton", Texts + "SocialJoin", new(0, -250), new(460, 96), reward.OnJoinAndGetHintButtonClicked);
        return dialog.SceneObject;
    }
}
