#if DEBUG
using System.Numerics;
using Engine.Hosting;
using static Engine.Routines.WaitScheduler;
using Engine.Tweening;

namespace Engine.Tests.Scene;

/// <summary>Debug builds stop a change made off the world's main thread at the change itself.</summary>
public sealed class MainThreadCheckTests
{
    readonly HeadlessHost host = new();
    readonly SceneObject thing;
    readonly Probe probe;

    public MainThreadCheckTests()
    {
        thing = host.World.Add(new SceneObject("Thing"));
        probe = thing.AddComponent<Probe>();
        host.RunFrame();
    }

    public static TheoryData<string, Action<MainThreadCheckTests>> Changes => new()
    {
        { "move", t => t.thing.Transform.LocalPosition = Vector3.One },
        { "turn", t => t.thing.Transform.LocalEulerAngles = new Vector3(0, 0, 90) },
        { "scale", t => t.thing.Transform.LocalScale = Vector3.One * 2 },
        { "reparent", t => t.thing.Transform.SetParent(t.host.World.Add(new SceneObject("Elsewhere")).Transform) },
        { "hide", t => t.thing.SetActive(false) },
        { "add a component", t => t.thing.AddComponent<Probe>() },
        { "destroy", t => t.thing.Destroy() },
        { "disable", t => t.probe.Enabled = false },
        { "start a routine", t => t.probe.StartCoroutine(Routine()) },
        { "start a tween", t => t.thing.Transform.TweenMove(Vector3.One, 1f) },
        { "wait", t => _ = t.host.World.Waits.Add(WaitKind.NextFrame, 0, null, default) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_from_another_thread_fails_at_once_and_says_where_it_belongs(string change, Action<MainThreadCheckTests> make)
    {
        _ = change;
        Exception? failure = null;
        var worker = new Thread(() => failure = Record.Exception(() => make(this)));
        worker.Start();
        worker.Join();

        Assert.Contains("not on its world's main thread", Assert.IsType<InvalidOperationException>(failure).Message);
        make(this); // the same change on the main thread is fine
    }

    static System.Collections.IEnumerator Routine() { yield return null; }

    sealed class Probe : Behaviour;
}
#endif
