using _Game;
using _CoreServicesAndTools._MainInfrastructure;
using _BackpackScripts;
using _LocationsCore;
using Engine.Hosting;
using System.Numerics;
using LocationsData_Locations_Part_1_1_NewLife_;
using static Game.Walkthrough.Tests.CovePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>The player's way through Dask's office and workshop, from the map of part 1 back to it; headless or in a window alike.</summary>
static class OfficePlaythrough
{
    /// <summary>Taps the office's icon, plays it to its end without the tutorial, and waits for the map again.</summary>
    /// <param name="inOffice">Called on the office screen at the start, and again once the floppy is out.</param>
    /// <param name="inWorkshop">Called on the workshop screen the first time the player goes in.</param>
    /// <param name="robotWakes">Called when the robot rises out of the crate, the last scene of the location.</param>
    /// <returns>The found bit of every findable, by its index.</returns>
    public static int PlayOffice(GameLaunch game, Action? inOffice = null, Action? inWorkshop = null, Action? robotWakes = null)
    {
        var host = game.Host;
        var location = EnterOffice(game);
        inOffice?.Invoke();

        Collect(game, location, "Book");
        host.Swipe("Box", Vector2.UnitX, 1.5f);
        host.RunFor(0.8f);
        Collect(game, location, "Pen");
        host.Tap("Computer");
        WaitFor(game, "OkButton", "the computer's screen");
        host.Tap("OkButton");
        game.RunInStepWithTheClock(() => location.IsCompAnimFinished, "files copied");
        host.Tap("CoffeeRobot");
        WaitFor(game, "CoffeeMug", "coffee");
        Collect(game, location, "CoffeeMug");

        GoThrough(game, location, "DoorToWorkshop");
        inWorkshop?.Invoke();
        host.Drag("Extinguisher", "FireTarget");
        game.RunInStepWithTheClock(() => host.World.Find("Fire") is null, "fire put out");
        Collect(game, location, "Laptop");
        host.Tap("Drawer");
        WaitFor(game, "Cassette", "cassette in the opened drawer");
        IntoBackpack(game, "Cassette");

        GoThrough(game, location, "DoorToOffice");
        FromBackpack(game, location, "CassetteInBackpack", "TapePlayerSlot");
        WaitFor(game, "Notes", "notes out of the cassette");
        Collect(game, location, "Notes");

        WaitFor(game, "Floppy", "floppy");
        host.RunFor(2f);
        inOffice?.Invoke();
        IntoBackpack(game, "Floppy");
        GoThrough(game, location, "DoorToWorkshop");
        FromBackpack(game, location, "FloppyInBackpack", "RobotDrive");
        CloseNarratorLine(game);
        WaitFor(game, "LumenWakes", "robot waking up");
        robotWakes?.Invoke();
        WaitForMap(game, GamePartType.Part_1);
        return location.findableItems.Aggregate(0, (bits, f) => bits | 1 << f.Index);
    }

    /// <summary>Taps the office's icon on the map of part 1 and closes the opening line: the office is in play.</summary>
    public static LocNewLife EnterOffice(GameLaunch game)
    {
        OpenPart(game, GamePartType.Part_1);
        game.Host.Tap("MapIcon_NewLife");
        game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is { LocName: LocName.NewLife }, "office");
        var location = (LocNewLife)GameManager.shared!.game!.Location!;
        CloseNarratorLine(game);
        game.RunInStepWithTheClock(() => GameManager.shared!.game!.IsLocationStarted, "start of play");
        return location;
    }

    /// <summary>Taps a door and waits until the other room is in view and the game is unlocked.</summary>
    public static void GoThrough(GameLaunch game, LocNewLife location, string door)
    {
        var screens = location.screensController!;
        var target = 1 - screens.CurrentScreenIndex;
        game.Host.Tap(door);
        game.RunInStepWithTheClock(() => screens.IsScreenActive(target) && !screens.overlay.SceneObject.ActiveSelf, $"the room behind {door}");
    }

    /// <summary>Taps the object, waits until its name is presented, taps the veil and waits until it has flown into the backpack.</summary>
    public static void IntoBackpack(GameLaunch game, string name)
    {
        game.Host.Tap(name);
        WaitFor(game, "ItemName", $"{name} presented");
        game.Host.RunFor(0.6f);
        game.Host.Tap("DarkBg");
        game.RunInStepWithTheClock(() => game.Host.World.Find("CollectBackpackItemFX") is null, $"{name} in the backpack");
    }

    /// <summary>Opens the backpack when its belt is in, and drags the item off the belt onto the target.</summary>
    public static void FromBackpack(GameLaunch game, LocNewLife location, string item, string target)
    {
        var backpack = location.backpack!;
        if (!backpack.IsShown)
        {
            var button = location.backpackIcon!.Position;
            game.Host.Tap(PointerTarget.WorldPoint(button.X, button.Y));
        }
        game.Host.RunFor(1.1f);
        var onBelt = game.Host.World.Find(item)!.GetComponent<BackpackItemDrag>()!;
        var at = game.Host.World.Find(target)!.Transform.Position;
        game.Host.Drag(item, PointerTarget.WorldPoint(at.X, at.Y - onBelt.dragUpShift));
    }

    static void Collect(GameLaunch game, Location location, string name)
    {
        game.Host.Tap(name);
        if (location.findableItems.Single(f => f.Name == name) is { IsFound: false })
            throw new InvalidOperationException($"A tap on {name} did not collect it.");
        game.Host.RunFor(0.3f);
    }

    static void WaitFor(GameLaunch game, string name, string what) =>
        game.RunInStepWithTheClock(() => game.Host.World.Find(name) is { ActiveInHierarchy: true }, what);
}
