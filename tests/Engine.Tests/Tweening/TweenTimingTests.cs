/*
 * Checks the values and callbacks that tweens give at chosen moments of simulated time. A test
 * sets up a tween through the clock or its Runner, moves time on by hand and compares the result
 * with a number worked out from duration, ease, delay and loops. Nothing waits for real time, so a
 * tween has to exist before the Advance or Update that should move it. The expected values show
 * linear progress for clock.Tween, while Runner.To brings its own default ease.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so value, log and running
    /// tweens never carry over.
    /// </summary>
    readonly TweenClock clock = new();

    /// <summary>
    /// The last row runs 3 seconds against a duration of 1 and must stop at 10, not go on to 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(3f, 10f)]
    public void Linear_tween_follows_the_clock(float elapsed, float expected)
    {
        clock.Tween(10f, 1f);
        clock.Advance(elapsed);
        Assert.Equal(expected, clock.Value, 4);
    }

    /// <summary>
    /// Out-quad at half time is 1 - (1 - 0.5)² = 0.75, hence 7.5 of 10; linear progress would give
    /// 5.
    /// </summary>
    [Fact]
    public void Default_ease_is_out_quad()
    {
        clock.Runner.To(() => clock.Value, v => clock.Value = v, 10f, 1f);
        clock.Advance(0.5f);
        Assert.Equal(7.5f, clock.Value, 4);
    }

    [Fact]
    public void Delay_holds_the_tween_and_its_start_value_is_read_when_it_begins()
    {
        var started = 0;
        clock.Tween(10f, 1f).SetDelay(0.5f).OnStart(() => started++);
        clock.Advance(0.25f);
        Assert.Equal(0, started);
        clock.Value = 4f; // moved during the delay: the tween starts from here
        // One second has now passed, half of it spent on the delay, so the tween is halfway from 4
        // to 10: 4 + 6 * 0.5 = 7.
        clock.Advance(0.75f);
        Assert.Equal(1, started);
        Assert.Equal(7f, clock.Value, 4);
    }

    /// <summary>
    /// Yoyo runs its second pass backwards, so 1.25 s gives 10 - 2.5 = 7.5, and with three passes
    /// it ends at 10. Incremental adds 10 per finished pass: 2.5 s gives 20 + 5 = 25, and 9 s stays
    /// at the final 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 0.5f, 5f)]
    [InlineData(LoopType.Restart, 1.5f, 5f)]
    [InlineData(LoopType.Restart, 3f, 10f)]
    [InlineData(LoopType.Yoyo, 1f, 10f)]
    [InlineData(LoopType.Yoyo, 1.25f, 7.5f)]
    [InlineData(LoopType.Yoyo, 2.5f, 5f)]
    [InlineData(LoopType.Yoyo, 3f, 10f)]
    [InlineData(LoopType.Incremental, 1.5f, 15f)]
    [InlineData(LoopType.Incremental, 2.5f, 25f)]
    [InlineData(LoopType.Incremental, 9f, 30f)]
    public void Three_loops(LoopType type, float elapsed, float expected)
    {
        clock.Tween(10f, 1f).SetLoops(3, type);
        // Four frames per second of elapsed time, so 1.25 s is cut into 5 frames and the loop
        // boundaries are crossed over several updates, not in one jump.
        clock.Advance(elapsed, frames: (int)(elapsed * 4));
        Assert.Equal(expected, clock.Value, 4);
    }

    [Fact]
    public void Callbacks_run_in_order_and_as_often_as_their_moments_come()
    {
        var tween = clock.Tween(10f, 1f).SetLoops(2)
            .OnStart(() => clock.Log.Add("start"))
            .OnStepComplete(() => clock.Log.Add("step"))
            .OnComplete(() => clock.Log.Add("complete"))
            .OnKill(() => clock.Log.Add("kill"));
        var updates = 0;
        tween.OnUpdate(() => updates++);

        // Frames of half a second: the two one-second loops end on the second and fourth frames.
        clock.Advance(2.5f, frames: 5);

        Assert.Equal(["start", "step", "step", "complete", "kill"], clock.Log);
        Assert.Equal(4, updates); // the fifth frame found it gone
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Relative_end_is_an_offset_from_the_start()
    {
        clock.Value = 3f;
        clock.Tween(10f, 1f).SetRelative();
        clock.Advance(1f);
        Assert.Equal(13f, clock.Value, 4);
    }

    [Fact]
    public void Speed_based_duration_follows_the_distance()
    {
        // With a speed base the 5 is units per second, so covering 10 units takes 2 seconds.
        var tween = clock.Tween(10f, 5f).SetSpeedBased();
        clock.Advance(1f);
        Assert.Equal(5f, clock.Value, 4);
        clock.Advance(1f);
        Assert.Equal(10f, clock.Value, 4);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Unscaled_tweens_ignore_the_time_scale()
    {
        float scaled = 0f, unscaled = 0f;
        clock.Runner.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        clock.Runner.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        // Calls the Runner itself to hand it the two time steps separately, as a game with its
        // time scale at zero would.
        clock.Runner.Update(deltaTime: 0f, unscaledDeltaTime: 0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 4);
    }

    [Fact]
    public void Zero_duration_sets_the_end_on_the_first_frame()
    {
        var completed = false;
        clock.Tween(10f, 0f).OnComplete(() => completed = true);
        clock.Advance(0f);
        Assert.Equal(10f, clock.Value);
        Assert.True(completed);
    }

    [Fact]
    public void Endless_loops_run_until_killed()
    {
        var tween = clock.Tween(10f, 1f).SetLoops(-1, LoopType.Yoyo);
        // After 100 whole passes the next one runs forward again, and half a second into it the
        // value is 5.
        clock.Advance(100.5f, frames: 201);
        Assert.True(tween.IsActive);
        Assert.Equal(5f, clock.Value, 3);
    }

    [Fact]
    public void Custom_ease_function_and_curve_shape_progress()
    {
        float a = 0f, b = 0f;
        clock.Runner.To(() => a, v => a = v, 1f, 1f).SetEase(t => t * t * t);
        clock.Runner.To(() => b, v => b = v, 1f, 1f).SetEase(new EaseCurve(new EaseCurve.Key(0f, 0f), new EaseCurve.Key(1f, 1f)));
        clock.Advance(0.5f);
        Assert.Equal(0.125f, a, 5);
        Assert.Equal(0.5f, b, 5);
    }

    [Fact]
    public void Pause_stops_the_clock_of_a_tween_until_play()
    {
        var tween = clock.Tween(10f, 1f);
        clock.Advance(0.25f);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // This half second must not count: the tween resumes at 2.5 and needs just 0.25 s more to
        // reach 5.
        clock.Advance(0.5f);
        Assert.Equal(2.5f, clock.Value, 4);
        tween.Play();
        clock.Advance(0.25f);
        Assert.True(tween.IsPlaying);
        Assert.Equal(5f, clock.Value, 4);
    }
}
