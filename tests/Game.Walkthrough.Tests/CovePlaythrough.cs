using _Game;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Storage;
using _UI;
using _UI._Map;

namespace Game.Walkthrough.Tests;

/// <summary>The player's way through the cove, from the map of part 2 back to it; headless or in a window alike.</summary>
static class CovePlaythrough
{
    public const string ActiveIdle = "active_green_idle_code";
    public const string CompletedIdle = "completed_idle_code";
    const int Rocks = 5;

    // Part 2's card opens once part 1 is played, which cannot be done yet: the map menu is asked for part 2 as the card would ask.
    public static Map OpenPart2(GameLaunch game) => OpenPart(game, GamePartType.Part_2);

    /// <summary>From the pack menu the game opens on, the map of the part, as its card opens it.</summary>
    public static Map OpenPart(GameLaunch game, GamePartType part)
    {
        var packs = game.Host.World.Find("PackageMenu", includeInactive: true)!;
        game.RunInStepWithTheClock(() => packs.ActiveInHierarchy && game.Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true }, "pack menu");
        packs.GetComponent<PackageMenu>()!.OnPackClicked(part);
        return WaitForMap(game, part);
    }

    /// <summary>Taps the cove's icon, plays it to its end as a player would, and waits for the map again.</summary>
    /// <param name="inPlay">Called once every findable is found, before the clue is used.</param>
    /// <returns>The map shown again, and the found bit of every findable the cove has, by its index.</returns>
    public static (Map Map, int AllFound) PlayCove(GameLaunch game, Action? inPlay = null)
    {
        var location = EnterCove(game);

        for (var rock = 0; rock < Rocks; rock++)
        {
            game.Host.Swipe("RockPile", Vector2.UnitX, 1.5f);
            game.Host.RunFor(0.7f);
        }
        var allFound = 0;
        foreach (var findable in location.findableItems)
        {
            allFound |= 1 << findable.Index;
            game.Host.Tap(findable.Name);
            if (!findable.IsFound) throw new InvalidOperationException($"A tap on {findable.Name} did not collect it.");
        }
        game.RunInStepWithTheClock(() => game.Host.World.Find("Tracks") is { ActiveInHierarchy: true }, "clue");
        // The tracks say they are there; the line is closed before they are tapped.
        CloseNarratorLine(game);
        game.Host.RunFor(4f);
        inPlay?.Invoke();
        game.Host.Tap("Tracks");
        CloseNarratorLine(game);
        return (WaitForMap(game, GamePartType.Part_2), allFound);
    }

    /// <summary>Taps the cove's icon on the map and closes the opening line: the cove is in play.</summary>
    public static _LocationsCore.Location EnterCove(GameLaunch game)
    {
        game.Host.Tap("MapIcon_MeetingPlace");
        game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is { LocName: LocName.MeetingPlace }, "cove");
        var location = GameManager.shared!.game!.Location!;
        CloseNarratorLine(game);
        game.RunInStepWithTheClock(() => GameManager.shared!.game!.IsLocationStarted, "start of play");
        return location;
    }

    public static IKeyValueStore Store(GameLaunch game) => game.Startup.AppScope.Resolve<IKeyValueStore>();

    public static string? Animation(Map map, int icon) => map.icons[icon].skAnim.GetCurrent(0)?.AnimationName;

    public static Map WaitForMap(GameLaunch game, GamePartType part)
    {
        var menu = MapMenuOf(game);
        game.RunInStepWithTheClock(() => menu.CurrentMap is { GamePartType: var shown, SceneObject.ActiveInHierarchy: true } && shown == part
            && game.Host.World.Find("LoadingScreen") is not { ActiveInHierarchy: true }, $"map of {part}");
        game.Host.RunFor(3f);
        return menu.CurrentMap!;
    }

    static MapMenu MapMenuOf(GameLaunch game) => game.Host.World.Find("MapMenu", includeInactive: true)!.GetComponent<MapMenu>()!;

    public static void CloseNarratorLine(GameLaunch game)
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
