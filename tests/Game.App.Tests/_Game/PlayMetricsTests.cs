/*
 * Checks the records and analytics events that one play of a location leaves behind, whether it is
 * won, left or closed midway. Tests open a two-find workshop, move the stage's manual clock to
 * make play time pass, end the play, and read the debug log, the events or the store. Frames run
 * by the host add nothing to the reported times; only clock advances do. A play cut off by
 * quitting is kept in the store, and the next start sends it and removes it.
 */
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._Game;

public sealed class PlayMetricsTests
{
    const string QuitKey = "game_quit_key", CountKey = "level_count_pref_key", PauseKey = "time_in_pause";

    static MainStage Stage(TempFolder? folder = null) => new(folder, c => WorkshopLocation.Register(c, findables: 2));

    static WorkshopLocation Open(MainStage stage) => stage.StartAndOpen();

    /// <summary>
    /// Plays the location to its end. Both finds must be tapped before the clue becomes active, the
    /// blueprint can be tapped only after that, and the location is destroyed once the narrator
    /// line is closed.
    /// </summary>
    static void Win(MainStage stage, WorkshopLocation location)
    {
        stage.Host.Tap("Wrench");
        stage.Host.Tap("Gear");
        stage.Host.RunUntil(() => location.clueItem!.IsClueActivated, 10f);
        stage.Host.Tap("Blueprint");
        stage.CloseNarratorLine();
        stage.Host.RunUntil(() => location.IsDestroyed, 5f);
    }

    static void PlayFor(MainStage stage, int before, int away, int after)
    {
        stage.Clock.Advance(before);
        stage.Host.World.SetApplicationPaused(true);
        stage.Clock.Advance(away);
        stage.Host.World.SetApplicationPaused(false);
        stage.Clock.Advance(after);
    }

    /// <summary>
    /// Finish records are recognised by their prefix in the debug log, and the prefix is cut off so
    /// that tests compare only the data.
    /// </summary>
    static IEnumerable<string> Records(MainStage stage) =>
        stage.Logs.Logger.At(LogLevel.Debug).Where(l => l.StartsWith("Level finish data: ", StringComparison.Ordinal)).Select(l => l["Level finish data: ".Length..]);

    // 20 s played, 15 s away, 10 s played; then the play ends one of three ways.
    [Theory]
    [InlineData("win", "level_number=4 level_name=CityCenter level_count=1 result=win time=30", null)]
    [InlineData("leave", "level_number=4 level_name=CityCenter level_count=2 result=leave time=45", null)]
    [InlineData("closed_game", null, """{"level_number":4,"level_name":"CityCenter","level_count":2,"time":30,"result":"closed_game"}""")]
    public void A_play_ends_in_one_record_sent_at_once_or_kept_until_the_next_start(string ending, string? sent, string? kept)
    {
        // With 20 s, 15 s and 10 s, a win and a closed game report 30, which leaves out the time
        // away, and leaving reports 45, which includes it.
        using var stage = Stage();
        var location = Open(stage);
        PlayFor(stage, 20, 15, 10);

        switch (ending)
        {
            case "win": Win(stage, location); break;
            case "leave": stage.Metrics.OnBackClicked(); stage.Game.FinishGame(); break;
            default: stage.Host.World.Quit(); break;
        }

        Assert.Equal(sent is null ? [] : [sent], Records(stage));
        // HasKey is asked first so that a missing record shows as null.
        Assert.Equal(kept, stage.Store.HasKey(QuitKey) ? stage.Store.GetString(QuitKey) : null);
        Assert.False(stage.Store.HasKey(PauseKey));
        // One start leaves 2 in the store. The win record carries the number before that, 1, while
        // the other two endings carry 2.
        Assert.Equal(2, stage.Store.GetInt(CountKey));
    }

    [Fact]
    public void A_play_closed_midway_is_handed_on_by_the_next_start_after_a_restart_and_every_start_counts()
    {
        using var folder = new TempFolder();
        using (var first = Stage(folder))
        {
            // This start stores 2, the one after the restart 3 and the replay 4. The closed play
            // therefore reports 2, and the win after the restart also reports 2, one less than the
            // 3 stored by then.
            Open(first);
            first.Clock.Advance(12);
            first.Host.World.Quit();
            Assert.True(first.Store.HasKey(QuitKey));
        }

        using var second = Stage(folder);
        var location = Open(second);
        Assert.False(second.Store.HasKey(QuitKey));
        Assert.Equal(["level_number=4 level_name=CityCenter level_count=2 result=closed_game time=12"], Records(second));
        Win(second, location);
        Open(second); // a replay counts too

        Assert.Equal(4, second.Store.GetInt(CountKey));
        // The first record is the one handed on from the closed play, so the win is the second.
        // Its time is 0 because the second stage's clock never moved.
        Assert.Equal("level_number=4 level_name=CityCenter level_count=2 result=win time=0", Records(second).ElementAt(1));
    }

    [Fact]
    public void Leftovers_of_an_earlier_run_neither_stop_a_start_nor_shorten_the_play()
    {
        using var stage = Stage();
        stage.Store.SetString(QuitKey, "{\"level_number\":4,");
        // The leftover pause lies 1000 s before the start. If the resume below counted from it,
        // 1025 s would be taken off a play of 25 s.
        stage.Store.SetInt(PauseKey, (int)stage.Clock.GetUtcNow().ToUnixTimeSeconds() - 1000);
        var location = Open(stage);
        stage.Clock.Advance(25);
        // A resume whose pause came before the play started.
        stage.Host.World.SetApplicationPaused(false);
        Win(stage, location);

        Assert.Equal(["level_number=4 level_name=CityCenter level_count=1 result=win time=25"], Records(stage));
        // The cut-off JSON is removed with a warning and yields no record, so it cannot trouble
        // later starts.
        Assert.False(stage.Store.HasKey(QuitKey));
        Assert.Contains(stage.Logs.Logger.At(LogLevel.Warning), l => l.Contains("unreadable", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, 45)]
    [InlineData(true, null)]
    public void A_first_play_reports_its_wall_clock_time_unless_it_went_to_the_background(bool paused, int? reported)
    {
        using var stage = Stage();
        var location = Open(stage);
        if (paused) PlayFor(stage, 20, 15, 10);
        else stage.Clock.Advance(45);
        Win(stage, location);

        var times = stage.EventsWithParameters.Where(e => e.StartsWith("level_CityCenter_time", StringComparison.Ordinal));
        // An uninterrupted first play sends the same seconds in two events, time_s and time_d. A
        // play that was paused sends neither, so the expected list is empty.
        Assert.Equal(reported is { } s ? [$"level_CityCenter_time time_s={s}", $"level_CityCenter_time time_d={s}"] : [], times);
    }

    [Fact]
    public void A_replay_measures_no_play_time()
    {
        using var stage = Stage();
        Win(stage, Open(stage));
        var location = Open(stage);
        stage.Clock.Advance(30);
        Win(stage, location);

        // The one event comes from the first win, made with the clock standing still. The 30 s of
        // the replay add no second event.
        Assert.Equal(["level_CityCenter_time time_d=0"], stage.EventsWithParameters.Where(e => e.StartsWith("level_CityCenter_time time_d", StringComparison.Ordinal)));
    }
}
