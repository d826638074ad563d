/*
 * Checks that a location's saved finds and hint steps survive being written, damaged and read
 * back. Most tests seed the stage's store or drive the scene by taps, open the workshop, then
 * compare scene objects, hint steps or stored text with what is expected. The three keys must
 * match those the game itself uses for this location, since the tests read and write the store
 * directly. Finds are stored as a bit mask and hint progress as a JSON array holding one count of
 * completed steps per findable index.
 */
using _Game;
using _LocationsCore;
using Engine;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._Game;

public sealed class LocationStateSaverTests
{
    const string StateKey = "location_state_CityCenter";
    const string CompletedKey = "location_completed_CityCenter";
    const string HintsKey = "items_last_completed_hints_for_loc_CityCenter";

    /// <summary>
    /// Passing the same folder to two stages lets the second see what the first stored. Passing a
    /// world lets a test supply its own logger and so read the warnings.
    /// </summary>
    static MainStage Stage(TempFolder? folder = null, World? world = null) =>
        new(folder, c => WorkshopLocation.Register(c, saving: true), world);

    /// <summary>
    /// Bit 2 of the mask is the key and bit 1 the gear, so 0b0100 replays the door alone, while
    /// 0b0010 replays the drawer and then the tray. With the completed flag set, even a full mask
    /// replays nothing.
    /// </summary>
    public static TheoryData<string, int, bool, string[]> Replays => new()
    {
        // case, saved mask, completed before, states replayed in order
        { "nothing found", 0, false, [] },
        { "the key: its door opens", 0b0100, false, ["DoorOpened"] },
        // The tray's own find is the gear; the drawer it sits in replays first though its battery is not found.
        { "only the gear: drawer first, then its tray", 0b0010, false, ["DrawerOpened", "TrayPulledOut"] },
        { "all found", 0b1111, false, ["DoorOpened", "DrawerOpened", "TrayPulledOut"] },
        { "a replay visit finds everything again", 0b1111, true, [] },
    };

    [Theory]
    [MemberData(nameof(Replays))]
    public void A_reopened_workshop_replays_what_its_finds_changed_parents_first(string @case, int mask, bool completed, string[] replayed)
    {
        using var stage = Stage();
        // The mask and the completed flag have to be in the store before the stage starts, because
        // the location restores itself from them.
        stage.Store.SetInt(StateKey, mask);
        if (completed) stage.Store.SetInt(CompletedKey, 1);
        var location = stage.Start();
        var order = new List<string>();
        // Listeners are attached after the start but before the narrator line is closed, so the
        // list catches the replay from its first state. Inactive objects are included because a
        // saveable item may be hidden at this point.
        foreach (var item in location.SceneObject.GetComponentsInChildren<SaveableItem>(includeInactive: true))
            foreach (var state in item.states)
                state.StateRelatedActions.AddListener(() => order.Add(state.StateName));

        stage.CloseNarratorLine();
        stage.Host.RunFor(0.5f);

        Assert.True(replayed.SequenceEqual(order), @case + ": " + string.Join(", ", order));
        // The pattern is false both for a missing object and for an inactive one, so either counts
        // as not opened.
        Assert.Equal(replayed.Contains("DoorOpened"), stage.Host.World.Find("DoorOpened") is { ActiveSelf: true });
        Assert.Equal(replayed.Contains("DrawerOpened"), stage.Host.World.Find("Opened") is { ActiveSelf: true });
        var tray = location.SceneObject.GetComponentInChildren<SaveableItemFinalState>(includeInactive: true)!;
        // The tray's height shows that the final state really moved it: -0.9 when pulled out, -0.5
        // when left in its place.
        Assert.Equal(replayed.Contains("TrayPulledOut") ? -0.9f : -0.5f, tray.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_partly_played_workshop_comes_back_after_a_restart_with_its_finds_and_hint_steps()
    {
        using var folder = new TempFolder();
        // The first stage is disposed before the second one opens the same folder, which stands
        // for a restart of the game.
        using (var first = Stage(folder))
        {
            first.StartAndOpen();
            first.Host.Tap("DoorClosed");
            first.Host.Tap("Key");
            first.Host.Tap("Closed");
            first.Host.RunFor(0.5f);
            // The three taps complete two steps for index 2 and one for index 3, and the other
            // thirteen entries stay 0.
            Assert.Equal("{\"array\":[0,0,2,1,0,0,0,0,0,0,0,0,0,0,0]}", first.Store.GetString(HintsKey));
        }

        using var second = Stage(folder);
        second.StartAndOpen();
        second.Host.RunFor(0.5f);

        Assert.True(second.Host.World.Find("DoorOpened") is { ActiveSelf: true });
        // Step numbers count from zero, so the stored 2 at index 2 means steps 0 and 1, and the
        // stored 1 at index 3 means step 0 only.
        Assert.True(second.Hints.IsStepCompleted(2, 0));
        Assert.True(second.Hints.IsStepCompleted(2, 1));
        Assert.True(second.Hints.IsStepCompleted(3, 0));
        Assert.False(second.Hints.IsStepCompleted(0, 0));
        // Redoing steps on set-up records nothing new.
        Assert.Equal("{\"array\":[0,0,2,1,0,0,0,0,0,0,0,0,0,0,0]}", second.Store.GetString(HintsKey));
    }

    /// <summary>
    /// The key sits at index 2 and has two steps, so a stored 9 redoes both and -4 redoes none,
    /// neither with a warning. An array of the wrong length does warn, yet the entries it has are
    /// still used: [0,0,2] redoes two steps.
    /// </summary>
    public static TheoryData<string, string, int, bool> StoredArrays => new()
    {
        // case, stored text, key's steps redone, a warning
        { "full", "{\"array\":[0,0,1,0,0,0,0,0,0,0,0,0,0,0,0]}", 1, false },
        { "short: what it holds counts", "{\"array\":[0,0,2]}", 2, true },
        { "too short to reach the key", "{\"array\":[3]}", 0, true },
        { "more steps than the key has", "{\"array\":[0,0,9,0,0,0,0,0,0,0,0,0,0,0,0]}", 2, false },
        { "negative", "{\"array\":[0,0,-4,0,0,0,0,0,0,0,0,0,0,0,0]}", 0, false },
        { "not JSON", "{\"array\":[0,0,", 0, true },
        { "no array", "{\"other\":1}", 0, true },
        { "empty", "", 0, false },
    };

    [Theory]
    [MemberData(nameof(StoredArrays))]
    public void A_stored_hint_progress_of_any_shape_redoes_only_the_steps_it_can(string @case, string stored, int keySteps, bool warned)
    {
        var logs = new RecordingLoggerFactory();
        using var stage = Stage(world: new World(logs.Logger));
        stage.Store.SetString(HintsKey, stored);
        stage.StartAndOpen();

        // The expected count is turned into single steps: 1 means only step 0 is done, 2 means
        // step 1 as well.
        Assert.Equal(keySteps >= 1, stage.Hints.IsStepCompleted(2, 0));
        Assert.Equal(keySteps >= 2, stage.Hints.IsStepCompleted(2, 1));
        Assert.False(stage.Hints.IsStepCompleted(0, 0), @case);
        Assert.Equal(warned, logs.Logger.At(LogLevel.Warning).Any(l => l.Contains("Hint progress")));
    }

    /// <summary>
    /// The leading digit counts from zero and the stored value is one higher, so "2_Third" stores 3
    /// and "9_Last" stores 10. Index 14 is the last of the fifteen entries; 15 and -1 fall outside
    /// and are dropped without a warning, whereas a name with no leading digit gives one.
    /// </summary>
    public static TheoryData<string, int, int?, bool> TrackerNames => new()
    {
        // tracker name, findable index, steps stored for it (null: nothing stored), a warning
        { "2_Third", 1, 3, false },
        { "0", 1, 1, false },
        { "9_Last", 14, 10, false },
        { "Open", 1, null, true },
        { "", 1, null, true },
        { "1_Step", 15, null, false },
        { "1_Step", -1, null, false },
    };

    [Theory]
    [MemberData(nameof(TrackerNames))]
    public void A_done_step_is_recorded_by_the_digit_its_tracker_starts_with(string name, int findableIndex, int? stored, bool warned)
    {
        var logs = new RecordingLoggerFactory();
        using var stage = Stage(world: new World(logs.Logger));
        // The stage is opened first because the manager called below is static and writes to this
        // stage's store, under the key of the open location.
        stage.StartAndOpen();
        var tracker = new SceneObject(name).AddComponent<HintStepTracker>();

        LocationItemsAndHintsStateManager.ReisterHintComplete(tracker, findableIndex);

        var json = stage.Store.GetString(HintsKey);
        if (stored is { } count)
        {
            var array = System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("array");
            Assert.Equal(15, array.GetArrayLength());
            Assert.Equal(count, array[findableIndex].GetInt32());
            // What is read back is the count of steps done, 3 for "2_Third", and not the digit in
            // the name.
            Assert.Equal(count, LocationItemsAndHintsStateManager.GetLastHintIndexForItem(findableIndex));
        }
        else
        {
            Assert.Equal("", json);
            Assert.Equal(0, LocationItemsAndHintsStateManager.GetLastHintIndexForItem(findableIndex));
        }
        Assert.Equal(warned, logs.Logger.At(LogLevel.Warning).Any(l => l.Contains("step digit")));
    }
}
