/*
 * Measures in frames how long a coroutine is held by the wait, which ends when its seconds run out
 * or its predicate turns false, whichever comes first. A bare Behaviour in a headless world runs
 * the routine.
 */
using _Game;
using System.Collections;
using Engine;
using Engine.Hosting;

namespace Game.App.Tests._Game;

public sealed class WaitForMinOfSecondsOrWhileTests
{
    sealed class Runner : Behaviour;

    [Theory]
    [InlineData(1f, true, 60)]       // the predicate holds: the seconds run out
    [InlineData(1f, false, 0)]       // the predicate fails at once: no wait
    [InlineData(0f, true, 0)]        // no seconds: no wait
    public void A_routine_waits_while_the_seconds_last_and_the_predicate_holds(float seconds, bool holds, int framesWaited)
    {
        var host = new HeadlessHost();
        var runner = host.World.Add(new SceneObject("Runner")).AddComponent<Runner>();
        host.RunFrame();
        var startFrame = host.World.Time.FrameCount;
        // Stays at -1 if the routine never resumes, which makes the difference negative and fails
        // the range check.
        var doneFrame = -1;
        IEnumerator Routine()
        {
            yield return new WaitForMinOfSecondsOrWhile(seconds, () => holds);
            doneFrame = host.World.Time.FrameCount;
        }

        runner.StartCoroutine(Routine());
        host.RunFor(2f);

        // One second is 60 frames here; one frame more is allowed for the step on which the
        // routine resumes.
        Assert.InRange(doneFrame - startFrame, framesWaited, framesWaited + 1);
    }

    [Fact]
    public void Without_a_predicate_the_wait_ends_at_once() =>
        Assert.False(new WaitForMinOfSecondsOrWhile(5f, null).KeepWaiting);
}
