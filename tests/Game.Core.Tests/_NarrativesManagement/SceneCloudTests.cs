/*
 * Tests the scene cloud, which shows typed and voiced lines through two inner views, and its turns
 * with the narrator in a conversation. Lines are shown on the stage's cloud and tapped through its
 * own tap area, while callbacks record what closed and in which order. The music volume serves as
 * a second witness: 0.16 while a line is open, 0.8 once none is. Most cases run the stage's host,
 * and each gets a fresh stage from xUnit.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using Engine.Localization;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class SceneCloudTests
{
    readonly NarratorStage stage = new();

    Narrative Line(string message, bool voiced) => voiced ? stage.Voiced(message) : NarratorStage.Typed(message);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cloud_line_ducks_the_music_closes_on_taps_and_restores_it(bool voiced)
    {
        var closed = 0;
        stage.cloud.Show(Line("Over here!", voiced), () => closed++);
        stage.host.RunFrame();
        Assert.Equal(0.8f * 0.2f, stage.MusicVolume, 3);

        stage.TapCloudUntilHidden();

        Assert.Equal(1, closed);
        Assert.Equal(0.8f, stage.MusicVolume, 3);
        Assert.False(stage.cloud.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_callback_that_shows_the_next_line_on_the_same_cloud_gets_a_working_line(bool voiced)
    {
        var closed = new List<string>();
        stage.cloud.Show(Line("first", voiced), () =>
        {
            closed.Add("first");
            // Opens the second line from inside the first one's close, so whatever the cloud still
            // does after this callback must leave the new line alone.
            stage.cloud.Show(Line("second", voiced), () => closed.Add("second"));
        });

        stage.TapCloudUntilHidden(() => closed.Count == 1);
        Assert.Equal(["first"], closed);
        Assert.True(stage.cloud.SceneObject.ActiveSelf);
        // Still ducked because the second line is open; restoring the music after the callback
        // would give 0.8 here.
        Assert.Equal(0.8f * 0.2f, stage.MusicVolume, 3);

        stage.TapCloudUntilHidden();
        Assert.Equal(["first", "second"], closed);
        Assert.Equal(0.8f, stage.MusicVolume, 3);
    }

    [Fact]
    public void A_typed_line_shown_over_an_open_one_closes_with_its_own_callback_only()
    {
        var closed = new List<string>();
        stage.cloud.Show(NarratorStage.Typed("first"), () => closed.Add("first"));
        stage.host.RunFor(0.2f);
        // Replaces the open line without closing it. The first callback is dropped, neither called
        // now nor when the second line closes.
        stage.cloud.Show(NarratorStage.Typed("second"), () => closed.Add("second"));

        stage.TapCloudUntilHidden();

        Assert.Equal(["second"], closed);
    }

    [Fact]
    public void The_first_tap_on_a_voiced_cloud_stops_the_voice_and_shows_the_whole_line_to_its_end_the_second_closes_it()
    {
        var audio = stage.host.World.Audio;
        var message = string.Join(' ', Enumerable.Repeat("The Relay hums all night and nobody asks why.", 8));
        var closed = 0;
        // A music clip serves as the voice so that it is still playing after a second; the voice
        // then stops because of the tap and not because it ran out.
        stage.cloud.Show(new Narrative(message, new SoundInfo { clip = audio.Clips.GetClip("music/snowline_loop") }), () => closed++);
        stage.host.RunFor(1f);
        var voiced = stage.cloud._narrativeCloudScrollable;
        var text = voiced._text;
        // The count takes in the location music as well, so the check is relative: one voice fewer
        // after the tap, not zero.
        var voicesWhileRevealing = audio.LiveVoiceCount;

        stage.host.Tap("CloudTapArea");
        stage.host.RunFor(0.3f);
        // Adds the text's own offset to the bottom of its last character, giving that edge
        // relative to the viewport's top, with downwards negative. Say the text is moved up by 150
        // and the last bottom is -340: the edge is at -190, which is inside a viewport 200 high.
        var lastBottom = text.RectTransform.AnchoredPosition.Y + text.Characters[^1].Bottom;
        var viewportHeight = text.RectTransform.Transform.Parent!.SceneObject.GetComponent<Engine.UI.RectTransform>()!.Size.Y;
        // Captured before the second tap, which closes the cloud and would change these values. It
        // is checked afterwards as one tuple: fully shown, whole text, voice stopped, not closed,
        // still active.
        var skipped = (voiced.IsCurrentNarrativeShown, text.Text, audio.LiveVoiceCount, closed, stage.cloud.SceneObject.ActiveSelf);
        stage.host.Tap("CloudTapArea");
        stage.host.RunFrame();

        Assert.Equal((true, message, voicesWhileRevealing - 1, 0, true), skipped);
        // Moved up until its last line sits inside the viewport.
        Assert.True(text.RectTransform.AnchoredPosition.Y > 0);
        // Above 0 the last line would have scrolled out at the top; below the negative height it
        // would still be hidden under the lower edge.
        Assert.InRange(lastBottom, -viewportHeight, 0f);
        Assert.Equal(1, closed);
        Assert.False(stage.cloud.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_voiced_cloud_first_shown_before_the_string_tables_were_read_still_follows_a_language_change()
    {
        var content = Directory.CreateTempSubdirectory("cloud-locales-");
        try
        {
            // English and, as a second language, the same tables under Japanese.
            var tables = Path.Combine(RepositoryContent.Folder, "localization", "en");
            foreach (var code in new[] { "en", "ja" })
            {
                var folder = Directory.CreateDirectory(Path.Combine(content.FullName, "localization", code)).FullName;
                foreach (var file in Directory.GetFiles(tables)) File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            }
            File.WriteAllText(Path.Combine(content.FullName, "localization", "locales.json"),
                """{ "locales": [ { "code": "en", "displayName": "English" }, { "code": "ja", "displayName": "Japanese" } ] }""");
            // The files are on disk by now, but the tables are not read until ReadTables calls
            // InitializeAsync. That gap is what the test needs.
            var localization = new LocalizationService(content.FullName, NullLogger<LocalizationService>.Instance);
            var store = Settings().GlobalResourcesStore;
            var voiced = stage.cloud._narrativeCloudScrollable;
            // Gives the voiced view this test's own localization service, so the locale chosen
            // below is the one it follows.
            voiced.Construct(store, localization);

            // The order matters from here: show first, read the tables next, change the language
            // last. A view that only hooked up to the language when tables were present at its
            // first showing would miss the change.
            stage.cloud.Show(stage.Voiced("Before the tables."), null);
            stage.TapCloudUntilHidden();
            ReadTables(localization);
            localization.SelectLocale("ja");

            // The font material is the visible sign that the view followed the change: it must be
            // the preset stored for "ja".
            Assert.Equal(store.GetMaterialPreset("ja"), voiced._text.FontMaterial);
        }
        finally
        {
            // In the finally block, so the temporary folder goes even when an assertion fails.
            content.Delete(recursive: true);
        }
    }

    // On this thread: the world and its sound service belong to it.
    static GameSettings Settings() => GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult();

    static void ReadTables(LocalizationService localization) => localization.InitializeAsync().GetAwaiter().GetResult();

    [Fact]
    public void Both_clouds_show_the_tail_towards_the_speaker()
    {
        // The stage's speaker stands below-left of its cloud.
        stage.cloud.Show(stage.Voiced("Voiced."), null);
        Assert.Equal([false, false, true, false], stage.cloud._narrativeCloudTouchToType.TailsActive());
        var voiced = stage.cloud._narrativeCloudScrollable;
        // The order is right-up, left-up, left-down, right-down, so only the left-down tail may
        // show.
        Assert.Equal([false, false, true, false], new[] { voiced._rightUp, voiced._leftUp, voiced._leftDown, voiced._rightDown }.Select(t => t!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_conversation_alternates_the_narrator_and_the_cloud_in_order_and_finishes_once()
    {
        var finished = 0;
        var seen = new List<string>();
        // Lines are dealt out by position, first to the narrator, second to the cloud, and so on.
        // Whether a line has a sound then picks the narrator's panel, which gives typed, cloud,
        // voiced, cloud.
        stage.Run(stage.provider.MakeConversation(stage.cloud, true, true, () => finished++,
            NarratorStage.Typed("Narrator one."), NarratorStage.Typed("Cloud one."), stage.Voiced("Narrator two."), stage.Voiced("Cloud two.")));

        // One turn for each of the four lines; each turn notes the open view and then taps until
        // another state is seen.
        for (var turn = 0; turn < 4; turn++)
        {
            stage.host.RunFrame();
            var open = Open();
            seen.Add(open);
            // Waits for the open view to change instead of for nothing to be open, since the next
            // speaker's line may appear right after the last one closes.
            if (open == "cloud") stage.TapCloudUntilHidden(() => Open() != "cloud");
            else stage.TapUntilHidden(open == "typed" ? stage.typed : stage.voiced, () => Open() != open);
        }
        // Gives the routine time to resume after the last close and call the finish callback, and
        // would also expose a second call.
        stage.host.RunFor(0.2f);

        Assert.Equal(["typed", "cloud", "voiced", "cloud"], seen);
        Assert.Equal(1, finished);
        Assert.Equal(0.8f, stage.MusicVolume, 3);

        // Checks in a fixed order, so if two views were open at once only the first would be
        // named. "none" means that no line is showing.
        string Open() =>
            stage.typed.SceneObject.ActiveSelf ? "typed" :
            stage.voiced.SceneObject.ActiveSelf ? "voiced" :
            stage.cloud.SceneObject.ActiveSelf ? "cloud" : "none";
    }
}
