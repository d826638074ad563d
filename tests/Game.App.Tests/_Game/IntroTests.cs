/*
 * Launches the game on fresh data, so that the intro runs, and follows it by which named objects
 * are active. The intro goes from the opening text through the television, then the hand and
 * channels, to the closing text and the main scene; two taps on the overall button and one on the
 * skip button cut it short. Each test accepts the privacy prompt first and then runs frames in
 * step with the clock until a condition holds. The scenes loaded and the events file serve as
 * evidence afterwards.
 */
using System.Text.Json;
using _Analytics;
using _Game;
using Engine.Text;
using Game.App.Tests.Support;

namespace Game.App.Tests._Game;

/// <summary>The intro of a first launch, played by the real game from its start scene on the headless host's clock.</summary>
public sealed class IntroTests
{
    [Fact]
    public void The_intro_types_its_opening_text_in_3_s_plays_the_television_types_the_closing_text_and_opens_the_main_scene()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        launch.AcceptPrivacy();
        var stages = new List<string>();
        float? openingShown = null, openingTyped = null;

        launch.RunInStepWithTheClock(() =>
        {
            var world = launch.Host.World;
            // Tested from the last stage backwards, so an object of an earlier stage that is still
            // active does not hide the later one that has come up.
            var stage = world.ActiveScene.Name == GameInitialization.MainSceneKey ? "main scene"
                : Shown(launch, "IntroEndText") ? "closing text"
                : Shown(launch, "Hand") ? "hand and channels"
                : Shown(launch, "TVCutScene") ? "television"
                : Shown(launch, "IntroStartText") ? "opening text"
                : null;
            // A stage is noted only when it differs from the last one, so many frames give one
            // entry, while falling back to an earlier stage would add another and break the
            // expected list.
            if (stage is not null && (stages.Count == 0 || stages[^1] != stage)) stages.Add(stage);
            if (world.Find("IntroStartText") is { ActiveInHierarchy: true } opening)
            {
                var text = opening.GetComponent<WorldText>()!;
                // The first frame on which the text is seen sets the time; ??= keeps later frames
                // from moving it.
                openingShown ??= world.Time.Time;
                // MaxVisibleCharacters at int.MaxValue means no limit is left, which marks the end
                // of the typing. An empty text is passed over, as it would otherwise count as
                // typed before it has any content.
                if (openingTyped is null && text.Text.Length > 0 && text.MaxVisibleCharacters == int.MaxValue) openingTyped = world.Time.Time;
            }
            return stage == "main scene";
        }, "main scene after the intro");

        Assert.Equal(["opening text", "television", "hand and channels", "closing text", "main scene"], stages);
        Assert.InRange(openingTyped!.Value - openingShown!.Value, 2.8f, 3.05f);
        Assert.Equal([GameInitialization.CutSceneKey, GameInitialization.MainSceneKey], launch.Scenes);
        Assert.Equal(["Intro_started", "Intro_finished"], IntroEvents(data));
    }

    [Fact]
    public void One_tap_only_counts_the_second_brings_up_the_skip_button_and_the_skip_opens_the_main_scene_at_once()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        launch.AcceptPrivacy();
        launch.RunInStepWithTheClock(() => Shown(launch, "IntroStartText"), "opening text");

        launch.Host.Tap("OverallButton");
        var afterOne = (Shown(launch, "OverallButton"), Shown(launch, "SkipButton"), IntroEvents(data).Last());
        launch.Host.Tap("OverallButton");
        var afterTwo = (Shown(launch, "OverallButton"), Shown(launch, "SkipButton"));
        launch.Host.Tap("SkipButton");
        var televisionShown = false;
        launch.RunInStepWithTheClock(() =>
        {
            // The |= remembers a television seen at any check, even if it is gone by the end.
            televisionShown |= Shown(launch, "TVCutScene");
            return launch.Host.World.ActiveScene.Name == GameInitialization.MainSceneKey;
        }, "main scene");

        Assert.Equal((true, false, "intro_tap_first_time"), afterOne);
        Assert.Equal((false, true), afterTwo);
        // Skipped in the opening text: the television never came.
        Assert.False(televisionShown);
        // A skipped intro logs no Intro_finished, unlike one played to its end.
        Assert.Equal(["Intro_started", "intro_tap_first_time", "intro_tap_second_time", "intro_skip_shown", "intro_skipped"], IntroEvents(data));
    }

    [Fact]
    public void A_skip_while_the_closing_text_ends_opens_the_main_scene_once()
    {
        using var data = new TempFolder();
        using var launch = new GameLaunch(data);
        launch.AcceptPrivacy();
        launch.RunInStepWithTheClock(() => Shown(launch, "IntroEndText"), "closing text");
        // The switcher is fetched before the skip, while the cut scene is still the one on show.
        var switcher = launch.Host.World.Find(GameInitialization.CutSceneKey)!.GetComponent<MainSceneSwitcher>()!;

        launch.Host.Tap("OverallButton");
        launch.Host.Tap("OverallButton");
        launch.Host.Tap("SkipButton");
        // The closing text's end asks for the main scene in the same moment.
        switcher.SwitchToMainScene();
        launch.RunUntilMainScene();
        // One more second lets a second load of the main scene, had one been asked for, show up in
        // Scenes.
        launch.Host.RunFor(1f);

        Assert.Equal([GameInitialization.CutSceneKey, GameInitialization.MainSceneKey], launch.Scenes);
    }

    [Fact]
    public void An_empty_opening_text_is_done_at_once_and_the_television_follows()
    {
        using var data = new TempFolder();
        using var content = new OfflineContent();
        var table = content.File("localization/en/Intro.json");
        // The table must be changed before the launch reads it. Were the sentence not in it,
        // Replace would change nothing, and typing the text would push the measured time past 1.2
        // s.
        File.WriteAllText(table, File.ReadAllText(table).Replace("Merrow Bay. A city where robots do everything.", ""));
        using var launch = new GameLaunch(data, content.Path);
        launch.AcceptPrivacy();
        launch.RunInStepWithTheClock(() => Shown(launch, "IntroStartText"), "opening text");
        var shown = launch.Host.World.Time.Time;

        launch.RunInStepWithTheClock(() => Shown(launch, "TVCutScene"), "television");

        // The pause after the text and the cut scenes' start delay, with nothing typed before them.
        Assert.InRange(launch.Host.World.Time.Time - shown, 0.9f, 1.2f);
    }

    /// <summary>
    /// False both for an object that does not exist and for one that is there but inactive.
    /// </summary>
    static bool Shown(GameLaunch launch, string name) => launch.Host.World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>
    /// Returns the event names in file order. The prefix match ignores case because both
    /// Intro_started and intro_skipped occur.
    /// </summary>
    static List<string> IntroEvents(TempFolder data)
    {
        // The game is still running and may hold the file open for writing, which the reader has
        // to allow with FileShare.ReadWrite.
        using var file = new FileStream(data.File(AnalyticsEventsFile.FileName), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        // Each line is one JSON object; the empty piece after the last line break is dropped, as
        // JsonDocument.Parse would throw on it.
        return [.. reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!)
            .Where(e => e.StartsWith("intro", StringComparison.OrdinalIgnoreCase))];
    }
}
