/*
 * Follows RewardedAdButton through one whole cool-down of RewardedTimeManager: ready, just used,
 * part way and ready again. The delay comes from a served remote config, and the button is put
 * together by hand on a DialogStage with its image, timer and background assigned. Using the ad on
 * the manager starts the cool-down, and running the host's frames moves both the manager and the
 * button forward.
 */
using System.Numerics;
using _Game;
using Engine;
using Engine.UI;
using Game.App.Tests.Support;
using Game.Core.Tests.Support;
using _UI;

namespace Game.App.Tests._UI;

public sealed class RewardedAdButtonTests
{
    [Fact]
    public void The_button_is_off_exactly_while_the_cool_down_runs_and_its_fill_runs_down_to_empty_with_the_timer()
    {
        using var stage = new DialogStage();
        var gate = new GatedBackEnd();
        gate.Answer(DependencyStatus.Available);
        // The answer and the values are ready before FirebaseControl is made, so the manager works
        // with a cool-down of 10 seconds.
        gate.Serve("{\"REWARDED_AD_DELAY\": 10}");
        var manager = new SceneObject(nameof(RewardedTimeManager)).AddComponent<RewardedTimeManager>();
        // Nothing here moves the ManualClock, so the cool-down advances with the host's frames.
        manager.Construct(new FirebaseControl(gate, new RecordingLogger<FirebaseControl>()), new MemoryKeyValueStore(), new ManualClock());
        stage.host.World.Add(manager.SceneObject);
        stage.host.RunFrames(2);

        RewardedAdButton rewarded = null!;
        stage.screen.Add("Rewarded", canvas =>
        {
            var button = canvas.Child("WatchButton").Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(300, 100))
                .Image("common/button_primary").Button().Add(out rewarded);
            rewarded.progressImage = button.Child("Progress").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)
                .Image(null, Color.Black.WithAlpha(0.4f)).Object.GetComponent<Image>()!;
            rewarded.timerBg = button.Child("TimerBg").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero).Object;
            rewarded.timerText = button.Child("Timer").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero)
                .Text("", "NotoSans").Object.GetComponent<UIText>()!;
        });
        stage.host.RunFrame();
        Assert.True(rewarded.button!.Interactable);
        Assert.False(rewarded.timerBg.ActiveSelf);

        manager.RewardedAdUsed();
        stage.host.RunFrame();
        Assert.False(rewarded.button.Interactable);
        Assert.True(rewarded.timerBg.ActiveSelf);
        // One frame of the cool-down has already run; rounding to two decimals absorbs it.
        Assert.Equal(1f, rewarded.progressImage.FillAmount, 2);
        // A little under 6 of the 10 seconds remain, which the timer rounds up to 00:06 and the
        // fill shows as about 0.6.
        stage.host.RunFor(4.05f);
        Assert.Equal("00:06", rewarded.timerText.Text);
        Assert.Equal(0.6f, rewarded.progressImage.FillAmount, 1);

        // Together with the 4.05 seconds before, this passes the 10 seconds, so the button must be
        // back.
        stage.host.RunFor(6.1f);
        Assert.True(manager.CanUseRewarded());
        Assert.True(rewarded.button.Interactable);
        Assert.False(rewarded.progressImage.SceneObject.ActiveSelf);
        Assert.Equal(0f, rewarded.progressImage.FillAmount, 2);
    }
}
