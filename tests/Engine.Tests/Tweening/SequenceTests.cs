/*
 * Tests how a sequence places tweens, gaps and callbacks on one timeline and plays them as a unit.
 * The helpers X, Y and Z create linear tweens on the fields x, y and z, and Timeline combines them
 * into the sequence several tests share. A test builds its sequence, moves the hand-driven clock,
 * then compares the fields and the order of entries in the clock's log. Looping, nesting,
 * completing, killing a child and the limits on what may be placed are each covered.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    readonly TweenClock clock = new();
    float x, y, z;

    /// <summary>
    /// A tween reads its start through the getter when it begins to play, not when it is created. A
    /// second X in a sequence therefore carries on from where the first one ended. Linear easing
    /// keeps the expected values simple fractions.
    /// </summary>
    Tween X(float end, float duration) => clock.Runner.To(() => x, v => x = v, end, duration).SetEase(Ease.Linear);
    Tween Y(float end, float duration) => clock.Runner.To(() => y, v => y = v, end, duration).SetEase(Ease.Linear);
    Tween Z(float end, float duration) => clock.Runner.To(() => z, v => z = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Times in seconds: x goes to 1 over 0 to 1 and to 3 over 1 to 2; y runs beside the first x
    /// tween, from 0 to 0.5; z runs from 0.25 to 0.75. "half" falls at 0.5, "moved" at 2 and "end"
    /// at 2.5, after the interval. Insert and InsertCallback take absolute times, and here they lie
    /// inside the timeline and do not lengthen it.
    /// </summary>
    Sequence Timeline() => clock.Runner.Sequence()
        .Append(X(1f, 1f))
        .Join(Y(1f, 0.5f))
        .Append(X(3f, 1f))
        .Insert(0.25f, Z(1f, 0.5f))
        .AppendCallback(() => clock.Log.Add("moved"))
        .InsertCallback(0.5f, () => clock.Log.Add("half"))
        .AppendInterval(0.5f)
        .AppendCallback(() => clock.Log.Add("end"));

    [Theory]
    [InlineData(0.25f, 0.25f, 0.5f, 0f, new string[0])]
    [InlineData(0.5f, 0.5f, 1f, 0.5f, new[] { "half" })]
    [InlineData(1f, 1f, 1f, 1f, new[] { "half" })]
    [InlineData(1.5f, 2f, 1f, 1f, new[] { "half" })]
    [InlineData(2f, 3f, 1f, 1f, new[] { "half", "moved" })]
    [InlineData(2.5f, 3f, 1f, 1f, new[] { "half", "moved", "end" })]
    public void Append_join_insert_and_callbacks_keep_their_times(float elapsed, float ex, float ey, float ez, string[] log)
    {
        Timeline();
        // Four frames a second give steps of 0.25, which floats hold exactly, so the values can be
        // compared without a tolerance.
        clock.Advance(elapsed, frames: (int)(elapsed * 4));
        Assert.Equal((ex, ey, ez), (x, y, z));
        Assert.Equal(log, clock.Log);
    }

    [Fact]
    public void One_long_frame_passes_every_moment_once_in_order()
    {
        var sequence = Timeline().OnComplete(() => clock.Log.Add("complete"));
        // A single step of 10 seconds jumps past the whole 2.5 second timeline, yet callbacks must
        // still run in time order and the second x tween must still start from 1.
        clock.Advance(10f);
        Assert.Equal(["half", "moved", "end", "complete"], clock.Log);
        Assert.Equal((3f, 1f, 1f), (x, y, z));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Child_callbacks_run_when_the_child_plays()
    {
        clock.Runner.Sequence()
            .AppendInterval(0.5f)
            .Append(X(1f, 1f).SetDelay(0.25f).OnStart(() => clock.Log.Add($"start {clock.Log.Count}")).OnComplete(() => clock.Log.Add("done")));
        clock.Advance(0.5f, frames: 2);
        Assert.Empty(clock.Log);
        clock.Advance(0.25f);
        Assert.Equal(["start 0"], clock.Log);
        clock.Advance(1f, frames: 4);
        Assert.Equal(["start 0", "done"], clock.Log);
        Assert.Equal(1f, x);
    }

    [Fact]
    public void Restart_loops_replay_children_from_their_start_and_callbacks_each_loop()
    {
        var steps = 0;
        clock.Runner.Sequence()
            .AppendCallback(() => clock.Log.Add("begin"))
            .Append(X(1f, 1f))
            .AppendCallback(() => clock.Log.Add("end"))
            .SetLoops(2)
            .OnStepComplete(() => steps++);

        // Half a second into the second loop, x is back at 0.5 because the loop replays from the
        // child's first start value of 0, not from the 1 it had reached.
        clock.Advance(1.5f, frames: 6);
        Assert.Equal(0.5f, x, 4);
        Assert.Equal(["begin", "end", "begin"], clock.Log);
        clock.Advance(0.5f, frames: 2);
        Assert.Equal(1f, x);
        Assert.Equal(["begin", "end", "begin", "end"], clock.Log);
        Assert.Equal(2, steps);
    }

    /// <summary>
    /// The timeline lasts 2 seconds and then runs backward. At 2.5 it stands at position 1.5, where
    /// the second tween is halfway from 1 to 2, giving 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(2f, 2f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(3.5f, 0.5f)]
    [InlineData(4f, 0f)]
    public void Yoyo_loops_play_the_timeline_back(float elapsed, float expected)
    {
        clock.Runner.Sequence().Append(X(1f, 1f)).Append(X(2f, 1f)).SetLoops(2, LoopType.Yoyo);
        clock.Advance(elapsed, frames: (int)(elapsed * 4));
        Assert.Equal(expected, x, 4);
    }

    [Theory]
    [InlineData(0.5f, 0f, 0.5f)]
    [InlineData(1.5f, 0.5f, 1f)]
    [InlineData(2.5f, 0.5f, 1f)] // the inner sequence's second loop
    [InlineData(3f, 1f, 1f)]
    public void A_sequence_nests_in_a_sequence(float elapsed, float ex, float ey)
    {
        // The inner sequence lasts two loops of 1 second and is placed after y, so it fills 1 to
        // 3. At 2.5 it is halfway through its second loop, and x has started again from 0.
        var inner = clock.Runner.Sequence().Append(X(1f, 1f)).SetLoops(2);
        clock.Runner.Sequence().Append(Y(1f, 1f)).Append(inner);
        clock.Advance(elapsed, frames: (int)(elapsed * 4));
        Assert.Equal((ex, ey), (x, y));
    }

    /// <summary>
    /// The outer timeline is 2 seconds long, so after 2 it is read backward. Elapsed 2.25 is
    /// position 1.75, and 3.25 is position 0.75; both lie at 0.75 of an inner loop.
    /// </summary>
    [Theory]
    [InlineData(1.75f, 0.75f)]
    [InlineData(2.25f, 0.75f)] // back through the inner sequence's second loop
    [InlineData(3.25f, 0.75f)] // and its first
    [InlineData(4f, 0f)]
    public void A_looping_inner_sequence_plays_back_inside_a_yoyo(float elapsed, float expected)
    {
        var inner = clock.Runner.Sequence().Append(X(1f, 1f)).SetLoops(2);
        clock.Runner.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);
        clock.Advance(elapsed, frames: (int)(elapsed * 4));
        Assert.Equal(expected, x, 4);
    }

    [Fact]
    public void Completing_a_sequence_finishes_every_child_and_callback()
    {
        var sequence = Timeline().OnComplete(() => clock.Log.Add("complete"));
        // At 0.25 no callback has run yet, so Complete has to run them all, in timeline order,
        // before its own "complete".
        clock.Advance(0.25f);
        sequence.Complete();
        Assert.Equal((3f, 1f, 1f), (x, y, z));
        Assert.Equal(["half", "moved", "end", "complete"], clock.Log);
    }

    [Fact]
    public void Killing_one_child_leaves_the_rest_of_the_sequence_playing()
    {
        var target = new object();
        var sequence = clock.Runner.Sequence().Append(X(1f, 1f).SetTarget(target)).Join(Y(1f, 1f));
        clock.Advance(0.5f);
        // The return value counts the tweens killed. x stays at 0.5 while y plays on, and the
        // sequence still ends at its full length of 1 second.
        Assert.Equal(1, clock.Runner.KillTweensOf(target));
        clock.Advance(0.5f);
        Assert.Equal((0.5f, 1f), (x, y));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void Only_fresh_finite_tweens_can_be_placed()
    {
        // A tween that has begun to play cannot be placed any more, so this one gets a frame of
        // its own first.
        var started = X(1f, 1f);
        clock.Advance(0.1f);
        var sequence = clock.Runner.Sequence();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(started));
        // An endless tween has no end after which the next child could be placed.
        Assert.Throws<ArgumentException>(() => sequence.Append(Y(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(Y(1f, 1f).SetSpeedBased()));

        // Once placed, a tween belongs to its sequence: a second sequence may not take it and its
        // settings are locked. After the sequence has started playing, its timeline is closed to
        // additions too.
        var placed = Z(1f, 1f);
        sequence.Append(placed);
        Assert.Throws<InvalidOperationException>(() => clock.Runner.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1f));
        clock.Advance(0.1f);
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
