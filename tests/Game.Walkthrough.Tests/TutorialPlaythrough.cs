using System.Numerics;
using _Game;
using _LocationsCore;
using _TutorialNew;
using LocationsData_Locations_Part_1_1_NewLife_;
using static Game.Walkthrough.Tests.CovePlaythrough;
using static Game.Walkthrough.Tests.OfficePlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>A new player doing what the office's tutorial asks, each move once its instruction is up; headless or in a window alike.</summary>
static class TutorialPlaythrough
{
    /// <summary>The office the main scene opened for a new player, with its tutorial running, once the opening line is closed.</summary>
    public static (LocNewLife Office, TutorialManager Tutorial) EnterTutorial(GameLaunch game)
    {
        game.RunInStepWithTheClock(() => GameManager.shared?.game?.Location is LocNewLife, "the office opened for a new player");
        var office = (LocNewLife)GameManager.shared!.game!.Location!;
        var tutorial = game.Host.World.Find("TutorialManager", includeInactive: true)!.GetComponent<TutorialManager>()!;
        game.RunInStepWithTheClock(() => tutorial.IsRunning, "the tutorial");
        CloseNarratorLine(game);
        return (office, tutorial);
    }

    /// <summary>Waits until the pop-up shows that instruction, as the tutorial writes it.</summary>
    public static void Expect(GameLaunch game, TutorialManager tutorial, Func<TextData_NewLife, LocationText> field)
    {
        var text = field(tutorial.locText!).ConvertToTutorialText();
        game.RunInStepWithTheClock(() => tutorial.infoPanel.IsShown && tutorial.infoPanel.infoTMP.Text == text, $"the instruction \"{text}\"");
    }

    /// <summary>Waits until the player has been idle long enough for the veil and the hand.</summary>
    public static void WaitForHand(GameLaunch game, LocNewLife office) =>
        game.RunInStepWithTheClock(() => office.darkOverlay!.ActiveSelf && office.handAnim!.SceneObject.ActiveSelf, "the veil and the pointing hand");

    public static void CoffeeStep(GameLaunch game, LocNewLife office, TutorialManager tutorial)
    {
        Expect(game, tutorial, t => t.infoCoffee_1);
        game.Host.Tap("CoffeeRobot");
        Expect(game, tutorial, t => t.infoCoffee_2);
        game.Host.Tap("CoffeeMug");
        game.RunInStepWithTheClock(() => office.coffeeMug!.IsFound, "the mug collected");
    }

    /// <param name="withHand">Called once the veil is down, the hand over the book.</param>
    public static void BookStep(GameLaunch game, LocNewLife office, TutorialManager tutorial, Action? withHand = null)
    {
        Expect(game, tutorial, t => t.infoForBook);
        WaitForHand(game, office);
        withHand?.Invoke();
        game.Host.Tap("Book");
        game.RunInStepWithTheClock(() => office.book!.IsFound, "the book collected");
    }

    /// <summary>From the pen to the end of the office, the map of part 1 shown again.</summary>
    /// <param name="inWorkshop">Called once the veil is down in the workshop, the hand over the extinguisher.</param>
    /// <param name="fromBackpack">Called once the veil is down over the office, the hand over the cassette on the backpack's belt.</param>
    public static void PlayOn(GameLaunch game, LocNewLife office, TutorialManager tutorial, Action? inWorkshop = null, Action? fromBackpack = null)
    {
        var host = game.Host;
        Expect(game, tutorial, t => t.infoForPen_1);
        host.Swipe("Box", Vector2.UnitX, 1.5f);
        Expect(game, tutorial, t => t.infoForPen_2);
        host.Tap("Pen");

        Expect(game, tutorial, t => t.infoFloppy_1);
        host.Tap("Computer");
        Expect(game, tutorial, t => t.infoFloppy_2);
        host.Tap("OkButton");
        CloseNarratorLine(game);

        Expect(game, tutorial, t => t.infoLaptop_1);
        GoThrough(game, office, "DoorToWorkshop");
        Expect(game, tutorial, t => t.infoLaptop_2);
        if (inWorkshop is not null)
        {
            WaitForHand(game, office);
            inWorkshop();
        }
        host.Drag("Extinguisher", "FireTarget");
        Expect(game, tutorial, t => t.infoLaptop_3);
        host.Tap("Laptop");

        // Already in the workshop: the way there is not asked for again.
        Expect(game, tutorial, t => t.audioTape_1);
        host.Tap("Drawer");
        Expect(game, tutorial, t => t.audioTape_2);
        IntoBackpack(game, "Cassette");
        Expect(game, tutorial, t => t.audioTape_3);
        GoThrough(game, office, "DoorToOffice");
        Expect(game, tutorial, t => t.audioTape_4);
        if (fromBackpack is not null)
        {
            WaitForHand(game, office);
            fromBackpack();
        }
        FromBackpack(game, office, "CassetteInBackpack", "TapePlayerSlot");
        Expect(game, tutorial, t => t.audioTape_5);
        game.RunInStepWithTheClock(() => host.World.Find("Notes") is { ActiveInHierarchy: true }, "notes out of the cassette");
        host.Tap("Notes");

        CloseNarratorLine(game);
        Expect(game, tutorial, t => t.clue_1);
        game.RunInStepWithTheClock(() => host.World.Find("Floppy") is { ActiveInHierarchy: true }, "the floppy");
        IntoBackpack(game, "Floppy");
        Expect(game, tutorial, t => t.clue_2);
        GoThrough(game, office, "DoorToWorkshop");
        Expect(game, tutorial, t => t.clue_3);
        FromBackpack(game, office, "FloppyInBackpack", "RobotDrive");
        CloseNarratorLine(game);
        game.RunInStepWithTheClock(() => host.World.Find("LumenWakes") is { ActiveInHierarchy: true }, "robot waking up");
        WaitForMap(game, _CoreServicesAndTools._MainInfrastructure.GamePartType.Part_1);
    }
}
