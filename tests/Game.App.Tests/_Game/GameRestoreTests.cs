/*
 * Checks what a visit to a location makes of progress saved earlier. The tests put a find mask and
 * a completion flag straight into the stage's store before the location starts, open it, and
 * compare the findables, the clue and the stored values. An unfinished location carries on from
 * its mask, while a completed one is a replay: its finds count from nothing again and its stored
 * mask stays untouched. Further tests cover the all-found mask, incomplete scene data and a
 * duplicate game manager.
 */
using _Game;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;
using GamePlay = _Game.Game;

namespace Game.App.Tests._Game;

public sealed class GameRestoreTests
{
    const string StateKey = "location_state_CityCenter";
    const string CompletedKey = "location_completed_CityCenter";

    /// <summary>
    /// Bit i of the mask stands for findable i: 0b0101 finds items 0 and 2, -1 has all 32 bits set
    /// and so finds all four, and 0b110000 holds only bits 4 and 5, which match none of the indexes
    /// 0 to 3 yet stay stored.
    /// </summary>
    public static TheoryData<string, int?, bool, int, bool[], bool, int?> Restores => new()
    {
        // case, saved mask (null: never saved), completed, findables -> found, currently found, clue at start, mask stored after start
        { "fresh", null, false, 4, [false, false, false, false], false, null },
        { "half found", 0b0101, false, 4, [true, false, true, false], false, 0b0101 },
        { "all found, not completed", 0b1111, false, 4, [true, true, true, true], true, 0b1111 },
        { "one findable, found", 0b1, false, 1, [true], true, 0b1 },
        { "negative mask", -1, false, 4, [true, true, true, true], true, -1 },
        { "only bits beyond the findables", 0b110000, false, 4, [false, false, false, false], false, 0b110000 },
        { "replay of a completed location", 0b1111, true, 4, [true, true, true, true], false, 0b1111 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void A_visit_restores_the_saved_finds(string @case, int? savedMask, bool completed, int findables, bool[] found, bool clueAtStart, int? storedAfter)
    {
        using var stage = new MainStage(templates: c => WorkshopLocation.Register(c, findables));
        // The saved state must be in the store before StartAndOpen; a null mask leaves the key
        // absent, which is not the same as a stored 0.
        if (savedMask is { } mask) stage.Store.SetInt(StateKey, mask);
        if (completed) stage.Store.SetInt(CompletedKey, 1);

        var location = stage.StartAndOpen();
        // Long enough for the display's clue-show effect, after which the clue activates.
        stage.Host.RunFor(3.5f);

        Assert.True(found.SequenceEqual(location.findableItems.Select(f => f.IsFound)), @case);
        var currentlyFound = completed ? new bool[findables] : found;
        Assert.True(currentlyFound.SequenceEqual(location.findableItems.Select(f => f.IsCurrentlyFound)), @case);
        Assert.Equal(clueAtStart, location.clueItem!.IsClueActivated);
        // HasKey tells a mask that was never saved from a saved 0, so the fresh case also proves
        // that merely opening a location stores no mask.
        Assert.Equal(storedAfter, stage.Store.HasKey(StateKey) ? stage.Store.GetInt(StateKey) : null);
        Assert.Equal(completed, stage.SavedCompleted);
    }

    [Fact]
    public void A_replay_writes_nothing_yet_finding_everything_activates_the_clue_again()
    {
        using var stage = new MainStage();
        stage.Store.SetInt(StateKey, 0b1111);
        stage.Store.SetInt(CompletedKey, 1);
        stage.Store.SetInt(StateKey, 0b0011); // an older save, left as it is by the replay

        var location = stage.StartAndOpen();
        // In a replay Wrench and Gear have to be found again, although the saved mask 0b0011
        // already has them.
        foreach (var tap in new[] { "Wrench", "Gear", "DoorClosed", "Key", "Closed", "Battery" }) stage.Host.Tap(tap);
        stage.Host.RunUntil(() => location.clueItem!.IsClueActivated, 5f);
        stage.Host.Tap("Blueprint");
        stage.CloseNarratorLine();
        stage.Host.RunUntil(() => location.IsDestroyed, 5f);

        // Had the replay merged its finds into the store, this would read 0b1111.
        Assert.Equal(0b0011, stage.Store.GetInt(StateKey));
        Assert.True(stage.SavedCompleted);
        Assert.Contains("level_started_replay_CityCenter", stage.Events);
        Assert.Contains("level_passed_replay_CityCenter", stage.Events);
        Assert.Contains("level_passed_replay_4", stage.Events);
        Assert.DoesNotContain("level_passed_by_name", stage.Events);
    }

    /// <summary>
    /// With 31 findables the mask is 2^31 - 1, which is int.MaxValue; with 32 the sign bit is set
    /// too, giving -1. A plain (1 &lt;&lt; 32) - 1 would give 0, since C# takes the shift count of
    /// an int modulo 32.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0b1)]
    [InlineData(4, 0b1111)]
    [InlineData(31, int.MaxValue)]
    [InlineData(32, -1)]
    public void The_all_found_mask_has_one_bit_per_findable_up_to_all_32(int findables, int mask) =>
        Assert.Equal(mask, GamePlay.AllFoundMask(findables));

    [Fact]
    public void A_location_with_thin_scene_data_is_reported_once_per_problem_and_plays_on()
    {
        using var stage = new MainStage(templates: c => WorkshopLocation.Register(c, findables: 2, withClue: false, hintEntries: 1));
        var location = stage.Start();
        // Index 1 is Gear, which also lacks a hint entry because only one was registered. Its icon
        // is removed while the opening line is still up, before play begins.
        location.findableItems[1].uiIcon = null;

        stage.CloseNarratorLine();
        stage.Host.Tap("Gear");
        stage.Host.Tap("Wrench");
        stage.Host.RunFor(2f);

        var errors = stage.Logs.Logger.At(LogLevel.Error).ToList();
        Assert.Contains(errors, e => e.Contains("CityCenter has no clue"));
        Assert.Contains(errors, e => e.Contains("Gear has no icon"));
        Assert.Contains(errors, e => e.Contains("Gear (index 1) has no hint entry"));
        // One error each for the clue, the icon and the hint entry, and none repeated as play goes
        // on.
        Assert.Equal(3, errors.Count);
        Assert.Equal(0b11, stage.SavedMask);
        Assert.Equal(2, stage.Events.Count(e => e == "item_found"));
    }

    [Fact]
    public void A_second_game_manager_destroys_itself_and_leaves_the_first_one_shared()
    {
        using var stage = new MainStage();
        var duplicate = new Engine.SceneObject("Duplicate");
        duplicate.AddComponent<GameManager>();
        stage.Host.World.Add(duplicate);
        // These frames give the duplicate time to start up and be destroyed.
        stage.Host.RunFrames(2);

        Assert.True(duplicate.IsDestroyed);
        Assert.Same(stage.Manager, GameManager.shared);
        Assert.Equal(60, stage.Host.World.Time.TargetFrameRate);
    }
}
