/*
 * Lays out the coin offer and hands its changing pieces to the OneTimeOfferDialog component, which
 * fills in the prices and coin count and moves the note. DialogPieces.Dialog runs first, as it
 * yields both the panel that holds the pieces and the dialog they are wired to. The pieces are
 * placed by offsets from the panel's centre.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>
/// The one-time coin offer: the coins, the old price struck out beside the new one, the buy
/// button, and the last-chance note that drops over its opening line on the first close.
/// </summary>
[Template(DialogsManager.ONE_TIME_OFFER_DIALOG_KEY)]
static class OneTimeOfferDialogTemplate
{
    public static SceneObject Build(SceneBuilder b)
    {
        var panel = DialogPieces.Dialog<OneTimeOfferDialog>(b, DialogsManager.ONE_TIME_OFFER_DIALOG_KEY, new Vector2(1000, 760), -20,
            Texts + "OneTimeOfferTitle", out var dialog);
        Localized(panel, "OfferText", new(0, 200), new(860, 70), 38, Texts + "OneTimeOfferText");
        Icon(panel, "CoinsIcon", "ui/hud/coin_pack", new(-90, 70), new(150, 150));
        dialog.coinsCountText = Text(panel, "CoinsCount", new(110, 70), new(260, 100), 64, DialogPieces.Ink);
        dialog.coinsCountText.Bold = true;

        dialog.oldPriceText = Text(panel, "OldPrice", new(-150, -70), new(240, 64), 40, DialogPieces.Ink.WithAlpha(0.6f));
        // Shares the old price's centre, so the line crosses the number; moving one means moving
        // both.
        Icon(panel, "OldPriceStrike", Art + "price_strike", new(-150, -70), new(140, 14)).Object.GetComponent<Image>()!.RaycastTarget = false;
        dialog.newPriceText = Text(panel, "NewPrice", new(130, -70), new(300, 80), 56, Color.FromHex("#C0392B"));
        dialog.newPriceText.Bold = true;
        dialog.buyButton = Button(panel, "BuyButton", Texts + "Buy", new(0, -220), new(360, 96), dialog.OnBuyButtonClicked);

        // This position is where the note lands: DropNote reads it before the first fall and
        // tweens back to it. At y 196 and 920 by 120 it covers OfferText, which is 860 by 70 at y
        // 200.
        var note = panel.Child("AreYouSure").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), new(0, 196), new(920, 120))
            .Sliced("ui/dialogs/note_strip", 60);
        note.Child("Text").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 4), new(-120, -20))
            .Text("", DialogPieces.Font, 38, color: DialogPieces.Ink).Localized(Texts + "OneTimeOfferLastChance");
        // Stays inactive until DropNote activates it.
        dialog._areYouSurePopUp = note.SetActive(false).Object.GetComponent<Image>()!;
        return dialog.SceneObject;
    }
}
