using static Game.Walkthrough.Tests.CovePlaythrough;
using static Game.Walkthrough.Tests.OfficePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The office played as a player plays it without the tutorial: from the start of the game, through the map of part 1, to its end.</summary>
public sealed class NewLifeWalkthrough
{
    [Fact]
    public void The_office_is_played_from_the_map_to_its_end_and_opens_the_next_location()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data);
        FirstLaunchToMainMenu(game);

        var monitorCopiesOnceTheFloppyIsOut = true;
        var copied = "";
        var visits = 0;
        var allFound = PlayOffice(game, inOffice: () =>
        {
            if (++visits < 2) return;
            var world = game.Host.World;
            monitorCopiesOnceTheFloppyIsOut = world.Find("MonitorLoading") is not null;
            copied = string.Concat(Enumerable.Range(0, 4).Select(i => world.Find($"Progress_{i}", includeInactive: true)!.ActiveSelf ? "+" : "-"))
                + (world.Find("ComputerScreen") is null ? " closed" : " open");
        });

        var store = Store(game);
        Assert.Equal(allFound, store.GetInt("location_state_NewLife"));
        Assert.Equal(1, store.GetInt("location_completed_NewLife"));
        // The old computer copied its four files and closed; its own screen stopped once the clue was out.
        Assert.Equal("++++ closed", copied);
        Assert.False(monitorCopiesOnceTheFloppyIsOut);
        var map = WaitForMap(game, _CoreServicesAndTools._MainInfrastructure.GamePartType.Part_1);
        game.RunInStepWithTheClock(() => Animation(map, 1) == ActiveIdle, "next location unlocked");
        Assert.Equal(CompletedIdle, Animation(map, 0));
    }
}
