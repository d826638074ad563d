/*
 * Assembles the sale dialog under a given canvas and returns it inactive, with its fields filled.
 * The caller must still call Construct before Show, which registers the dialog with the purchaser.
 * Price, value and buy button get their real content in OnActivated, once a sale names a product
 * the purchaser knows.
 */
using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.UI;
using static _UI.OfferPieces;

namespace _UI;

/// <summary>
/// Builds the sale dialog over a canvas, hidden: a dark screen that closes it, the panel with the
/// coins, the struck-out and the real price, and the buy button.
/// </summary>
static class SpecialOfferDialogBuilder
{
    public const string Name = "SpecialOfferDialog";

    public static SpecialOfferDialog Build(ObjectBuilder canvas)
    {
        // The root stretches over the whole canvas and carries the dialog itself, which is taken
        // out here so the buttons below can be bound to its methods.
        var root = canvas.Child(Name).Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Add(out SpecialOfferDialog dialog);
        var dark = root.Child("DarkBg").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)
            .Image(null, Color.Black.WithAlpha(0.7f)).Button(dialog.Hide);
        var panel = root.Child("Panel").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(900, 640))
            .Sliced(DialogPieces.Art + "panel_body", 48);
        // Stretched across the panel's top edge, 8 narrower than it: 892 wide on a 900 panel, and
        // 4 below the top.
        var band = panel.Child("TitleBand").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -4), new(-8, 112))
            .Sliced(DialogPieces.Art + "panel_title_band", 28);
        band.Child("Title").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(0, 2), new(-120, -8)).Label(Texts + "SpecialOfferTitle", 54, DialogPieces.Cream);

        Icon(panel, "CoinsIcon", "ui/hud/coin_pack", new(0, 110), new(160, 160));
        dialog.valueText = Text(panel, "Value", new(0, -10), new(700, 80), 52, DialogPieces.Ink);
        dialog.valueText.Bold = true;
        dialog.fakePrice = Text(panel, "FakePrice", new(-140, -110), new(260, 64), 40, DialogPieces.Ink.WithAlpha(0.6f));
        // Shares the old price's centre at (-140, -110), so the two must be moved together.
        Icon(panel, "FakePriceStrike", Art + "price_strike", new(-140, -110), new(200, 16)).Object.GetComponent<Image>()!.RaycastTarget = false;
        dialog.priceText = Text(panel, "Price", new(140, -110), new(300, 80), 56, Color.FromHex("#C0392B"));
        dialog.priceText.Bold = true;
        dialog.buyButton = Button(panel, "BuyButton", Texts + "Buy", new(0, -230), new(360, 96), dialog.buyClicked);
        // Until the sales name a product the store knows, its price is unknown.
        dialog.priceText.Text = dialog.fakePrice.Text = _CoreServicesAndTools._PurchasingAsm.Purchaser.UnknownPrice;
        // Goes on in OnActivated if the store is ready, or in OnIAPInitialized if the product was
        // named first.
        dialog.buyButton.Interactable = false;

        dialog.darkBgCloseButton = dark.Object.GetComponent<Button>()!;
        dialog.panel = panel.Object.GetComponent<RectTransform>()!;
        // Hidden last, when every field is set; Show activates it again.
        root.SetActive(false);
        return dialog;
    }
}
