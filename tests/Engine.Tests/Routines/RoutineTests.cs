/*
 * Tests coroutines started from a behaviour: when each kind of yield resumes, how routines nest
 * and wait for one another, and how they end through their owner, a stop call or an exception.
 * Live builds a world with one Host in it, and the tests move time on by calling RunFrame with a
 * fixed step. A routine runs to its first yield inside StartCoroutine, so the moment of starting
 * matters; Host.NextUpdate lets a test start one in the middle of a frame.
 */
using System.Collections;
using Engine.Routines;

namespace Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// With this step a wait of 0.25 seconds ends on the third frame (0.1, 0.2, 0.3), far enough
    /// from either neighbour that float rounding cannot shift it.
    /// </summary>
    const float Frame = 0.1f;

    sealed class Host : Behaviour
    {
        public Action? NextUpdate;

        protected internal override void Update()
        {
            // The field is cleared before the call, so an action runs on one frame only and may
            // queue another for the next.
            var call = NextUpdate;
            NextUpdate = null;
            call?.Invoke();
        }
    }

    /// <summary>
    /// The host is in the world before it is returned, so StartCoroutine works on it without a
    /// frame having run.
    /// </summary>
    static (World world, Host host) Live()
    {
        var world = new World();
        var host = new SceneObject("Host").AddComponent<Host>();
        world.Add(host.SceneObject);
        return (world, host);
    }

    /// <summary>
    /// Notes the frame number before each yield and once after the last, so with a single yield
    /// frames[1] - frames[0] is the number of frames it took.
    /// </summary>
    static IEnumerator Steps(List<int> frames, World world, params object?[] yields)
    {
        foreach (var y in yields)
        {
            frames.Add(world.Time.FrameCount);
            yield return y;
        }
        frames.Add(world.Time.FrameCount);
    }

    public static TheoryData<string, object?, int> Yields => new()
    {
        { "null resumes next frame", null, 1 },
        { "seconds count scaled time", new WaitForSeconds(0.25f), 3 },
        { "realtime seconds count unscaled time", new WaitForSecondsRealtime(0.25f), 3 },
        { "end of frame resumes in the same frame", WaitForEndOfFrame.Instance, 0 },
    };

    [Theory]
    [MemberData(nameof(Yields))]
    public void A_routine_resumes_on_the_frame_its_yield_allows(string _, object? yielded, int framesLater)
    {
        var (world, host) = Live();
        var frames = new List<int>();
        // Starting from Update puts the first entry inside a running frame; only then can the
        // end-of-frame row resume in that same frame and give 0.
        host.NextUpdate = () =>
        {
            // yielded has the static type object, so a null is wrapped in a one-element params
            // array and does not become the array itself.
            host.StartCoroutine(Steps(frames, world, yielded));
            Assert.Single(frames); // ran to its first yield at once
        };

        for (var i = 0; i < 5; i++) world.RunFrame(Frame);

        Assert.Equal(framesLater, frames[1] - frames[0]);
    }

    [Fact]
    public void Nested_routines_run_inline_and_a_routine_can_wait_for_another()
    {
        var (world, host) = Live();
        var log = new List<string>();
        IEnumerator Inner() { log.Add("inner"); yield return null; log.Add("inner done"); }
        IEnumerator Outer() { yield return Inner(); log.Add("outer"); }
        IEnumerator Waiter(Coroutine other) { yield return other; log.Add("waiter"); }

        // Inner already runs to its yield here. In the next frame it ends, Outer goes on in the
        // same step, and its end releases the waiter.
        var outer = host.StartCoroutine(Outer());
        host.StartCoroutine(Waiter(outer));
        Assert.Equal(["inner"], log);
        world.RunFrame(Frame);
        Assert.Equal(["inner", "inner done", "outer", "waiter"], log); // the waiter resumes as soon as the other ends
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void Routines_stop_when_their_owner_is_disabled_or_destroyed_or_stopped()
    {
        var (world, host) = Live();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var a = host.StartCoroutine(Forever());
        world.RunFrame(Frame);
        host.Enabled = false;
        world.RunFrame(Frame);
        Assert.True(a.IsDone);
        Assert.Equal(2, ticks);

        host.Enabled = true;
        // Starting b and c adds a tick each, taking the count from 2 to 4; b is stopped, so the
        // next frame adds just the fifth, from c.
        var b = host.StartCoroutine(Forever());
        host.StopCoroutine(b);
        var c = host.StartCoroutine(Forever());
        host.SceneObject.Destroy();
        world.RunFrame(Frame);
        Assert.True(b.IsDone && c.IsDone);
        Assert.Equal(5, ticks); // c still ran in the frame its owner was destroyed in
        world.RunFrame(Frame);
        Assert.Equal(5, ticks);
        Assert.Equal(0, world.Routines.Count);
    }

    [Theory]
    [InlineData("deactivates its object")]
    [InlineData("disables its owner")]
    [InlineData("destroys its object")]
    public void A_routine_that_stops_its_own_owner_ends_quietly(string how)
    {
        var (world, host) = Live();
        var errors = new List<Exception>();
        world.UnhandledException += (e, _) => errors.Add(e);
        // The last step stops the owner, so the routine is stopped and ends in the same step.
        IEnumerator HideSelf()
        {
            yield return null;
            switch (how)
            {
                case "deactivates its object": host.SceneObject.SetActive(false); break;
                case "disables its owner": host.Enabled = false; break;
                // Destroy takes effect at the end of the frame, so the owner is disabled as well
                // to stop the routine within this step.
                default: host.SceneObject.Destroy(); host.Enabled = false; break;
            }
        }
        // The stop comes from one level down, so it hits the outer routine while its nested one is
        // still executing.
        IEnumerator Outer() { yield return HideSelf(); }
        var routine = host.StartCoroutine(Outer());

        for (var i = 0; i < 3; i++) world.RunFrame(Frame);

        Assert.True(routine.IsDone);
        Assert.Empty(errors);
    }

    [Fact]
    public void A_routine_that_throws_is_reported_and_ends()
    {
        var (world, host) = Live();
        var errors = new List<Exception>();
        world.UnhandledException += (e, _) => errors.Add(e);
        IEnumerator Bad() { yield return null; throw new InvalidOperationException("bad"); }
        var r = host.StartCoroutine(Bad());
        world.RunFrame(Frame);
        Assert.True(r.IsDone);
        Assert.Equal("bad", Assert.Single(errors).Message);
    }

    [Fact]
    public void Starting_a_routine_on_a_disabled_behaviour_is_a_clear_error()
    {
        var (_, host) = Live();
        host.Enabled = false;
        // The yield break makes this an iterator with no steps, so the error must come from the
        // owner's state, not from the routine.
        static IEnumerator Nothing() { yield break; }
        var e = Assert.Throws<InvalidOperationException>(() => host.StartCoroutine(Nothing()));
        Assert.Contains("Host", e.Message);
    }
}
