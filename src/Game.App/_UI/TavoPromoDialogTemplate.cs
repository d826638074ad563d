/*
 * Builds the promotion dialog's objects: the shared dialog frame first, then the game's icon, a
 * text and two store buttons on its panel. The frame call hands out the dialog component, which
 * the lines after it fill in and whose click handlers the buttons take.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>The promotion of the maker's other game: its icon, a line, and a button per store.</summary>
[Template(DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY)]
static class TavoPromoDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<TavoPromoDialog>(b, DialogsManager.FIND_TAVO_PROMO_DIALOG_KEY, new Vector2(1000, 760), -20,
            Texts + "PromoTitle", out var dialog);
        dialog.locationIcon = Icon(panel, "GameIcon", Art + "promo_game", new(0, 120), new(220, 220)).Object.GetComponent<Engine.UI.Image>()!;
        Localized(panel, "PromoText", new(0, -60), new(860, 110), 40, Texts + "PromoText");
        // A one-element array, as Show switches each store's objects as a group.
        dialog.itemsToEnableForAndroid = [Button(panel, "AndroidStoreButton", Texts + "PromoAndroid", new(-200, -250), new(360, 96), dialog.GooglePlayBtnClicked).SceneObject];
        dialog.itemsToEnableForIOS = [Button(panel, "AppleStoreButton", Texts + "PromoIOS", new(200, -250), new(360, 96), dialog.AppStoreBtnClicked).SceneObject];
        return dialog.SceneObject;
    }
}
