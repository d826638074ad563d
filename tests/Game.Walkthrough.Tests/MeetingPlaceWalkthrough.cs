using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Storage;
using Game;
using UI;
using UI_Map;

namespace Game.Walkthrough.Tests;

/// <summary>The cove played as a player plays it: from the start of the game, through the map of part 2, to its end.</summary>
public sealed class MeetingPlaceWalkthrough
{
    [Fact]
    public void The_cove_is_played_from_the_map_to_its_end_and_is_still_completed_after_a_restart()
    {
        using var data = new TempFolder();
        using (var game = new GameLaunch(data))
        {
            game.AcceptPrivacy();
            game.RunUntilMainScene();
            var map = OpenPart2(game);
            Assert.Equal("active_green_idle_code", Animation(map, 0));

            game.Host.Tap("MapIcon_MeetingPlace");
            game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is { LocName: LocName.MeetingPlace }, "cove");
            var location = GameManager.shared!.game!.Location!;
            CloseNarratorLine(game);
            game.RunInStepWithTheClock(() => GameManager.shared!.game!.IsLocationStarted, "start of play");

            for (var rock = 0; rock < 5; rock++)
            {
                game.Host.Swipe("RockPile", Vector2.UnitX, 1.5f);
                game.Host.RunFor(0.7f);
            }
            foreach (var findable in location.findableItems)
            {
                game.Host.Tap(findable.Name);
                Assert.True(findable.IsFound, $"A tap on {findable.Name} did not collect it");
            }
            game.RunInStepWithTheClock(() => game.Host.World.Find("Tracks") is { ActiveInHierarchy: true }, "clue");
            game.Host.RunFor(4f);
            game.Host.Tap("Tracks");
            CloseNarratorLine(game);

            map = WaitForMap(game, GamePartType.Part_2);
            var store = game.Startup.AppScope.Resolve<IKeyValueStore>();
            Assert.Equal((1 << location.findableItems.Count) - 1, store.GetInt("location_state_MeetingPlace"));
            Assert.Equal(1, store.GetInt("location_completed_MeetingPlace"));
            Assert.Equal(1, store.GetInt("prev_las_loc_opened_Part_2"));
            game.RunInStepWithTheClock(() => Animation(map, 1) == "active_green_idle_code", "next location unlocked");
            Assert.Equal("completed_idle_code", Animation(map, 0));
        }

        using var again = new GameLaunch(data);
        again.RunUntilMainScene();
        var shown = OpenPart2(again);
        Assert.Equal("completed_idle_code", Animation(shown, 0));
        Assert.Equal("active_green_idle_code", Animation(shown, 1));
    }

    static Map OpenPart2(GameLaunch game)
    {
        WaitForMap(game, GamePartType.Part_1);
        // The pack menu that picks a part is not built; the map menu is asked for part 2 as it would ask.
        game.Host.World.Find("MapMenu", includeInactive: true)!.GetComponent<MapMenu>()!.ShowMap(GamePartType.Part_2, isFromPackMenu: true);
        return WaitForMap(game, GamePartType.Part_2);
    }

    static Map WaitForMap(GameLaunch game, GamePartType part)
    {
        var menu = game.Host.World.Find("MapMenu", includeInactive: true)!.GetComponent<MapMenu>()!;
        game.RunInStepWithTheClock(() => menu.CurrentMap is { GamePartType: var shown, SceneObject.ActiveInHierarchy: true } && shown == part
            && game.Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true }, $"map of {part}");
        game.Host.RunFor(3f);
        return menu.CurrentMap!;
    }

    static string? Animation(Map map, int icon) => map.icons[icon].skAnim.GetCurrent(0)?.AnimationName;

    static void CloseNarratorLine(GameLaunch game)
    {
        game.RunInStepWithTheClock(() => game.Host.World.Find("TapArea") is { ActiveInHierarchy: true }, "narrator line");
        game.Host.RunFor(0.6f);
        for (var i = 0; i < 10 && game.Host.World.Find("TapArea") is { ActiveInHierarchy: true }; i++)
        {
            game.Host.Tap("TapArea");
            game.Host.RunFor(0.3f);
        }
    }
}
