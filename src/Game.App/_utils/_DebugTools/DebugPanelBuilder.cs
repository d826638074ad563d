/*
 * Lays out the panel from the top down and wires its controls to a DebugController placed on the
 * panel itself, which it returns. Handlers that change whether the panel is open also call the
 * menu's UpdateDebugCanvas, so the map menu keeps in step with it. The special offer dialog is
 * built beside the panel, not inside it, so it can show while the panel is closed.
 */
using System.Numerics;
using Engine.Templates;
using Engine.Text;
using Engine.UI;
using _UI;

namespace _utils._DebugTools;

/// <summary>
/// Builds the testers' panel at the right edge of the screen: the two drawing switches, the
/// add-coins button, a button per meta-game dialog and the close button. It starts closed.
/// </summary>
static class DebugPanelBuilder
{
    const string Art = "ui/debug/";
    const string Texts = "MapMenu/";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 PanelSize = new(640, 900);
    static readonly Vector2 ButtonSize = new(276, 72);
    /// <summary>
    /// Button height of 72 plus a gap of 10.
    /// </summary>
    const float ButtonStride = 82;

    /// <param name="menu">The map menu, whose picker follows the panel's switch.</param>
    public static DebugController Build(ObjectBuilder parent, MapMenu menu)
    {
        // Low on the right, clear of the title plaque.
        var panel = parent.Child("DebugPanel").Rect(new(1, 0), new(1, 0), new(1, 0), new(-40, 24), PanelSize)
            .Sliced(Art + "panel", 40).Add(out DebugController debug);
        panel.Child("DebugTitle").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -20), new(-64, 64)).Label(Texts + "DebugTitle", 48, DialogPieces.Cream);

        // The controller's handlers read the toggles through these fields and ignore the value
        // passed in, so both fields must be set before a switch is used. Each switch spans 64 + 16
        // + 200 = 280 units: the first runs from 40 to 320 and the second starts at 340.
        debug.showAreaToggle = Switch(panel, "ShowPlacingAreas", new(40, -104), debug.OnDrawAreaSelected);
        debug.showColliderToggle = Switch(panel, "ShowColliders", new(340, -104), debug.OnShowCollidersSelected);

        Button(panel, "AddCoins", Texts + "AddCoins", new(0, -192), new(560, 84), debug.AddCoinsClicked);
        panel.Child("AddCoinsHint").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -280), new(560, 36))
            .Text("", DialogPieces.Font, 28, color: DialogPieces.Cream.WithAlpha(0.75f)).Localized(Texts + "AddCoinsHint");

        panel.Child("DialogsTitle").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -328), new(560, 48)).Label(Texts + "DialogsTitle", 38, DialogPieces.Cream);
        // The two offers count as a tap in the controller, which can close the panel, so the menu
        // is refreshed after them; the other entries leave the count alone.
        var dialogs = new (string Key, string Label, Action OnClick)[]
        {
            ("RemoveAds", Texts + "RemoveAds", debug.ShowRemoveAdsDialog),
            ("Offer500", Texts + "Offer500", () => { debug.ShowOTPDialog_500(); menu.UpdateDebugCanvas(); }),
            ("Offer1000", Texts + "Offer1000", () => { debug.ShowOTPDialog_1000(); menu.UpdateDebugCanvas(); }),
            ("Rate", Texts + "Rate", debug.ShowRateDialog),
            ("Promo", Texts + "Promo", debug.ShowTavoPromoDialog),
            ("Social", Texts + "Social", debug.ShowFacebookDialog),
            ("PartCompleted", Texts + "PartCompleted", debug.ShowPartCompleteDialog),
            ("ComingSoon", Texts + "ComingSoon", debug.ShowPartComingSoon),
            ("SpecialOffer", "Offers/SpecialOfferTitle", debug.ShowSpecialOfferDialog),
            ("Settings", "Settings/Title", debug.ShowSettingsDialog),
        };
        for (var i = 0; i < dialogs.Length; i++)
        {
            // Fills two columns row by row. Entry 3 gets column 1, row 1: x = 0.5 * 292 = 146, y =
            // -388 - 82 = -470. Ten entries end 788 units down and the close button begins at 800,
            // so a sixth row would run into it.
            var (column, row) = (i % 2, i / 2);
            Button(panel, dialogs[i].Key, dialogs[i].Label, new((column - 0.5f) * (ButtonSize.X + 16), -388 - row * ButtonStride), ButtonSize, dialogs[i].OnClick);
        }

        var close = panel.Child("CloseDebug").Rect(new(0.5f, 0), new(0.5f, 0), new(0.5f, 0), new(0, 16), new(360, 84))
            .Sliced("common/button_primary", 48).Button(() =>
            {
                // Zeroing the taps closes the panel whatever the count was and clears the debug
                // flag; the menu is refreshed only after that.
                debug.ResetState();
                menu.UpdateDebugCanvas();
            });
        close.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-48, 0)).Label(Texts + "CloseDebug", 40, DialogPieces.Ink);

        // Nothing else in the game opens the special offer; it shows over the map, above the panel.
        debug.specialOfferDialog = SpecialOfferDialogBuilder.Build(parent);
        panel.SetActive(false);
        return debug;
    }

    /// <summary>
    /// Places a box with its top left corner at the given offset and the label to its right. It
    /// starts off.
    /// </summary>
    static Toggle Switch(ObjectBuilder panel, string key, Vector2 at, Action<bool> onChanged)
    {
        var box = panel.Child(key).Rect(new(0, 1), new(0, 1), new(0, 1), at, new(64, 64)).Image(Art + "check_box").Toggle(false, onChanged);
        var mark = box.Child("Check").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(Art + "check_mark");
        // The mark covers the whole box, so it must let taps through to the toggle beneath.
        mark.Object.GetComponent<Image>()!.RaycastTarget = false;
        box.Child("Label").Rect(new(1, 0.5f), new(1, 0.5f), new(0, 0.5f), new(16, 0), new(200, 64))
            .Text("", DialogPieces.Font, 34, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Cream).Localized(Texts + key);
        var toggle = box.Object.GetComponent<Toggle>()!;
        toggle.Graphic = mark.Object.GetComponent<Image>();
        return toggle;
    }

    /// <summary>
    /// The offset runs from the panel's top centre to the button's top centre.
    /// </summary>
    static void Button(ObjectBuilder panel, string key, string labelEntry, Vector2 at, Vector2 size, Action onClick)
    {
        var button = panel.Child(key).Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), at, size).Sliced(Art + "button", 40).Button(onClick);
        // With stretched anchors the width of -32 insets the label by 16 units on each side, so a
        // 276 wide button leaves it 244.
        button.Child("Label").Rect(Vector2.Zero, Vector2.One, Center, new(0, 3), new(-32, 0)).Label(labelEntry, 34, DialogPieces.Ink);
    }
}
