/*
 * Plays the workshop location on a headless stage by tapping objects by name, and checks what
 * reaches the progress store, the analytics events and the game's end event. Each find sets one
 * bit of a saved mask; once all findables are found the clue activates, and tapping it completes
 * the location and ends the game after the narrator's line is closed. Some tests open the store
 * file a second time, or start a second stage on the same folder, to see what was really written
 * rather than what is held in memory.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

public sealed class GameFlowTests
{
    /// <summary>
    /// Keep the order of the taps: DoorClosed goes before Key, and Closed before Battery. Tapping a
    /// find that was already made changes nothing, so this can also finish a half-played location.
    /// </summary>
    static void FindAll(MainStage stage, WorkshopLocation location)
    {
        stage.Host.Tap("Wrench");
        stage.Host.Tap("Gear");
        stage.Host.Tap("DoorClosed");
        stage.Host.Tap("Key");
        stage.Host.Tap("Closed");
        stage.Host.Tap("Battery");
        stage.Host.RunFor(0.5f);
    }

    [Fact]
    public void A_whole_play_saves_every_find_at_once_completes_through_the_clue_and_ends_once()
    {
        using var stage = new MainStage();
        var ended = new List<GamePartType>();
        stage.Manager.OnGameEndedEvent += ended.Add;

        var location = stage.StartAndOpen(GamePartType.Part_2);
        stage.Host.Tap("Wrench");
        Assert.Equal(0b1, stage.SavedMask);
        stage.Host.Tap("Gear");
        // Wrench is index 0 and Gear index 1, so the mask goes from 0b1 to 0b11, and each value is
        // readable right after its tap, with no extra frames run by the test.
        Assert.Equal(0b11, stage.SavedMask);
        Assert.False(location.clueItem!.IsClueActivated);

        FindAll(stage, location);
        Assert.Equal(0b1111, stage.SavedMask);
        // Finding everything is not completion: that is stored only after the clue is done.
        Assert.False(stage.SavedCompleted);
        stage.Host.RunUntil(() => location.clueItem.IsClueActivated, 10f);

        stage.Host.Tap("Blueprint");
        location.clueItem.CompleteClue(true); // a second completion (content, the debug button) must not end it again
        stage.CloseNarratorLine();
        stage.Host.RunUntil(() => ended.Count > 0, 5f);
        stage.Host.RunFor(0.5f);

        Assert.Equal([GamePartType.Part_2], ended);
        Assert.True(stage.SavedCompleted);
        Assert.True(location.IsDestroyed);
        // Wrench and Gear were tapped twice, once above and once in FindAll, yet each has a single
        // item_found event.
        Assert.Equal(["level_started_by_name loc_name=CityCenter", "level_started_by_number loc_number=3",
            "item_found item_name=CityCenter_Wrench", "item_found item_name=CityCenter_Gear", "item_found item_name=CityCenter_Key", "item_found item_name=CityCenter_Battery",
            "clue_available_ item_name=CityCenter_Blueprint", "clue_found item_name=CityCenter_Blueprint",
            "level_passed_by_name loc_name=CityCenter", "level_passed_by_number loc_number=3",
            "level_CityCenter_time time_s=0", "level_CityCenter_time time_d=0"], stage.EventsWithParameters);
    }

    [Fact]
    public void A_find_adds_its_bit_to_the_stored_mask_and_never_clears_one_another_play_stored()
    {
        using var stage = new MainStage();
        stage.StartAndOpen();
        // Another copy of the game on the same file finds the other three meanwhile.
        using (var otherCopy = new Engine.Storage.SqliteKeyValueStore(stage.Folder.File("progress.db"), stage.Logs.Logger))
            otherCopy.SetIntBits("location_state_" + LocName.CityCenter, 0b1110);

        // The running game started with nothing saved, so writing just its own 0b0001 would wipe
        // the other copy's 0b1110. The bit has to be merged with what is stored now: 0b1110 |
        // 0b0001 = 0b1111.
        stage.Host.Tap("Wrench");

        Assert.Equal(0b1111, stage.SavedMask);
        // A fresh store on the same file shows that the merged mask was written there, not only
        // held by the running one.
        using var reopened = new Engine.Storage.SqliteKeyValueStore(stage.Folder.File("progress.db"), stage.Logs.Logger);
        Assert.Equal(0b1111, reopened.GetInt("location_state_" + LocName.CityCenter));
    }

    [Fact]
    public void A_location_that_ends_leaves_its_progress_in_the_store_file_though_the_journal_was_deleted()
    {
        using var stage = new MainStage();
        var location = stage.StartAndOpen();
        var journal = stage.Folder.File("progress.db-wal");
        Assert.True(File.Exists(journal));
        // SQLite puts new writes in this journal first and moves them into the main file at a
        // checkpoint, so a write that reaches only the journal would be lost.
        File.Delete(journal);

        FindAll(stage, location);
        stage.Host.RunUntil(() => location.clueItem!.IsClueActivated, 10f);
        stage.Host.Tap("Blueprint");
        stage.CloseNarratorLine();
        // The location is gone by now while the stage is still in use, so it cannot be the
        // disposal of the stage that brought the data into the file.
        stage.Host.RunUntil(() => location.IsDestroyed, 5f);

        // What a kill leaves now: the store's own file alone.
        var survivor = stage.Folder.File("survivor.db");
        File.Copy(stage.Folder.File("progress.db"), survivor);
        using var kept = new Engine.Storage.SqliteKeyValueStore(survivor, stage.Logs.Logger);
        Assert.Equal((0b1111, 1), (kept.GetInt("location_state_" + LocName.CityCenter), kept.GetInt("location_completed_" + LocName.CityCenter)));
    }

    [Fact]
    public void Quitting_halfway_keeps_the_finds_but_not_the_completion_and_still_reports_the_end()
    {
        using var stage = new MainStage();
        var ended = 0;
        stage.Manager.OnGameEndedEvent += _ => ended++;

        stage.StartAndOpen();
        stage.Host.Tap("Gear");
        stage.Game.FinishGame();
        // The second call must be ignored, so that the end is counted once.
        stage.Game.FinishGame();
        stage.Host.RunFrame();

        Assert.Equal(1, ended);
        Assert.Equal(0b10, stage.SavedMask);
        Assert.False(stage.SavedCompleted);
        Assert.DoesNotContain("level_passed_by_name", stage.Events);
    }

    [Fact]
    public void A_game_quit_during_its_opening_line_starts_nothing_when_the_line_closes_later()
    {
        using var stage = new MainStage();
        stage.Start();
        stage.Host.RunFor(0.5f);

        // The opening line is still up here, so the location has not started; closing the line
        // afterwards must not start it in a game that is already over.
        stage.Game.FinishGame();
        stage.CloseNarratorLine();

        Assert.False(stage.Game.IsLocationStarted);
        Assert.DoesNotContain("level_started_by_name", stage.Events);
    }

    [Fact]
    public void Progress_survives_a_restart_and_the_next_visit_shows_earlier_finds_as_found()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first stage before the second one opens the same folder, as
        // a restart would.
        using (var first = new MainStage(folder))
        {
            first.StartAndOpen();
            first.Host.Tap("Wrench");
            first.Host.Tap("DoorClosed");
            first.Host.Tap("Key");
            first.Game.FinishGame();
        }

        using var second = new MainStage(folder);
        var location = second.StartAndOpen();
        // Wrench is bit 0 and Key bit 2, hence 0b101 and the first and third items found.
        Assert.Equal(0b101, second.SavedMask);
        Assert.Equal([true, false, true, false], location.findableItems.Select(f => f.IsFound));
        Assert.Equal([true, false, true, false], location.findableItems.Select(f => f.IsCurrentlyFound));
    }

    [Fact]
    public void A_found_findable_pulses_bursts_and_vanishes_in_2_205_seconds_leaving_its_object()
    {
        using var stage = new MainStage();
        var location = stage.StartAndOpen();
        var wrench = location.findableItems[0];
        var renderer = wrench.GetComponent<Engine.Rendering.SpriteRenderer>()!;

        stage.Host.Tap("Wrench");
        Assert.Equal("VeryTop", renderer.SortingLayerName);
        stage.Host.RunFor(0.45f);
        Assert.Equal(1f, renderer.Material.GetFloat(_LocationsCore.Findable.B), 0.1f);
        // The checks fall at 0.45 s, at 1.055 s (0.45 + 0.405 + 0.2) and, after 1.2 s more, at
        // 2.255 s, just past the 2.205 s the whole animation may take.
        stage.Host.RunFor(0.405f + 0.2f);
        Assert.NotNull(stage.Host.World.Find("Collect effect"));
        stage.Host.RunFor(1.2f);

        Assert.Null(stage.Host.World.Find("Collect effect"));
        Assert.Equal(System.Numerics.Vector3.Zero, wrench.Transform.LocalScale);
        Assert.Equal(0f, renderer.Alpha);
        // A found item is hidden by scale and alpha rather than destroyed, so
        // location.findableItems keeps usable entries.
        Assert.False(wrench.IsDestroyed);
    }
}
