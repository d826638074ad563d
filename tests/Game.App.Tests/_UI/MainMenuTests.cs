/*
 * Plays the main menu headless through taps on named buttons and checks where each leads: into a
 * location, to a part's map, to the chapters, to a store link or to a toast. Each test builds its
 * own MainMenuStage and passes saved progress in the before callback, because with nothing saved
 * the menu goes straight into the tutorial location. After a start, UntilStartAnswered waits for a
 * running location or an error, and EndGame quits the game. The map opens only some frames later,
 * so tests run until CurrentMap is set before they read it.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _Game;
using Engine.Hosting;
using Game.App.Tests.Support;
using _UI;

namespace Game.App.Tests._UI;

// The dialog service and the game manager are one per main scene, so these never run beside other tests.
public sealed class MainMenuTests
{
    [Fact]
    public void On_the_first_run_the_menu_never_shows_the_tutorial_location_plays_and_its_end_opens_the_map_of_part_1()
    {
        using var stage = new MainMenuStage();
        // Taken before the start is answered: the menu must already be hidden while the location
        // is still loading, not just once it plays.
        var hiddenAtOnce = !stage.Menu.SceneObject.ActiveSelf;

        stage.UntilStartAnswered();
        var playing = stage.Playing;
        var menuDuringPlay = stage.Menu.SceneObject.ActiveSelf;
        stage.EndGame();
        stage.Host.RunUntil(() => stage.Maps.Menu.CurrentMap is not null, 10f);

        Assert.True(hiddenAtOnce);
        Assert.Equal(nameof(LocName.NewLife), playing);
        Assert.False(menuDuringPlay);
        Assert.Equal(GamePartType.Part_1, stage.Maps.Menu.CurrentMap!.GamePartType);
        Assert.False(stage.Menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_later_run_shows_the_main_face_of_the_menu_and_loads_nothing()
    {
        using var stage = new MainMenuStage(before: _ => DataLocalSaver.SaveTutorialCompleted());
        stage.Host.RunFor(1.5f);

        Assert.True(stage.Shown("ContinueButton"));
        Assert.False(stage.Shown("QuestPanel"));
        Assert.Null(stage.Playing);
        Assert.False(stage.Maps.Menu.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The numbers are LocName values, and the first gap decides the start: with 0, 2 and 3
    /// completed, 1 is still open, so NewHome starts although later locations are done. With 0 to
    /// 14 completed the next is 15, MeetingPlace, which belongs to Part_2, so that part's map must
    /// open at the end.
    /// </summary>
    [Theory]
    [InlineData(new int[0], "NewLife", GamePartType.Part_1)]
    [InlineData(new[] { 0, 1, 2 }, "CityCenter", GamePartType.Part_1)]
    [InlineData(new[] { 0, 2, 3 }, "NewHome", GamePartType.Part_1)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14 }, "MeetingPlace", GamePartType.Part_2)]
    public void Continue_starts_the_first_location_not_completed_in_a_row_and_its_end_opens_that_part_s_map(int[] completed, string started, GamePartType part)
    {
        using var stage = new MainMenuStage(before: maps => Complete(maps, completed));

        stage.Host.Tap("ContinueButton");
        stage.UntilStartAnswered();
        var playing = stage.Playing;
        stage.EndGame();
        stage.Host.RunUntil(() => stage.Maps.Menu.CurrentMap is not null, 10f);

        Assert.Equal(started, playing);
        Assert.Equal(part, stage.Maps.Menu.CurrentMap!.GamePartType);
        Assert.False(stage.Menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Continue_with_the_whole_story_completed_opens_the_chapters_whose_back_comes_to_the_menu()
    {
        // The range takes a count, so the + 1 is what includes FindBunker itself; without it
        // Continue would still have a location to start.
        using var stage = new MainMenuStage(before: maps => Complete(maps, [.. Enumerable.Range(0, (int)LocName.FindBunker + 1)]));

        stage.Host.Tap("ContinueButton");
        stage.Host.RunFor(1f);
        // Both are read before the back tap, which reverses them.
        var chapters = (stage.Shown("PackageMenu"), stage.Shown("ContinueButton"));
        stage.Host.Tap("PacksBackButton");
        stage.Host.RunFrame();

        Assert.Null(stage.Playing);
        Assert.Equal((true, false), chapters);
        Assert.False(stage.Shown("PackageMenu"));
        Assert.True(stage.Shown("ContinueButton"));
    }

    [Fact]
    public void A_continue_that_fails_to_start_shows_the_error_then_the_menu_and_leaves_no_listener_for_a_later_game()
    {
        // The fifth location has no template here.
        using var stage = new MainMenuStage(before: maps => Complete(maps, [0, 1, 2, 3]));

        stage.Host.Tap("ContinueButton");
        stage.UntilStartAnswered();
        // Kept now, because the tap on the next line closes the dialog.
        var errorShown = stage.Shown("OkButton");
        stage.Host.Tap("OkButton");
        stage.Host.RunUntil(() => !stage.Shown("OkButton"), 5f);
        var menuBack = stage.Shown("ContinueButton");
        // A game that comes later, from elsewhere, ends with no map opened for the menu's sake.
        stage.Maps.Main.Start<WorkshopLocation>(nameof(LocName.NewHome));
        stage.EndGame();
        stage.Host.RunFor(1f);

        Assert.True(errorShown);
        Assert.True(menuBack);
        // The map menu would be active here if the failed Continue were still waiting for a game
        // to end.
        Assert.False(stage.Maps.Menu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_part_s_map_opens_from_the_maps_face_and_its_back_returns_to_that_face()
    {
        // Completes 15 to 17, which begin with MeetingPlace of Part_2, and none of the fifteen
        // before them, so the mark is expected on the Part_2 button alone.
        using var stage = new MainMenuStage(before: maps => { DataLocalSaver.SaveTutorialCompleted(); Complete(maps, [15, 16, 17]); });

        stage.Host.Tap("MapsButton");
        stage.Host.RunFor(1.5f);
        var marked = (Marked(stage, "MapButton_Part_1"), Marked(stage, "MapButton_Part_2"));
        stage.Host.Tap("MapButton_Part_2");
        stage.Host.RunUntil(() => stage.Maps.Menu.CurrentMap is not null, 10f);
        var shownMap = stage.Maps.Menu.CurrentMap!.GamePartType;
        stage.Maps.Menu.BackClicked();
        stage.Host.RunFrame();

        Assert.Equal((false, true), marked);
        Assert.Equal(GamePartType.Part_2, shownMap);
        Assert.True(stage.Shown("QuestPanel"));
        Assert.False(stage.Shown("MainPanel"));
    }

    [Fact]
    public void The_store_links_offer_what_the_settings_give_and_a_tap_hands_the_link_to_the_platform()
    {
        using var stage = new MainMenuStage(before: maps =>
        {
            DataLocalSaver.SaveTutorialCompleted();
            // Emptied before the menu is built; a button whose link is empty must not show, hence
            // the false at the end of the expected list below.
            maps.Config.AppStore_TAVO_Link = "";
        });

        stage.Host.Tap("UlvenAppStoreButton");
        stage.Host.Tap("TavoGooglePlayButton");

        Assert.Equal([true, true, true, false],
            new[] { "UlvenGooglePlayButton", "UlvenAppStoreButton", "TavoGooglePlayButton", "TavoAppStoreButton" }.Select(stage.Shown));
        // AbsoluteUri is the normalised form of a link, so the links in the settings must already
        // be written that way to compare equal. The list also fixes the order of the taps.
        Assert.Equal([stage.Maps.Config.AppStore_ULVEN_Link, stage.Maps.Config.GooglePlay_TAVO_StoreLink],
            ((RecordedLinks)stage.Host.World.Links).Opened.Select(l => l.AbsoluteUri));
    }

    [Fact]
    public void A_second_press_on_a_locked_chapter_starts_the_toast_again_and_it_goes_away_by_itself()
    {
        using var stage = new MainMenuStage(before: _ => DataLocalSaver.SaveTutorialCompleted());
        var toast = stage.Menu.toastPanel;
        stage.Host.Tap("MapsButton");
        stage.Host.RunFor(1.5f);

        stage.Host.Tap("ChaptersLockedButton");
        stage.Host.RunFor(1.5f);
        // After 1.5 seconds the toast has come to rest at toastDownPos. This height is the mark
        // against which the restart is judged.
        var down = toast.AnchoredPosition.Y;
        stage.Host.Tap("ChaptersLockedButton");
        stage.Host.RunFor(0.1f);
        // Only 0.1 seconds after the second tap the toast must be above its resting height. A tap
        // that merely prolonged the toast would leave it at the same Y and fail here.
        var restarted = toast.AnchoredPosition.Y;
        stage.Host.RunFor(1.5f);
        // This is 1.6 seconds after the second tap but 3.1 after the first, and the toast must
        // still be up; 3 seconds later it must be gone.
        var stillShown = toast.SceneObject.ActiveSelf;
        stage.Host.RunFor(3f);

        Assert.Equal(stage.Menu.toastDownPos, down, 0.01f);
        Assert.True(restarted > down, "the toast did not start again from the top");
        Assert.True(stillShown);
        Assert.False(toast.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_menu_music_plays_while_the_menu_shows_is_silent_while_music_is_off_and_stops_when_the_menu_goes()
    {
        using var stage = new MainMenuStage(before: _ => DataLocalSaver.SaveTutorialCompleted());
        var volume = stage.Menu.bgSoundInfo!.volume;

        // Switching music off is expected to set the running loop's volume to 0, not to stop it,
        // and switching it on to bring back the volume read above. The stop comes only from
        // leaving the menu through the chapters button.
        SoundManager.shared.SetMusicOn(false);
        SoundManager.shared.SetMusicOn(true);
        stage.Host.Tap("ChaptersButton");
        stage.Host.RunFrame();

        // Cuts the key after its first slash to get the name the backend reports; a key without a
        // slash is used whole, since IndexOf gives -1 and the cut starts at 0. Load calls are
        // dropped, so the list holds playback alone.
        var music = stage.Audio.Calls.Where(c => c.Contains(MainMenuBuilder.MusicKey[(MainMenuBuilder.MusicKey.IndexOf('/') + 1)..], StringComparison.Ordinal)
            && !c.StartsWith("load", StringComparison.Ordinal));
        Assert.Equal([$"play menu_theme_loop volume {volume} pitch 1 loop False", "loop menu_theme_loop True", "volume menu_theme_loop 0", $"volume menu_theme_loop {volume}", "stop menu_theme_loop"],
            music);
    }

    /// <summary>
    /// Expects the button and its QuestButton to exist; a wrong name throws here instead of reading
    /// as unmarked.
    /// </summary>
    static bool Marked(MainMenuStage stage, string button) => stage.Host.World.Find(button)!.GetComponent<QuestButton>()!.markIcon.ActiveSelf;

    /// <summary>
    /// Saves the tutorial as completed even when the list is empty, so that the menu shows its face
    /// with a Continue button to tap instead of starting the first location by itself.
    /// </summary>
    static void Complete(MapMenuStage maps, int[] completed)
    {
        DataLocalSaver.SaveTutorialCompleted();
        maps.Complete([.. completed.Select(i => (LocName)i)]);
    }
}
