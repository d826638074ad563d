/*
 * Checks the location map: which animation each icon plays, what a show stores, where the map
 * scrolls and which taps start a location. Each test saves progress on a MapStage, loads a part's
 * map and shows it, then runs frames and reads the icons or the start events. Show compares the
 * completed locations with the index stored at the last show, and only a difference plays the
 * opening animations and the unlock sound. The tap tests store a matching index first, so they
 * begin with a map at rest.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;
using _UI._Map;

namespace Game.App.Tests._UI._Map;

public sealed class MapTests : IDisposable
{
    const string Active = "active_green_idle_code";
    const string Activating = "unlock_green_code";
    const string Completed = "completed_idle_code";
    const string Completing = "completed_code";
    const string Locked = "locked_idle_code";

    readonly MapStage stage = new();

    /// <summary>
    /// xUnit calls this after each test, so the debugging switch that one test turns on does not
    /// carry over to the others.
    /// </summary>
    public void Dispose() => DebugDataContainer.IsDebugEnabled = false;

    /// <summary>
    /// StoredBefore is null when the part was never shown. Opening holds the animations three
    /// frames after the show, Settled those after the finish callback, and Wait the seconds from
    /// the show to that callback.
    /// </summary>
    public sealed record ShowCase(
        string Name, GamePartType Part, LocName[] CompletedLocations, int? StoredBefore,
        bool NewLocationOpened, int StoredAfter, string[] Opening, string[] Settled, float Wait)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Fills the list up to the 15 icons of the first part: Part1(1, Active) is one completed, one
    /// active and 13 locked.
    /// </summary>
    static string[] Part1(int completed, params string[] from) =>
        [.. Enumerable.Repeat(Completed, completed), .. from, .. Enumerable.Repeat(Locked, 15 - completed - from.Length)];

    /// <summary>
    /// In the second row the stored index is 0 and one location is done, so 1 is stored, icon 0
    /// plays its completing animation and icon 1 unlocks, and the callback comes after 2.1 s. In
    /// the finished second part the stored 2 becomes 3, the index just past its three locations, so
    /// the coming-soon icon opens.
    /// </summary>
    public static TheoryData<ShowCase> ShowCases => new()
    {
        new("fresh part", GamePartType.Part_1, [], null, false, 0, Part1(0, Active), Part1(0, Active), 0f),
        new("first location just completed", GamePartType.Part_1, [LocName.NewLife], 0, true, 1,
            Part1(0, Completing, Activating), Part1(1, Active), 0.9f + 1.2f),
        new("second show after it", GamePartType.Part_1, [LocName.NewLife], 1, false, 1, Part1(1, Active), Part1(1, Active), 0f),
        new("mid part, shown before", GamePartType.Part_1, [.. Enumerable.Range(0, 7).Select(i => (LocName)i)], 7, false, 7,
            Part1(7, Active), Part1(7, Active), 0f),
        // The stored value is an index inside the part: a part whose first location is not 0 must not read its location number.
        new("second part never shown, its first location done", GamePartType.Part_2, [LocName.MeetingPlace], null, true, 1,
            [Completing, Activating, Locked, Locked], [Completed, Active, Locked, Locked], 0.9f + 1.2f),
        new("part finished: coming soon opens", GamePartType.Part_2, [LocName.MeetingPlace, LocName.WinterForest, LocName.FindBunker], 2, true, 3,
            [Completed, Completed, Completing, Activating], [Completed, Completed, Completed, Active], 0.9f + 1.2f),
        new("part finished, shown again", GamePartType.Part_2, [LocName.MeetingPlace, LocName.WinterForest, LocName.FindBunker], 3, false, 3,
            [Completed, Completed, Completed, Active], [Completed, Completed, Completed, Active], 0f),
    };

    [Theory]
    [MemberData(nameof(ShowCases))]
    public void A_show_marks_each_location_and_animates_only_what_opened_since_the_last_show(ShowCase c)
    {
        stage.Complete(c.CompletedLocations);
        // The map keeps one index for each part under this key, for example
        // prev_las_loc_opened_Part_2.
        var key = "prev_las_loc_opened_" + c.Part;
        if (c.StoredBefore is { } stored) stage.Progress.SetInt(key, stored);
        var map = stage.Load(c.Part);
        // World time does not go below 0, so -1 means that the callback has not run.
        var completedAt = -1f;

        map.Show(false, out var opened, () => completedAt = stage.World.Time.Time);
        var shownAt = stage.World.Time.Time;

        Assert.Equal(c.NewLocationOpened, opened);
        // Checked before any frame runs, so the index must be stored by Show itself and not when
        // the animation ends. The default of -1 makes a missing key fail.
        Assert.Equal(c.StoredAfter, stage.Progress.GetInt(key, -1));
        stage.Host.RunFrames(3);
        Assert.Equal(c.Opening, MapStage.Animations(map));
        Assert.Equal(c.NewLocationOpened ? 1 : 0, stage.UnlockSounds);

        // The limit leaves a second to spare, so a late callback is reported by the range check
        // below with its actual time.
        stage.Host.RunUntil(() => completedAt >= 0, c.Wait + 1f);
        Assert.InRange(completedAt - shownAt, c.Wait, c.Wait + 0.1f);
        stage.Host.RunFor(0.3f);
        Assert.Equal(c.Settled, MapStage.Animations(map));

        // Locked locations hide their picture and take no taps; the others show theirs.
        foreach (var icon in map.icons.Append(map.comingSoonIcon).OfType<MapIcon>())
        {
            var locked = icon.skAnim.AnimationName == Locked;
            Assert.Equal(!locked, icon.iconImage.Enabled);
            Assert.Equal(!locked, icon.btn.Interactable);
        }
    }

    [Fact]
    public void An_opened_picture_fades_in_as_the_lock_comes_off()
    {
        stage.Complete(LocName.NewLife);
        var map = stage.Load(GamePartType.Part_1);
        map.Show(false, out _, () => { });
        stage.Host.RunFrames(3);
        // The first location is done, so the picture being opened is the second one, index 1.
        var picture = map.icons[1].iconImage;

        Assert.Equal(0f, picture.Color.A);
        // This stops 0.61 s after the three frames, with the picture still fully clear. By 0.81 s
        // it must be fully opaque, so the whole fade falls between the two checks.
        stage.Host.RunFor(0.55f * 1.2f - 0.05f);
        Assert.Equal(0f, picture.Color.A);
        stage.Host.RunFor(0.2f);
        Assert.Equal(1f, picture.Color.A);
    }

    [Fact]
    public void The_map_fits_the_scroll_view_height_and_scrolls_to_the_next_location()
    {
        stage.Complete([.. Enumerable.Range(0, 7).Select(i => (LocName)i)]);
        var map = stage.Load(GamePartType.Part_1);

        map.Show(false, out _, () => { });
        stage.Host.RunFrames(3);

        Assert.Same(map.tr, stage.Scroll.Content);
        // The map keeps its own size and is scaled, so its height times its scale must equal the
        // height of the viewport.
        Assert.Equal(stage.Scroll.Viewport.Size.Y, map.tr.Size.Y * map.tr.Transform.LocalScale.Y, 0.01f);
        // Locations 0 to 6 are done, so index 7 is the next one.
        var next = map.icons[7];
        Assert.Equal(next.selTr.AnchoredPosition.X / map.tr.Size.X, next.percentPosOnMap.X, 1e-4f);
        // The icon's share of the map's width is used directly as the scroll position.
        Assert.Equal(next.percentPosOnMap.X, stage.Scroll.HorizontalNormalizedPosition, 1e-3f);
        var nextOnScreen = stage.Host.ScreenPointOf("MapIcon_TheVisit");
        Assert.InRange(nextOnScreen.X, 0, stage.World.Screen.Size.X);

        // A drag over the landscape scrolls it back towards the start.
        stage.Host.Drag(Engine.Hosting.PointerTarget.ScreenPoint(400, 900), Engine.Hosting.PointerTarget.ScreenPoint(1400, 900));
        // Dragging 1000 pixels to the right pulls the map along with the pointer, so the scroll
        // position falls.
        Assert.True(stage.Scroll.HorizontalNormalizedPosition < next.percentPosOnMap.X - 0.1f);
    }

    /// <summary>
    /// The number is how many locations of the second part are done. With 1, MeetingPlace is
    /// completed, WinterForest is next and FindBunker is locked; with 3, the coming-soon icon is
    /// the one that is open.
    /// </summary>
    public static TheoryData<string, int, bool, string, bool> Taps => new()
    {
        { "interaction off", 1, false, "WinterForest", false },
        { "a locked location", 1, true, "FindBunker", false },
        { "the coming-soon icon", 3, true, "ComingSoon", false },
        { "the next location", 1, true, "WinterForest", true },
        { "a completed location", 1, true, "MeetingPlace", true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_asks_once_to_start_an_available_location(string what, int next, bool enabled, string icon, bool starts)
    {
        // The text only labels the row in the test's name.
        _ = what;
        var (map, started) = ShownPart2WithNextAt(next);
        map.EnableInteraction(enabled);

        TapIcon(map, icon);
        // The second tap must add nothing: a map that has asked for a start does not ask again.
        TapIcon(map, icon);

        Assert.Equal(starts ? [(GamePartType.Part_2, Enum.Parse<LocName>(icon))] : [], started);
    }

    [Fact]
    public void After_the_coming_soon_icon_the_map_still_takes_a_location_tap()
    {
        var (map, started) = ShownPart2WithNextAt(3);
        map.EnableInteraction(true);

        // This tap must not use up the map's one start. The next tap takes it, and so the last one
        // is ignored.
        TapIcon(map, "ComingSoon");
        TapIcon(map, "WinterForest");
        TapIcon(map, "MeetingPlace");

        Assert.Equal([(GamePartType.Part_2, LocName.WinterForest)], started);
    }

    [Fact]
    public void While_debugging_a_tap_starts_the_testers_pick()
    {
        var (map, started) = ShownPart2WithNextAt(1);
        map.EnableInteraction(true);
        DebugDataContainer.IsDebugEnabled = true;
        DebugDataContainer.currentGamePartType = GamePartType.Part_1;
        DebugDataContainer.currentLocation = LocName.Metro;

        // The tapped icon belongs to the second part, so the expected pair can only come from the
        // debug fields.
        TapIcon(map, "MeetingPlace");

        Assert.Equal([(GamePartType.Part_1, LocName.Metro)], started);
    }

    /// <summary>Scrolls the icon into view, as a player would, and taps it.</summary>
    void TapIcon(global::_UI._Map.Map map, string location)
    {
        var icon = map.icons.Append(map.comingSoonIcon).OfType<MapIcon>().Single(i => i.Name == "MapIcon_" + location);
        // Host.Tap needs the icon on the screen, and the map is wider than the view.
        map.NavigateTo(icon.percentPosOnMap.X);
        stage.Host.Tap(icon.Name);
    }

    (global::_UI._Map.Map map, List<(GamePartType, LocName)> started) ShownPart2WithNextAt(int next)
    {
        // The second part's locations are numbered from 15, so next = 1 completes just the first
        // of them.
        stage.Complete([.. Enumerable.Range(15, next).Select(i => (LocName)i)]);
        // Storing the same index as the completed count makes Show find nothing new, so no opening
        // animation delays the taps.
        stage.Progress.SetInt("prev_las_loc_opened_Part_2", next);
        var map = stage.Load(GamePartType.Part_2);
        var started = new List<(GamePartType, LocName)>();
        map.OnLocationReadyToStartFromMap += (part, location) => started.Add((part, location));
        map.Show(false, out _, () => { });
        stage.Host.RunFor(0.2f);
        return (map, started);
    }
}
