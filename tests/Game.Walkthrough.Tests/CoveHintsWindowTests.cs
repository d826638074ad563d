/*
 * Walks the hint panels in order, from the offer to the bought hint to the market, saving a
 * picture of each. The panel type is noted at each stage and checked only at the end, so a wrong
 * panel still leaves all three pictures.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using _UI;
using Engine;
using Engine.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The hint panels over the cove in a real window, saved as pictures for a person to look at.</summary>
public sealed class CoveHintsWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_hint_panels_rise_over_the_cove_in_a_real_window()
    {
        using var data = new TempFolder();
        var world = new World();
        using var window = Open(world, data.File("art-cache"));
        // The game shares the window's world and runs its frames through window.RunFrame, so taps
        // and waits advance what the window draws.
        using var game = new GameLaunch(data, host: new HeadlessHost(world, window.RunFrame));
        game.AcceptPrivacy();
        game.RunUntilMainScene();
        OpenPart2(game);
        EnterCove(game);
        var controller = GameManager.shared!.hintsController!;

        game.Host.Tap("ItemIcon_0");
        Capture(window, output, "hint-button-meeting-place.png", 1.5f);
        var offered = controller.CurrentPanel?.panelType;
        game.Host.Tap("UseHintButton");
        Capture(window, output, "hint-shown-meeting-place.png", 1.5f);
        var bought = controller.CurrentPanel?.panelType;

        var coins = game.Startup.AppScope.Resolve<ResourceManager>();
        // Spends the whole balance, so the detailed hint cannot be paid for and the tap on it
        // brings up the market instead.
        coins.UseResource(coins.GetResourceCount(ResourceType.Coins), ResourceType.Coins);
        game.Host.Tap("DetailedHintButton");
        Capture(window, output, "hint-market-meeting-place.png", 1.5f);

        Assert.Equal(PanelType.HINT_BTN, offered);
        Assert.Equal(PanelType.HINT_SHOWN, bought);
        Assert.Equal(PanelType.MARKET, controller.CurrentPanel?.panelType);
    }
}
