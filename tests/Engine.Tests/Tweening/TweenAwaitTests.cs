/*
 * Tests three ways of waiting for a tween: awaiting it directly, taking a Task from it, and
 * polling a wait object from a routine. Each test advances the clock halfway, checks that the
 * waiter is still pending, then ends the tween and checks that the waiter is released.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TweenAwaitTests
{
    readonly TweenClock clock = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Awaiting_code_resumes_inside_the_update_that_ends_the_tween(bool killed)
    {
        var tween = clock.Tween(10f, 1f);
        var thread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        float valueSeen = -1f;
        async Task AwaitIt()
        {
            await tween;
            resumedOn = Environment.CurrentManagedThreadId;
            valueSeen = clock.Value;
        }
        // The method runs up to its await at once. Its remainder must run inside Kill or Advance,
        // on the calling thread, so the task can be checked right after without waiting.
        var awaiting = AwaitIt();

        clock.Advance(0.5f);
        Assert.False(awaiting.IsCompleted);
        if (killed) tween.Kill();
        else clock.Advance(0.5f);

        Assert.True(awaiting.IsCompletedSuccessfully);
        Assert.Equal(thread, resumedOn);
        Assert.Equal(killed ? 5f : 10f, valueSeen, 4);
    }

    [Fact]
    public void Task_finishes_with_the_tween_or_is_cancelled_by_its_token()
    {
        var task = clock.Tween(10f, 1f).AsTask();
        using var cancellation = new CancellationTokenSource();
        var cancelled = clock.Tween(10f, 1f).AsTask(cancellation.Token);

        clock.Advance(0.5f);
        cancellation.Cancel();
        // Cancelling ends this task at once, without another update, and leaves the first task
        // pending although both tweens drive the same value.
        Assert.True(cancelled.IsCanceled);
        Assert.False(task.IsCompleted);
        clock.Advance(0.5f);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Routine_wait_holds_until_the_tween_ends()
    {
        var tween = clock.Tween(10f, 1f);
        var wait = tween.WaitForCompletion();
        clock.Advance(0.5f);
        Assert.True(wait.KeepWaiting);
        clock.Advance(0.5f);
        Assert.False(wait.KeepWaiting);
    }
}
