/*
 * Builds the remove-advertisements offer on the shared dialog frame and hands RemoveAdsDialog the
 * two pieces it updates, the price text and the buy button. The price is filled in by the dialog's
 * Show.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>The remove-advertisements offer: its picture, a line, the store's price and the buy button.</summary>
[Template(DialogsManager.REMOVE_ADS_DIALOG_KEY)]
static class RemoveAdsDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<RemoveAdsDialog>(b, DialogsManager.REMOVE_ADS_DIALOG_KEY, new Vector2(1000, 720), -20, Texts + "RemoveAdsTitle", out var dialog);
        Icon(panel, "NoAdsIcon", Art + "no_ads", new(0, 130), new(200, 200));
        Localized(panel, "RemoveAdsText", new(0, -40), new(860, 90), 40, Texts + "RemoveAdsText");
        dialog.priceText = Text(panel, "Price", new(0, -130), new(400, 70), 52, DialogPieces.Ink);
        dialog.priceText.Bold = true;
        // Kept on the dialog because UpdatePrice turns it off while there is no product or the
        // store isn't initialised.
        dialog.buyButton = Button(panel, "BuyButton", Texts + "Buy", new(0, -250), new(360, 96), dialog.OnBuyButtonClicked);
        return dialog.SceneObject;
    }
}
