/*
 * Exercises the typed and voiced narrator panels: music ducking, closing by taps, close callbacks
 * and routines that wait for a close. Lines go in through the provider or straight to a view, and
 * the stage's taps and frames carry them to their end. xUnit creates the class anew for each case,
 * so the stage field is never shared between cases. That stage has no characters, so the
 * provider's missing-character path is taken here.
 */
using _CoreServicesAndTools._NarrativesManagement;
using Microsoft.Extensions.Logging;

namespace Game.Core.Tests._NarrativesManagement;

public sealed class NarratorViewsTests
{
    readonly NarratorStage stage = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_ducks_the_music_closes_on_taps_and_restores_it(bool voiced)
    {
        var closed = 0;
        var line = voiced ? stage.Voiced("Hello there.") : NarratorStage.Typed("Hello there.");
        stage.provider.ShowCurrentNarrative(line, () => closed++, isLeft: false);
        // No frame has run since the call, so the music must drop within ShowCurrentNarrative
        // itself, from 0.8 to 0.16.
        Assert.Equal(0.8f * 0.2f, stage.MusicVolume, 3);

        stage.TapUntilHidden(voiced ? stage.voiced : stage.typed);

        Assert.Equal(1, closed);
        Assert.Equal(0.8f, stage.MusicVolume, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_callback_that_shows_the_next_line_on_the_same_view_gets_a_working_line(bool voiced)
    {
        CharacterNarrativeBase view = voiced ? stage.voiced : stage.typed;
        var closed = new List<string>();
        view.ShowDialog(Line("first"), true, () =>
        {
            closed.Add("first");
            // This runs while the first line is still closing. A view that hid itself or cleared
            // its callback after calling back would wipe out the second line.
            view.ShowDialog(Line("second"), false, () => closed.Add("second"));
        });

        // Stops on the count, because the second line keeps the view active.
        stage.TapUntilHidden(view, () => closed.Count == 1);
        Assert.Equal(["first"], closed);
        Assert.True(view.SceneObject.ActiveSelf); // the second line is open

        stage.TapUntilHidden(view);
        Assert.Equal(["first", "second"], closed);
        Assert.False(view.SceneObject.ActiveSelf);

        Narrative Line(string m) => voiced ? stage.Voiced(m) : NarratorStage.Typed(m);
    }

    [Fact]
    public void The_voiced_narrator_hides_whenever_its_cloud_closes_not_just_the_first_time()
    {
        // The second round matters: a close handler that is dropped after its first use would pass
        // the first one.
        for (var i = 0; i < 2; i++)
        {
            stage.voiced.ShowDialog(stage.Voiced("Line."), true, null);
            stage.host.RunFrame();
            stage.voiced._narrativeCloudDialog.CloseNarrative();
            Assert.False(stage.voiced.isOpened);
        }
    }

    [Fact]
    public void A_waiting_routine_whose_callback_a_later_show_replaced_still_ends_once()
    {
        var ends = 0;
        stage.Run(Wait());
        // Lets the routine open "First." and start waiting before its line is replaced.
        stage.host.RunFrame();
        // The null callback takes the place of the one the routine waits on, yet closing the new
        // line must still release the routine, exactly once.
        stage.voiced.ShowDialog(stage.Voiced("Replacing."), true, null);

        stage.TapUntilHidden(stage.voiced);
        stage.host.RunFor(0.2f);
        Assert.Equal(1, ends);

        System.Collections.IEnumerator Wait()
        {
            yield return stage.voiced.ShowDialogWaitForClose(stage.Voiced("First."), true, null);
            ends++;
        }
    }

    [Fact]
    public void Without_a_character_for_the_skin_the_line_is_logged_shown_and_closed()
    {
        var closed = false;
        stage.provider.ShowCurrentNarrative(NarratorStage.Typed("No skin yet."), () => closed = true, isLeft: true);
        stage.TapUntilHidden(stage.typed);

        Assert.True(closed);
        Assert.Contains("Character skin is not set", stage.logger.At(LogLevel.Error));
    }

    /// <summary>
    /// The interval is clip length over characters, held between 0.04 and 0.1: 7 / 100 = 0.07
    /// passes unchanged, 2 / 100 = 0.02 is raised to 0.04, and 15 / 100 = 0.15 is cut to 0.1.
    /// </summary>
    [Theory]
    [InlineData(7f, 100, 0.07f)]
    [InlineData(2f, 100, 0.04f)]
    [InlineData(15f, 100, 0.1f)]
    public void Voiced_lines_reveal_at_the_clip_length_per_character_within_limits(float clipLength, int characters, float expected) =>
        Assert.Equal(expected, NarrativeCloud_Scrollable.RevealInterval(clipLength, characters), 4);

    [Fact]
    public void A_monolog_is_played_and_awaited_in_the_host()
    {
        var done = false;
        stage.Run(Monolog());
        stage.TapUntilHidden(stage.typed);
        // The panel hides first; the waiting routine needs a little more time to resume and set
        // the flag.
        stage.host.RunFor(0.1f);
        Assert.True(done);

        System.Collections.IEnumerator Monolog()
        {
            yield return stage.provider.ShowMonologWaitForClose(NarratorStage.Typed("Alone again. Let us look around."), null);
            done = true;
        }
    }

    [Fact]
    public void A_long_voiced_line_takes_the_player_s_drag_over_its_text_and_stays_open()
    {
        var touched = 0;
        stage.voiced._narrativeCloudDialog._scroll.OnTouchedDown += () => touched++;
        stage.voiced.ShowDialog(stage.Voiced(string.Join(' ', Enumerable.Repeat("The Relay hums all night and nobody asks why.", 8))), true, null);
        stage.host.RunFor(0.6f);

        // The drag crosses from the text to the close button. It has to reach the scroll as one
        // touch and must not press the button.
        stage.host.Drag("Viewport", "CloseButton");

        Assert.Equal(1, touched);
        Assert.True(stage.voiced.isOpened);
    }
}
