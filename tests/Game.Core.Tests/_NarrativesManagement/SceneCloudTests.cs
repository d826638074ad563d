using _CoreServicesAndTools._NarrativesManagement;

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
            stage.cloud.Show(Line("second", voiced), () => closed.Add("second"));
        });

        stage.TapCloudUntilHidden(() => closed.Count == 1);
        Assert.Equal(["first"], closed);
        Assert.True(stage.cloud.SceneObject.ActiveSelf);
        Assert.Equal(0.8f * 0.2f, stage.MusicVolume, 3);

        stage.TapCloudUntilHidden();
        Assert.Equal(["first", "second"], closed);
        Assert.Equal(0.8f, stage.MusicVolume, 3);
    }

    [Fact]
    public void Both_clouds_show_the_tail_towards_the_speaker()
    {
        // The stage's speaker stands below-left of its cloud.
        stage.cloud.Show(stage.Voiced("Voiced."), null);
        Assert.Equal([false, false, true, false], stage.cloud._narrativeCloudTouchToType.TailsActive());
        var voiced = stage.cloud._narrativeCloudScrollable;
        Assert.Equal([false, false, true, false], new[] { voiced._rightUp, voiced._leftUp, voiced._leftDown, voiced._rightDown }.Select(t => t!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_conversation_alternates_the_narrator_and_the_cloud_in_order_and_finishes_once()
    {
        var finished = 0;
        var seen = new List<string>();
        stage.Run(stage.provider.MakeConversation(stage.cloud, true, true, () => finished++,
            NarratorStage.Typed("Narrator one."), NarratorStage.Typed("Cloud one."), stage.Voiced("Narrator two."), stage.Voiced("Cloud two.")));

        for (var turn = 0; turn < 4; turn++)
        {
            stage.host.RunFrame();
            var open = Open();
            seen.Add(open);
            if (open == "cloud") stage.TapCloudUntilHidden(() => Open() != "cloud");
            else stage.TapUntilHidden(open == "typed" ? stage.typed : stage.voiced, () => Open() != open);
        }
        stage.host.RunFor(0.2f);

        Assert.Equal(["typed", "cloud", "voiced", "cloud"], seen);
        Assert.Equal(1, finished);
        Assert.Equal(0.8f, stage.MusicVolume, 3);

        string Open() =>
            stage.typed.SceneObject.ActiveSelf ? "typed" :
            stage.voiced.SceneObject.ActiveSelf ? "voiced" :
            stage.cloud.SceneObject.ActiveSelf ? "cloud" : "none";
    }
}
