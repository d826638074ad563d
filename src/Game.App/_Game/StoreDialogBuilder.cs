using System.Numerics;
using Engine.Templates;
using Engine.UI;
using static _Game.HangingPanelBuilder;

namespace _Game;

/// <summary>
/// Builds the store's confirmation on a canvas, in 1080p canvas units: the hanging panel over the
/// darkened screen with the product's name in the title band, a shopping bag, its description and
/// the two answers (cancelling on the left, buying on the right). It starts hidden.
/// </summary>
public static class StoreDialogBuilder
{
    public static StoreDialog Build(ObjectBuilder canvas)
    {
        var root = canvas.Child("StoreDialog").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        var dialog = root.Object.AddComponent<StoreDialog>();
        var (window, panel) = HangingPanelBuilder.Build(root, "StoreWindow");
        dialog.titleText = Label(panel.Child("Title").Rect(Top, Top, Top, new(0, -28), new(960, 96)), 54, OffWhite);
        panel.Child("Bag").Rect(Center, Center, Center, new(-360, 8), new(190, 210)).Image("ui/store/bag");
        dialog.messageText = Label(panel.Child("Message").Rect(Center, Center, Center, new(110, 8), new(720, 300)), 38, Navy, bold: false);
        dialog.cancelText = Answer(panel, "CancelButton", true, Art + "button_decline", dialog.Cancel);
        dialog.buyText = Answer(panel, "BuyButton", false, "common/button_primary", dialog.Buy);
        dialog.window = window.Object;
        window.SetActive(false);
        return dialog;
    }
}
