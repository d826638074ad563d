/*
 * Tests control over running tweens: killing and completing them, by handle, target or id, and
 * what happens when callbacks start, finish or break tweens during an update. Most cases use the
 * shared clock's Value and Log, with a local float where a second property is needed. The last
 * tests cover handles that no longer refer to a live tween, which must accept calls without effect
 * because ended tweens are pooled and reused.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenControlTests
{
    readonly TweenClock clock = new();

    /// <summary>
    /// Completing first moves the value to its end and runs the completion callback, then the kill
    /// callback. A plain kill leaves the value at 2.5, a quarter of 10, and runs the kill callback
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(false, 2.5f, new[] { "kill" })]
    [InlineData(true, 10f, new[] { "complete", "kill" })]
    public void Kill_leaves_the_value_or_completes_it(bool complete, float expected, string[] callbacks)
    {
        var tween = clock.Tween(10f, 1f)
            .OnComplete(() => clock.Log.Add("complete"))
            .OnKill(() => clock.Log.Add("kill"));
        clock.Advance(0.25f);

        tween.Kill(complete);
        clock.Advance(0.25f);

        Assert.Equal(expected, clock.Value, 4);
        Assert.Equal(callbacks, clock.Log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_tween_can_complete_itself_from_its_own_update()
    {
        var completions = 0;
        // The lambda below uses the variable before the chain has returned a handle, so it needs a
        // value first. By the time the callback runs, it holds the real tween.
        var tween = default(Tween);
        tween = clock.Tween(10f, 1f).OnUpdate(() => tween.Complete()).OnComplete(() => completions++);
        clock.Advance(0.25f);
        Assert.Equal(10f, clock.Value);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Complete_before_the_delay_ends_starts_and_finishes_the_tween()
    {
        clock.Value = 2f;
        var tween = clock.Tween(10f, 1f).SetDelay(5f).SetRelative().OnStart(() => clock.Log.Add("start"));
        // Complete has to begin the tween before it can finish it, though no update has run: it
        // takes 2 as the start, adds the relative 10 and runs OnStart.
        tween.Complete();
        Assert.Equal(12f, clock.Value, 4);
        Assert.Equal(["start"], clock.Log);
    }

    [Fact]
    public void Completing_endless_loops_ends_the_current_loop()
    {
        var tween = clock.Tween(10f, 1f).SetLoops(-1, LoopType.Yoyo).OnComplete(() => clock.Log.Add("complete"));
        // At 1.25 the tween is a quarter into the return leg, at 7.5. An endless tween has no last
        // loop to jump to, so completing it ends this leg, at 0.
        clock.Advance(1.25f, frames: 5);
        tween.Complete();
        Assert.Equal(0f, clock.Value, 4); // the return leg, finished
        Assert.Equal(["complete"], clock.Log);
    }

    [Theory]
    [InlineData(false, 2.5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_by_target_and_by_id(bool complete, float expected, int completions)
    {
        var target = new object();
        float other = 0f;
        var completed = 0;
        var byTarget = clock.Tween(10f, 1f).SetTarget(target).OnComplete(() => completed++);
        var byId = clock.Runner.To(() => other, v => other = v, 10f, 1f).SetEase(Ease.Linear).SetId("door").OnComplete(() => completed++);
        var untouched = clock.Runner.To(() => 0f, _ => { }, 1f, 1f);
        clock.Advance(0.25f);

        Assert.Equal(1, clock.Runner.KillTweensOf(target, complete));
        // Target and id are separate keys, so each call finds exactly one tween. The third has
        // neither and stays active.
        Assert.Equal(1, clock.Runner.KillById("door", complete));

        Assert.Equal(expected, clock.Value, 4);
        Assert.Equal(expected, other, 4);
        Assert.Equal(2 * completions, completed);
        Assert.False(byTarget.IsActive || byId.IsActive);
        Assert.True(untouched.IsActive);
    }

    [Fact]
    public void Of_two_tweens_on_one_property_the_later_started_wins()
    {
        clock.Tween(10f, 1f);
        clock.Tween(-10f, 1f);
        // Both tweens write the same value in each update, the later one last. Its start stays
        // fixed at 2.5, so it covers -12.5 in a second: -0.625 here and -3.75 after the next step.
        clock.Advance(0.25f);
        // The first moved the value to 2.5 before the second began from there.
        Assert.Equal(2.5f + (-12.5f * 0.25f), clock.Value, 4);
        clock.Advance(0.25f);
        Assert.Equal(2.5f + (-12.5f * 0.5f), clock.Value, 4);
        clock.Advance(0.5f);
        Assert.Equal(-10f, clock.Value, 4);
    }

    [Fact]
    public void A_tween_started_during_an_update_takes_its_first_step_next_update()
    {
        float second = 0f;
        clock.Tween(1f, 0.5f).OnComplete(() =>
            clock.Runner.To(() => second, v => second = v, 10f, 1f).SetEase(Ease.Linear));
        // The first tween ends in this update and its callback starts the second, which must not
        // use up any of the same step. The next half second then takes it to 5, half of 10.
        clock.Advance(0.5f);
        Assert.Equal(0f, second);
        clock.Advance(0.5f);
        Assert.Equal(5f, second, 4);
    }

    [Fact]
    public void A_throwing_callback_is_reported_and_kills_only_its_tween()
    {
        float other = 0f;
        var faulty = clock.Tween(10f, 1f).OnUpdate(() => throw new InvalidOperationException("boom"));
        var healthy = clock.Runner.To(() => other, v => other = v, 10f, 1f).SetEase(Ease.Linear);

        // The value is written before OnUpdate runs, so it has reached 5 when the callback throws.
        // The second Advance shows that the faulty tween no longer moves or reports, while the
        // healthy one goes on to 7.5.
        clock.Advance(0.5f);
        clock.Advance(0.25f);

        Assert.Equal("boom", Assert.Single(clock.Errors).Message);
        Assert.False(faulty.IsActive);
        Assert.Equal(5f, clock.Value, 4);
        Assert.True(healthy.IsActive);
        Assert.Equal(7.5f, other, 4);
    }

    [Fact]
    public void A_handle_to_recycled_storage_is_inert()
    {
        var old = clock.Tween(10f, 1f);
        // Keeps the object behind the handle, to prove below that the new tween reuses it.
        var storage = old.Live;
        old.Kill();
        clock.Advance(0f); // the ended tween goes back to the pool

        float other = 0f;
        var reused = clock.Runner.To(() => other, v => other = v, 10f, 1f).SetEase(Ease.Linear);
        Assert.Same(storage, reused.Live);

        // These calls go through the old handle to storage that now belongs to another tween. Were
        // one to get through, the delay, pause or kill would keep the new tween from reaching 5
        // after half a second.
        old.SetDelay(3f).SetLoops(5).OnComplete(() => clock.Log.Add("old"));
        old.Pause();
        old.Kill(complete: true);
        clock.Advance(0.5f);

        Assert.False(old.IsActive);
        Assert.True(reused.IsPlaying);
        Assert.Equal(5f, other, 4);
        Assert.Empty(clock.Log);
    }

    [Fact]
    public void Default_handle_is_inert()
    {
        var none = default(Tween);
        Assert.False(none.IsActive);
        none.Kill(complete: true);
        // Awaiting or waiting on a default handle ends at once, since no tween would ever release
        // the waiter.
        Assert.True(none.GetAwaiter().IsCompleted);
        Assert.False(none.WaitForCompletion().KeepWaiting);
    }
}
