/*
 * Launches the game twice over one data folder: the first run buys a hint and checks the coins
 * taken, the second opens the same hint and checks that nothing more was taken. The balance and
 * price read in the first run are what the second is judged by.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using _UI;
using Engine.Localization;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>A hint in the cove, bought with coins from the item bar, and still paid for after the game is closed and started again.</summary>
public sealed class CoveHintsTests
{
    [Fact]
    public void A_hint_bought_in_the_cove_costs_its_coins_once_and_opens_free_after_a_restart()
    {
        using var data = new TempFolder();
        int before, price;
        // The block disposes the first game before the second opens the same folder.
        using (var game = new GameLaunch(data))
        {
            FirstLaunchToMainMenu(game);
            OpenPart2(game);
            EnterCove(game);
            var hud = GameManager.shared!.uiGamePlay;
            before = int.Parse(hud.coinsCountText.Text, System.Globalization.CultureInfo.InvariantCulture);
            price = game.Startup.AppScope.Resolve<GameConfig>().coinsResourceForHint;

            var shown = BuyFirstHint(game);

            Assert.Equal(HintText("SnakeHint"), shown.hintText.Text);
            Assert.Equal((before - price).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.coinsCountText.Text);
        }

        using var again = new GameLaunch(data);
        again.RunUntilMainScene();
        OpenPart2(again);
        EnterCove(again);
        // Read again from GameManager.shared, because disposing the first launch destroyed its
        // manager.
        var controller = GameManager.shared!.hintsController!;
        again.Host.Tap("ItemIcon_0");
        again.Host.RunFor(1.5f);

        // The icon alone now leads to the shown hint; in the first run UseHintButton had to be
        // tapped as well.
        Assert.Equal(PanelType.HINT_SHOWN, controller.CurrentPanel?.panelType);
        Assert.Equal(HintText("SnakeHint"), controller.hintShownPanel.hintText.Text);
        Assert.Equal((before - price).ToString(System.Globalization.CultureInfo.InvariantCulture), GameManager.shared!.uiGamePlay.coinsCountText.Text);
    }

    /// <summary>Taps the first item's icon, then the hint button, and lets the hint's panel rise.</summary>
    public static HintShownPanel BuyFirstHint(GameLaunch game)
    {
        // Needs the cove in play and enough coins for the hint. Each 1.5 second run lets a panel
        // rise before the next tap or read.
        game.Host.Tap("ItemIcon_0");
        game.Host.RunFor(1.5f);
        game.Host.Tap("UseHintButton");
        game.Host.RunFor(1.5f);
        return GameManager.shared!.hintsController!.hintShownPanel;
    }

    static string HintText(string key) => new LocalizedString("MeetingPlace", key).GetLocalizedString();
}
