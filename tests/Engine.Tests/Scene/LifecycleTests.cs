/*
 * Pins down when a world calls Awake, OnEnable, Start, the updates, OnDisable and OnDestroy on its
 * behaviours, and how activation, destruction, scene changes and exceptions affect them. Probe
 * writes its calls to a log and can run an action inside Awake, Start and Update, so a test can
 * change the scene in the middle of a callback. Awake and OnEnable come as soon as an object
 * becomes active in a world, while Start and Update wait for RunFrame and destruction for the end
 * of a frame. Fixed steps follow accumulated time and not frames, so comparisons of call sequences
 * after a frame filter them out.
 */
namespace Engine.Tests.Scene;

public class LifecycleTests
{
    const float Frame = 1 / 60f;

    sealed class Probe : Behaviour
    {
        public readonly List<string> Log = [];
        /// <summary>
        /// These run after the log entry is written, so the call shows in the log even when the
        /// action throws or deactivates the object.
        /// </summary>
        public Action<Probe>? OnAwake, OnStarted, OnUpdated;
        /// <summary>
        /// Empty by default, so the log holds bare call names; the finder test sets it to tell
        /// probes apart.
        /// </summary>
        public string Tag = "";

        protected internal override void Awake() { Log.Add(Tag + "awake"); OnAwake?.Invoke(this); }
        protected internal override void OnEnable() => Log.Add(Tag + "enable");
        protected internal override void Start() { Log.Add(Tag + "start"); OnStarted?.Invoke(this); }
        protected internal override void Update() { Log.Add(Tag + "update"); OnUpdated?.Invoke(this); }
        protected internal override void FixedUpdate() => Log.Add(Tag + "fixed");
        protected internal override void OnDisable() => Log.Add(Tag + "disable");
        protected internal override void OnDestroy() => Log.Add(Tag + "destroy");
    }

    /// <summary>
    /// The probe is attached before the object joins the world, so Awake and OnEnable run inside
    /// Add and the log already holds both entries on return.
    /// </summary>
    static (World world, SceneObject obj, Probe probe) Live(string name = "Obj")
    {
        var world = new World();
        var obj = new SceneObject(name);
        var probe = obj.AddComponent<Probe>();
        world.Add(obj);
        return (world, obj, probe);
    }

    [Fact]
    public void A_behaviour_runs_its_calls_in_order_and_ends_with_disable_and_destroy()
    {
        var (world, obj, probe) = Live();
        world.RunFrame(Frame);
        // Called between two frames, so the object still takes part in the whole next frame. That
        // is where the second update in the expected list comes from.
        obj.Destroy();
        Assert.Contains("update", probe.Log);
        Assert.DoesNotContain("destroy", probe.Log); // deferred to the end of the frame
        world.RunFrame(Frame);

        var calls = probe.Log.Where(c => c != "fixed").ToList();
        Assert.Equal(["awake", "enable", "start", "update", "update", "disable", "destroy"], calls);
        Assert.True(obj.IsDestroyed);
        Assert.True(probe.IsDestroyed);
    }

    [Fact]
    public void Nothing_wakes_while_the_object_is_outside_a_world_or_inactive()
    {
        var world = new World();
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform);
        var probe = child.AddComponent<Probe>();
        child.SetActive(false);
        world.Add(root);
        world.RunFrame(Frame);
        Assert.Empty(probe.Log);
        Assert.False(child.ActiveInHierarchy);

        // Awake and OnEnable run inside SetActive itself; Start is left for the next frame.
        child.SetActive(true);
        Assert.Equal(["awake", "enable"], probe.Log);
        world.RunFrame(Frame);
        // The log is not filtered here, so Start has to come before a fixed step as well as before
        // Update.
        Assert.Equal("start", probe.Log[2]);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_it_enables_without_a_second_awake_or_start()
    {
        var world = new World();
        var root = new SceneObject("Root");
        var mid = new SceneObject("Mid", root.Transform);
        var leaf = new SceneObject("Leaf", mid.Transform);
        var probe = leaf.AddComponent<Probe>();
        leaf.SetActive(false);
        world.Add(root);
        // The leaf has not woken yet, so this adds no disable entry; the single one counted below
        // comes from the later deactivation.
        root.SetActive(false);
        leaf.SetActive(true); // parent inactive: stays asleep
        Assert.Empty(probe.Log);

        root.SetActive(true);
        world.RunFrame(Frame);
        root.SetActive(false);
        // ActiveInHierarchy takes the ancestors into account, while ActiveSelf keeps the object's
        // own setting. That setting is what brings the leaf back when the root is activated again.
        Assert.False(leaf.ActiveInHierarchy);
        Assert.True(leaf.ActiveSelf);
        root.SetActive(true);
        world.RunFrame(Frame);

        Assert.Equal(1, probe.Log.Count(c => c == "awake"));
        Assert.Equal(1, probe.Log.Count(c => c == "start"));
        Assert.Equal(2, probe.Log.Count(c => c == "enable"));
        Assert.Equal(1, probe.Log.Count(c => c == "disable"));
    }

    [Fact]
    public void A_behaviour_disabled_before_its_first_frame_starts_only_when_enabled_again()
    {
        var (world, _, probe) = Live();
        // Awake and OnEnable have already run in Live, so this logs a disable and leaves Start
        // pending until the probe is enabled again.
        probe.Enabled = false;
        world.RunFrame(Frame);
        Assert.DoesNotContain("start", probe.Log);
        Assert.Contains("awake", probe.Log); // created even while disabled

        probe.Enabled = true;
        world.RunFrame(Frame);
        Assert.Equal(["awake", "enable", "disable", "enable", "start", "update"], probe.Log.Where(c => c != "fixed"));
    }

    [Fact]
    public void Destroying_and_creating_objects_during_the_frame_calls_is_safe()
    {
        var world = new World();
        var probes = new List<Probe>();
        for (var i = 0; i < 4; i++)
        {
            var o = new SceneObject("P" + i);
            probes.Add(o.AddComponent<Probe>());
            world.Add(o);
        }
        Probe? spawned = null;
        // The first destroys a later one and spawns a new one mid-iteration.
        probes[0].OnUpdated = p =>
        {
            // OnUpdated fires on each frame, so without this guard every later frame would destroy
            // and spawn again.
            if (spawned is not null) return;
            probes[2].SceneObject.Destroy();
            var extra = new SceneObject("Spawned");
            spawned = extra.AddComponent<Probe>();
            world.Add(extra);
        };
        world.RunFrame(Frame);
        Assert.Equal(1, probes[2].Log.Count(c => c == "update")); // destruction waits for the end of the frame
        Assert.Equal("destroy", probes[2].Log[^1]);

        world.RunFrame(Frame);
        world.RunFrame(Frame);
        Assert.Equal(1, probes[2].Log.Count(c => c == "update"));
        Assert.Equal(3, probes[3].Log.Count(c => c == "update"));
        // The spawned probe joins during the first frame's updates, wakes at once, and starts in
        // the second frame. Over three frames it therefore gets two updates, where probes[3] gets
        // three.
        Assert.Equal(["awake", "enable", "start", "update", "update"], spawned!.Log.Where(c => c != "fixed"));
    }

    [Fact]
    public void Components_added_and_removed_inside_callbacks_get_their_calls()
    {
        var (world, obj, probe) = Live();
        Probe? added = null;
        probe.OnStarted = p => added = p.SceneObject.AddComponent<Probe>();
        world.RunFrame(Frame);
        // Enabled before this frame's calls, so it starts and runs in the same frame.
        Assert.Equal(["awake", "enable", "start", "update"], added!.Log.Where(c => c != "fixed"));

        Component.Destroy(added);
        Assert.Equal(2, obj.Components.OfType<Probe>().Count()); // removed at the end of the frame
        world.RunFrame(Frame);
        // The frame may log another update before the removal, so only the last two entries are
        // compared.
        Assert.Equal(["disable", "destroy"], added.Log.Where(c => c != "fixed").TakeLast(2));
        Assert.Same(probe, Assert.Single(obj.Components.OfType<Probe>()));
    }

    [Fact]
    public void Activation_changes_inside_awake_are_honoured()
    {
        var world = new World();
        var obj = new SceneObject("Obj");
        var first = obj.AddComponent<Probe>();
        var second = obj.AddComponent<Probe>();
        // Runs inside world.Add, after the first probe has woken and before the second has, so
        // waking must check the object's state again between components.
        first.OnAwake = p => p.SceneObject.SetActive(false);
        world.Add(obj);

        Assert.False(obj.ActiveInHierarchy);
        Assert.Empty(second.Log); // never woken: the object went inactive first
        // Awake runs once per behaviour, so the first probe does not switch the object off again
        // here.
        obj.SetActive(true);
        world.RunFrame(Frame);
        Assert.Equal(["awake", "enable", "start", "update"], second.Log.Where(c => c != "fixed"));
    }

    [Fact]
    public void Fixed_steps_run_fifty_times_per_second_of_scaled_time()
    {
        var (world, _, probe) = Live();
        for (var i = 0; i < 60; i++) world.RunFrame(Frame);
        // Sixty frames make one second, which is 50 steps of 0.02. Float rounding can leave the
        // sum just short of the last step, so 49 is accepted too.
        Assert.InRange(probe.Log.Count(c => c == "fixed"), 49, 50);

        probe.Log.Clear();
        // A scale of zero adds no scaled time, so no fixed step falls due, while Update still runs
        // once per frame.
        world.Time.TimeScale = 0;
        for (var i = 0; i < 30; i++) world.RunFrame(Frame);
        Assert.DoesNotContain("fixed", probe.Log);
        Assert.Equal(30, probe.Log.Count(c => c == "update"));
    }

    [Fact]
    public void An_exception_in_a_callback_is_reported_and_the_others_still_run()
    {
        var (world, _, probe) = Live();
        var other = new SceneObject("Other").AddComponent<Probe>();
        world.Add(other.SceneObject);
        probe.OnUpdated = _ => throw new InvalidOperationException("boom");
        var errors = new List<Exception>();
        world.UnhandledException += (e, _) => errors.Add(e);

        // RunFrame must return normally: the exception goes to the event, once, and does not leave
        // the frame.
        world.RunFrame(Frame);

        Assert.Equal("boom", Assert.Single(errors).Message);
        Assert.Contains("update", other.Log);
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_change_and_the_rest_is_destroyed()
    {
        var world = new World();
        var keep = world.Add(new SceneObject("Keep"));
        // Moves the object out of the active scene's reach, so replacing that scene leaves it
        // alone and Find still sees it.
        world.MarkPersistent(keep);
        var gone = new SceneObject("Gone");
        var goneProbe = gone.AddComponent<Probe>();
        world.Add(gone);
        world.RunFrame(Frame);

        world.ReplaceActiveScene("Next");
        // The old scene's objects are destroyed by the end of this frame, which is why their state
        // is checked after it.
        world.RunFrame(Frame);

        Assert.False(keep.IsDestroyed);
        Assert.True(keep.ActiveInHierarchy);
        Assert.True(gone.IsDestroyed);
        Assert.Equal("destroy", goneProbe.Log[^1]);
        Assert.Same(keep, world.Find("Keep"));
        Assert.Null(world.Find("Gone"));
    }

    [Fact]
    public void Finders_walk_the_hierarchy_in_pre_order_including_inactive_objects_when_asked()
    {
        var world = new World();
        var root = new SceneObject("Root");
        var a = new SceneObject("A", root.Transform);
        new SceneObject("A1", a.Transform).AddComponent<Probe>().Tag = "a1";
        var b = new SceneObject("B", root.Transform);
        b.AddComponent<Probe>().Tag = "b";
        b.SetActive(false);
        // Added last but expected first in the results: the order follows the hierarchy, parent
        // before children, and not the order in which components were added.
        root.AddComponent<Probe>().Tag = "root";
        world.Add(root);

        Assert.Equal(["root", "a1"], root.GetComponentsInChildren<Probe>().Select(p => p.Tag));
        Assert.Equal(["root", "a1", "b"], root.GetComponentsInChildren<Probe>(includeInactive: true).Select(p => p.Tag));
        // The inactive b has a probe of its own, yet the search from it returns the root's.
        Assert.Equal("root", b.GetComponentInParent<Probe>()!.Tag);
        Assert.Null(world.Find("B"));
        Assert.Same(b, world.Find("B", includeInactive: true));
        // A name with slashes is a path that starts at a root object, whereas a plain name such as
        // "B" is found below the root too.
        Assert.Same(a.Transform.GetChild(0).SceneObject, world.Find("Root/A/A1"));
    }
}
