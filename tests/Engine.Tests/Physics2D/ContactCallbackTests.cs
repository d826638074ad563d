/*
 * Checks which contact and trigger calls two colliders receive, in what order, and what stays in
 * the solver when one of them goes away. The tests give objects a ContactProbe, step the world and
 * compare the strings that the probe wrote to a ContactLog. Some step the shared PhysicsScene
 * field, while the tween tests build a HeadlessHost, so that tweens and physics run together. As
 * xunit creates a new class instance for each case, the scene starts empty.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics2D;
using Engine.Tweening;

namespace Engine.Tests.Physics2D;

public class ContactCallbackTests
{
    readonly PhysicsScene scene = new();

    [Fact]
    public void A_landing_ball_enters_stays_while_resting_and_exits_when_it_jumps_off()
    {
        scene.Ground(top: 0);
        var ball = scene.Ball(new Vector2(0, 2));
        scene.RunUntilLogged("Ball enter Ground");

        // OtherCollider is the receiver's own collider, and Rigidbody belongs to the other party.
        // This entry is therefore the ball's view: Rigidbody is null because the ground has no
        // body, and the normal points up, from the ground to the ball.
        var landing = scene.Log.Collisions.Single(c => c.OtherCollider.Name == "Ball");
        var asGroundSeesIt = scene.Log.Collisions.Single(c => c.OtherCollider.Name == "Ground");
        Assert.Equal(["Ball enter Ground", "Ground enter Ball"], scene.Log.Order());
        AssertNear(new Vector2(0, 1), landing.Normal);
        Assert.Same(ball.GetComponent<CircleCollider2D>(), landing.OtherCollider);
        Assert.Same(ball, landing.OtherRigidbody);
        Assert.Null(landing.Rigidbody);
        // A drop of 1.5 from rest ends at about sqrt(2 * 9.81 * 1.5) = 5.4. The value is the other
        // party's velocity minus the receiver's, 0 - (-5.4), hence positive for the ball.
        Assert.True(landing.RelativeVelocity.Y > 5, $"the ground meets the falling ball at {landing.RelativeVelocity}");
        Assert.Equal(1, landing.ContactCount);
        Assert.Equal(0, landing.GetContactPoint(0).Y, 1);
        AssertNear(new Vector2(0, -1), asGroundSeesIt.Normal);
        AssertNear(-landing.RelativeVelocity, asGroundSeesIt.RelativeVelocity);

        scene.Log.Clear();
        scene.RunSteps(20);
        Assert.Equal(20, scene.Log.Count(e => e == "Ball stay Ground"));
        Assert.Equal(20, scene.Log.Count(e => e == "Ground stay Ball"));
        // Twenty steps for two receivers make 40, so the total rules out an extra enter or exit at
        // rest.
        Assert.Equal(40, scene.Log.Count);

        scene.Log.Clear();
        ball.LinearVelocity = new Vector2(0, 5);
        scene.RunUntilLogged("Ball exit Ground");
        Assert.Equal(["Ball exit Ground", "Ground exit Ball"], scene.Log.TakeLast(2).Order());
        Assert.Equal(0, scene.Log.Collisions[^1].ContactCount);
        var calls = scene.Log.Count;
        // Ten steps are 0.2 s, while a jump at speed 5 takes about a second to come down, so no
        // new landing can add calls here.
        scene.RunSteps(10);
        Assert.Equal(calls, scene.Log.Count);
    }

    public static TheoryData<string> TriggerSides => ["zone", "mover", "both"];

    [Theory]
    [MemberData(nameof(TriggerSides))]
    public void A_collider_without_a_body_moved_by_a_tween_enters_and_leaves_a_trigger(string trigger)
    {
        var host = new HeadlessHost();
        var log = new ContactLog();
        var zone = Standalone(host.World, "Zone", new Vector2(3, 0), log);
        var mover = Standalone(host.World, "Mover", Vector2.Zero, log);
        zone.IsTrigger = trigger is "zone" or "both";
        mover.IsTrigger = trigger is "mover" or "both";

        mover.Transform.TweenMoveX(6, 1f).SetEase(Ease.Linear);
        // The unit boxes overlap while the mover's x is between 2 and 4, a third of the one-second
        // tween. That makes about 16 steps of 0.02 s, hence the bound of 10 stays below, and the
        // extra 0.2 s lets the tween finish.
        host.RunFor(1.2f);

        // Distinct folds the repeated stays into one and keeps the order of first arrival, so the
        // order of the phases is still checked.
        Assert.Equal(["Zone trigger-enter Mover", "Zone trigger-stay Mover", "Zone trigger-exit Mover"], log.Of("Zone").Distinct());
        Assert.Equal(["Mover trigger-enter Zone", "Mover trigger-stay Zone", "Mover trigger-exit Zone"], log.Of("Mover").Distinct());
        Assert.True(log.Count(e => e == "Zone trigger-stay Mover") > 10, log.ToString());
        Assert.Empty(log.Collisions);
    }

    [Fact]
    public void Colliders_without_a_body_and_no_trigger_never_touch_nor_reach_the_solver()
    {
        var host = new HeadlessHost();
        var log = new ContactLog();
        Standalone(host.World, "Zone", new Vector2(3, 0), log);
        var mover = Standalone(host.World, "Mover", Vector2.Zero, log);

        mover.Transform.TweenMoveX(6, 1f);
        host.RunFor(1.2f);

        Assert.Empty(log);
        Assert.Empty(host.World.Physics2D.Solver.BodyList);
    }

    /// <summary>
    /// The calls are listed in sorted order, not in order of arrival. The numbers are the changes
    /// in solver bodies and fixtures: disabling the collider gives 0 and -1, because the body stays
    /// without a shape, while deactivating the object takes out both.
    /// </summary>
    [Theory]
    [InlineData("deactivate object", "Ground exit Ball", -1, -1)]
    [InlineData("disable collider", "Ground exit Ball", 0, -1)]
    // The collider stays behind as a shape of its own, which no longer touches the ground.
    [InlineData("disable body", "Ball exit Ground, Ground exit Ball", 0, 0)]
    // Destruction waits for the end of the frame, after this frame's step.
    [InlineData("destroy object", "Ball stay Ground, Ground exit Ball, Ground stay Ball", -1, -1)]
    [InlineData("destroy collider", "Ball stay Ground, Ground exit Ball, Ground stay Ball", 0, -1)]
    public void Removing_a_resting_ball_takes_it_out_of_the_solver_with_an_exit_call(string how, string expectedCalls, int bodyChange, int fixtureChange)
    {
        scene.Ground();
        var ball = scene.Ball(new Vector2(0, 0.5f));
        scene.RunSteps(3);
        var (bodies, fixtures) = SolverCounts();
        scene.Log.Clear();

        switch (how)
        {
            case "deactivate object": ball.SceneObject.SetActive(false); break;
            case "disable collider": ball.GetComponent<CircleCollider2D>()!.Enabled = false; break;
            case "disable body": ball.Enabled = false; break;
            case "destroy object": ball.SceneObject.Destroy(); break;
            case "destroy collider": Component.Destroy(ball.GetComponent<CircleCollider2D>()); break;
        }
        scene.RunSteps(3);

        Assert.Equal(expectedCalls, string.Join(", ", scene.Log.Order()));
        Assert.Equal((bodies + bodyChange, fixtures + fixtureChange), SolverCounts());
    }

    [Fact]
    public void A_disabled_ball_enabled_again_falls_on_with_its_velocity_and_lands_anew()
    {
        scene.Ground();
        var ball = scene.Ball(new Vector2(0, 3));
        scene.RunSteps(10);
        var velocity = ball.LinearVelocity;

        ball.SceneObject.SetActive(false);
        scene.RunSteps(10);
        ball.SceneObject.SetActive(true);

        // Read before the next step: the ten inactive steps must neither reset the velocity nor
        // add gravity to it.
        AssertNear(velocity, ball.LinearVelocity);
        scene.RunUntilLogged("Ball enter Ground");
        // Expects the entry exactly once, because the ball was still in the air when it was
        // switched off, about 0.2 into a fall of 2.5.
        Assert.Single(scene.Log, "Ball enter Ground");
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    public void A_callback_may_remove_both_bodies_it_touches_in_one_step(string how)
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var catcher = scene.World.Add(new SceneObject("Catcher"));
        catcher.AddComponent(new BoxCollider2D { Size = new Vector2(4, 0.5f) });
        catcher.AddComponent(new ContactProbe(scene.Log));
        catcher.AddComponent(new RemoveOnContact(how));
        // The balls reach down to 0.7 - 0.5 = 0.2 and the catcher up to 0.25, so both pairs
        // overlap from the start, without gravity.
        scene.Ball(new Vector2(-1, 0.7f), name: "First");
        scene.Ball(new Vector2(1, 0.7f), name: "Second");

        scene.RunSteps(5);

        // Both pairs were found in the same step, so each gets its enter and then its exit.
        Assert.Equal(["Catcher enter First", "Catcher enter Second", "Catcher exit First", "Catcher exit Second"], scene.Log.Of("Catcher").Order());
        Assert.Equal(1, SolverCounts().Bodies); // the catcher's own shape
    }

    [Fact]
    public void Two_runs_of_the_same_scene_are_identical()
    {
        Assert.Equal(Run(), Run());

        static string Run()
        {
            var s = new PhysicsScene();
            s.Ground();
            var bodies = new List<Rigidbody2D>();
            for (var i = 0; i < 30; i++)
            {
                // Six columns, with each row shifted by 0.13 through the integer division: i = 7
                // gives x = -1.5 * 0.9 + 0.13 = -1.22 and y = 5.9.
                var at = new Vector2((i % 6 - 2.5f) * 0.9f + (i / 6) * 0.13f, 1 + i * 0.7f);
                var body = i % 2 == 0 ? s.Ball(at, name: $"Ball{i}") : s.Box(at, new Vector2(0.8f, 0.6f), name: $"Box{i}");
                body.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.3f };
                bodies.Add(body);
            }
            s.RunSteps(300);
            // The R format writes a float so that it reads back exactly, so even a difference in
            // the last bit changes the string.
            return string.Join("|", bodies.Select(b => $"{b.Position.X:R},{b.Position.Y:R},{b.Rotation:R}")) + "#" + s.Log.Count;
        }
    }

    (int Bodies, int Fixtures) SolverCounts()
    {
        // A collider without a body can have a solver body of its own, so the removal test
        // compares differences, not absolute numbers.
        var solver = scene.World.Physics2D.Solver;
        var fixtures = 0;
        foreach (var body in solver.BodyList) fixtures += body.FixtureList.Count;
        return (solver.BodyList.Count, fixtures);
    }

    static Collider2D Standalone(World world, string name, Vector2 at, ContactLog log)
    {
        var o = world.Add(new SceneObject(name));
        o.Transform.Position = new Vector3(at, 0);
        o.AddComponent(new ContactProbe(log));
        return (Collider2D)o.AddComponent(new BoxCollider2D());
    }

    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>Removes every body it touches, and the other balls with the first.</summary>
    sealed class RemoveOnContact(string how) : Behaviour
    {
        /// <summary>
        /// Takes no notice of which ball was touched and removes both by name, so the second pair's
        /// enter call is still due when its ball has been removed. That call runs the loop again,
        /// and a name that is not found is skipped.
        /// </summary>
        protected internal override void OnCollisionEnter2D(Collision2D collision)
        {
            foreach (var name in new[] { "First", "Second" })
            {
                var o = World!.Find(name);
                if (o is null) continue;
                if (how == "destroy") o.Destroy();
                else o.SetActive(false);
            }
        }
    }
}
