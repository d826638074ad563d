/*
 * Plays the office's tutorial under three conditions: from start to end as a new player, broken
 * off and resumed in a second launch, and started by hand on an office already in play.
 * EnterTutorial yields the office and its tutorial manager, and Expect then waits for each
 * instruction before the next move. In the full run, passing states are copied into locals as they
 * occur and asserted after play has ended, because later steps change them.
 */
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using static Game.Walkthrough.Tests.CovePlaythrough;
using static Game.Walkthrough.Tests.OfficePlaythrough;
using static Game.Walkthrough.Tests.TutorialPlaythrough;

namespace Game.Walkthrough.Tests;

/// <summary>A new player's first launch: the office with its tutorial, from the start of the game to part 1's map.</summary>
public sealed class TutorialWalkthrough
{
    [Fact]
    public void A_new_player_is_guided_through_the_office_and_ends_on_the_map_with_the_next_location_open()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data, newPlayer: true);
        game.AcceptPrivacy();
        var (office, tutorial) = EnterTutorial(game);
        var store = Store(game);
        var hud = game.Host.World.Find("HUD")!.GetComponent<UIGamePlay>()!;
        // Read before the first move, so it shows that the start is stored on entry and not with
        // the first step done.
        var startedAtOnce = store.GetInt("tutorial_started");
        var panelsBlocked = tutorial.topPanelBlocker.ActiveSelf && tutorial.bottomPanelBlocker.ActiveSelf;

        Expect(game, tutorial, t => t.infoCoffee_1);
        var firstInstruction = tutorial.infoPanel.infoTMP.Text;
        // The coffee's slot is the clue's, after the five findables: the clue icon is the lit one.
        var clueIconLit = (hud.lastItem.Transform.LocalScale.X, hud.uiItems.Take(5).All(i => i.darkOverlay.ActiveSelf));
        // The item bar is locked: a tap on an icon asks for no hint.
        game.Host.Tap("ItemIcon_0");
        var hintOffered = hud.hintsController.CurrentPanel is not null;
        CoffeeStep(game, office, tutorial);
        // The sprites are fetched ahead because the callback below reads them while the veil is
        // down, a state that ends with the tap on the book.
        var (book, glow) = (office.bookHighlight!._mainSR!, office.bookHighlight._highlightSR!);
        (string, int, bool) bookOverVeil = default;
        BookStep(game, office, tutorial, withHand: () => bookOverVeil = (book.SortingLayerName, book.SortingOrder, glow.SceneObject.ActiveSelf));
        // Taken as soon as the book counts as found: veil, hand and glow must all be off by then.
        var afterBook = (office.darkOverlay!.ActiveSelf, office.handAnim!.SceneObject.ActiveSelf, glow.SceneObject.ActiveSelf);
        var cassetteInItsSlot = false;
        PlayOn(game, office, tutorial, fromBackpack: () =>
        {
            var (cassette, slot) = (office.cassetteInBackpack!.Transform.Position, office.backpack!.itemsSlots[0].Position);
            // Only X and Y are compared, so a difference in depth does not matter; an offset of
            // 0.02 would fail.
            cassetteInItsSlot = Vector2.Distance(new(cassette.X, cassette.Y), new(slot.X, slot.Y)) < 0.01f;
        });

        Assert.Equal(1, startedAtOnce);
        Assert.Equal("Tap the <b><color=#aa0000ff>coffee robot</color></b> to brew a drink.", firstInstruction);
        Assert.True(panelsBlocked);
        Assert.False(hintOffered);
        Assert.Equal((1.3f, true), clueIconLit);
        Assert.Equal((GameSortingLayers.Overlay, 10, true), bookOverVeil);
        Assert.Equal((false, false, false), afterBook);
        // The backpack first showed with the cassette, long after the office was set up.
        Assert.True(cassetteInItsSlot);
        Assert.Equal(1, store.GetInt("tutorial_completed"));
        Assert.Equal(1, store.GetInt("location_completed_NewLife"));
        // Both blockers were on at the start, so this shows that the tutorial's end released the
        // panels.
        Assert.False(tutorial.topPanelBlocker.ActiveSelf || tutorial.bottomPanelBlocker.ActiveSelf);
        var map = WaitForMap(game, GamePartType.Part_1);
        game.RunInStepWithTheClock(() => Animation(map, 1) == ActiveIdle, "next location unlocked");
    }

    [Fact]
    public void A_tutorial_broken_off_runs_again_on_the_next_launch_without_the_findables_already_found()
    {
        using var data = new TempFolder();
        // The first game is disposed at the end of this block with the tutorial unfinished; the
        // mug and the book are all it has collected.
        using (var first = new GameLaunch(data, newPlayer: true))
        {
            first.AcceptPrivacy();
            var (office, tutorial) = EnterTutorial(first);
            CoffeeStep(first, office, tutorial);
            Expect(first, tutorial, t => t.infoForBook);
            first.Host.Tap("Book");
            first.RunInStepWithTheClock(() => office.book!.IsFound, "the book collected");
        }

        using var second = new GameLaunch(data);
        var (reopened, resumed) = EnterTutorial(second);
        // The pen is the first instruction waited for: coffee and book are already found, and no
        // tap here would complete their steps.
        Expect(second, resumed, t => t.infoForPen_1);
        second.Host.Swipe("Box", Vector2.UnitX, 1.5f);
        Expect(second, resumed, t => t.infoForPen_2);

        Assert.True(reopened.coffeeMug!.IsFound && reopened.book!.IsFound);
        // Resuming must not count as finishing, so the flag is still 0 with the pen outstanding.
        Assert.Equal(0, Store(second).GetInt("tutorial_completed"));
    }

    [Fact]
    public void A_tutorial_started_on_an_office_already_in_play_goes_on_from_there()
    {
        using var data = new TempFolder();
        using var game = new GameLaunch(data);
        game.AcceptPrivacy();
        // Without newPlayer the launch reaches the main scene, and the office is entered from the
        // map.
        game.RunUntilMainScene();
        var office = EnterOffice(game);
        var tutorial = game.Host.World.Find("TutorialManager", includeInactive: true)!.GetComponent<_TutorialNew.TutorialManager>()!;

        // EnterOffice has already waited for play to start, so the tutorial joins a running
        // location. Nothing has been collected, which is why the coffee comes first.
        tutorial.StartTutorial(office);

        Expect(game, tutorial, t => t.infoCoffee_1);
    }
}
