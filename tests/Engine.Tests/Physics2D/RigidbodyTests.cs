/*
 * Checks how a Rigidbody2D moves and collides: gravity, body types, forces, mass, rotation, child
 * colliders, materials and fast bodies. Each test builds objects through PhysicsScene, sets
 * properties, runs a fixed number of 0.02 s steps and compares the result with a value worked out
 * by hand. Fifty steps make one second, which keeps those values simple. Many tests set gravity to
 * zero, so that only the effect under test changes the velocity.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

public class RigidbodyTests
{
    readonly PhysicsScene scene = new();

    [Theory]
    [InlineData(0, -9.81f, 1)]
    [InlineData(0, -9.81f, 0)]
    [InlineData(0, -9.81f, 0.5f)]
    [InlineData(0, -9.81f, -1)]
    [InlineData(3, 4, 2)]
    public void A_dynamic_body_falls_with_the_world_gravity_times_its_scale(float gx, float gy, float scale)
    {
        scene.World.Physics2D.Gravity = new Vector2(gx, gy);
        var ball = scene.Ball(new Vector2(0, 10));
        ball.GravityScale = scale;

        scene.RunSteps(50);

        // The solver integrates velocity first, so after n steps the body has fallen g·dt²·n(n+1)/2.
        var g = new Vector2(gx, gy) * scale;
        // Fifty steps make one second, so the velocity equals g. The position factor is 0.0004 *
        // 1275 = 0.51, a fall of 5.003 for 9.81 at scale 1; the continuous formula would give
        // 4.905, far outside the tolerance.
        AssertNear(g * 1f, ball.LinearVelocity);
        AssertNear(new Vector2(0, 10) + g * (PhysicsScene.Step * PhysicsScene.Step * 50 * 51 / 2), ball.Position);
        AssertNear(ball.Position, Position2D(ball.Transform));
    }

    /// <summary>
    /// The ball starts at x = 0 and runs for one second, so expectedVx serves as the expected x
    /// position too. A static body does not take the velocity it is given and reports zero.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyType2D.Dynamic, 1, -9.81f)]
    [InlineData(RigidbodyType2D.Kinematic, 1, 0)]
    [InlineData(RigidbodyType2D.Static, 0, 0)]
    public void Body_types_move_by_velocity_and_gravity_or_not_at_all(RigidbodyType2D type, float expectedVx, float expectedVy)
    {
        var body = scene.Ball(new Vector2(0, 5), type);
        body.LinearVelocity = new Vector2(1, 0);

        scene.RunSteps(50);

        AssertNear(new Vector2(expectedVx, expectedVy), body.LinearVelocity);
        Assert.Equal(expectedVx, body.Transform.Position.X, 2);
        Assert.Equal(type == RigidbodyType2D.Dynamic, body.Transform.Position.Y < 5);
    }

    [Fact]
    public void Only_a_dynamic_body_is_pushed_off_its_path()
    {
        var dynamicBall = scene.Ball(new Vector2(-3, 2), name: "Dynamic");
        var kinematicBall = scene.Ball(new Vector2(3, -2), RigidbodyType2D.Kinematic, name: "Kinematic");
        var wall = scene.Box(Vector2.Zero, new Vector2(1, 10), RigidbodyType2D.Static, name: "Wall");
        scene.World.Physics2D.Gravity = Vector2.Zero;
        dynamicBall.LinearVelocity = new Vector2(4, 0);
        kinematicBall.LinearVelocity = new Vector2(-4, 0);

        scene.RunSteps(100);

        // Wall and ball each reach 0.5 from their centres, so they touch at x = -1, and -0.9
        // leaves room for slight overlap. The kinematic ball covers 4 * 2 s = 8, from 3 to -5,
        // straight through the wall.
        Assert.True(dynamicBall.Position.X < -0.9f, $"the dynamic ball stops at the wall, not at {dynamicBall.Position}");
        Assert.True(kinematicBall.Position.X < -4, $"the kinematic ball passes through, not at {kinematicBall.Position}");
        Assert.Equal(Vector2.Zero, wall.Position);
        Assert.Contains("Wall enter Dynamic", scene.Log);
        Assert.DoesNotContain(scene.Log, e => e.Contains("Kinematic"));
    }

    [Fact]
    public void A_body_changes_type_at_run_time()
    {
        var ball = scene.Ball(new Vector2(0, 10));
        scene.RunSteps(25);

        ball.BodyType = RigidbodyType2D.Static;
        var frozenAt = ball.Position;
        scene.RunSteps(25);
        Assert.Equal(frozenAt, ball.Position);
        Assert.Equal(Vector2.Zero, ball.LinearVelocity);

        ball.BodyType = RigidbodyType2D.Kinematic;
        ball.LinearVelocity = new Vector2(0, 2);
        scene.RunSteps(25);
        // Twenty-five steps are 0.5 s, so a velocity of 2 moves the ball by 1.
        AssertNear(frozenAt + new Vector2(0, 1), ball.Position);
        AssertNear(new Vector2(0, 2), ball.LinearVelocity);

        ball.BodyType = RigidbodyType2D.Dynamic;
        scene.RunSteps(25);
        // Half a second of gravity takes the velocity from 2 to about -2.9; the bound asks for
        // only 0.4 s of it, about -1.9.
        Assert.True(ball.LinearVelocity.Y < 2 - 9.81f * 0.4f, $"falls again, velocity {ball.LinearVelocity}");
    }

    [Theory]
    [InlineData(RigidbodyType2D.Kinematic, true)]
    [InlineData(RigidbodyType2D.Dynamic, true)]
    [InlineData(RigidbodyType2D.Static, false)]
    public void MovePosition_arrives_on_the_next_step_and_keeps_the_velocity(RigidbodyType2D type, bool moves)
    {
        var body = scene.Ball(new Vector2(1, 1), type);
        body.LinearDamping = 0.5f;
        body.MovePosition(new Vector2(2, 2.5f));
        // Gravity stays on here, and an ordinary step would give a dynamic ball a y velocity of
        // -0.196. That is far outside the tolerance, so the last check shows that the step which
        // carries out the move leaves the velocity as it was.
        var before = body.LinearVelocity;

        scene.RunSteps(1);

        AssertNear(moves ? new Vector2(2, 2.5f) : new Vector2(1, 1), body.Position);
        AssertNear(body.Position, Position2D(body.Transform));
        AssertNear(before, body.LinearVelocity);
    }

    [Fact]
    public void A_kinematic_body_moved_step_by_step_pushes_a_dynamic_one_ahead()
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var pusher = scene.Box(new Vector2(-2, 0), new Vector2(1, 2), RigidbodyType2D.Kinematic, "Pusher");
        var ball = scene.Ball(new Vector2(0, 0));

        // The target is set anew before every step, 0.06 further each time, and ends at -2 + 50 *
        // 0.06 = 1. The gap of 1 between the two shapes closes after about 17 steps.
        for (var i = 1; i <= 50; i++)
        {
            pusher.MovePosition(new Vector2(-2 + i * 0.06f, 0));
            scene.RunSteps(1);
        }

        AssertNear(new Vector2(1, 0), pusher.Position);
        // Touching centres are 0.5 + 0.5 = 1 apart, and 0.95 allows for slight overlap.
        Assert.True(ball.Position.X > pusher.Position.X + 0.95f, $"the ball {ball.Position} stays ahead of the pusher {pusher.Position}");
        Assert.True(ball.LinearVelocity.X > 0);
    }

    /// <summary>
    /// With mass 2, a force of 10 over 0.02 s adds 10 / 2 * 0.02 = 0.1, and an impulse of 10 adds
    /// 10 / 2 = 5.
    /// </summary>
    [Theory]
    [InlineData(ForceMode2D.Force, 0.1f)]
    [InlineData(ForceMode2D.Impulse, 5f)]
    public void A_force_acts_over_the_step_and_an_impulse_at_once(ForceMode2D mode, float expectedVx)
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var ball = scene.Ball(Vector2.Zero);
        ball.Mass = 2;

        ball.AddForce(new Vector2(10, 0), mode);
        scene.RunSteps(1);
        AssertNear(new Vector2(expectedVx, 0), ball.LinearVelocity);

        // A second step without a new call shows that the force was used up by the first.
        scene.RunSteps(1);
        AssertNear(new Vector2(expectedVx, 0), ball.LinearVelocity);
    }

    [Fact]
    public void Forces_move_only_dynamic_bodies()
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var kinematic = scene.Ball(Vector2.Zero, RigidbodyType2D.Kinematic);

        kinematic.AddForce(new Vector2(10, 0), ForceMode2D.Impulse);
        scene.RunSteps(1);

        Assert.Equal(Vector2.Zero, kinematic.LinearVelocity);
    }

    /// <summary>
    /// The box has an area of 2, so density 1 gives mass 2 and density 3 gives 6. Without auto mass
    /// the set value of 4 counts and the density does not.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 4)]
    [InlineData(true, 1, 2)]
    [InlineData(true, 3, 6)]
    public void Mass_is_set_or_worked_out_from_the_colliders(bool auto, float density, float expected)
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var box = scene.Box(Vector2.Zero, new Vector2(2, 1));
        box.GetComponent<BoxCollider2D>()!.Density = density;
        box.Mass = 4;
        box.UseAutoMass = auto;

        // Read before any step, so the mass must be up to date at once. The impulse then shows
        // that the solver uses the same mass: 6 / 4 = 1.5, 6 / 2 = 3 or 6 / 6 = 1.
        Assert.Equal(expected, box.Mass, 3);
        box.AddForce(new Vector2(6, 0), ForceMode2D.Impulse);
        scene.RunSteps(1);
        Assert.Equal(6 / expected, box.LinearVelocity.X, 3);
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 0)]
    public void The_body_turns_the_transform_unless_rotation_is_frozen(bool freeze, float expectedAngle)
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var box = scene.Box(Vector2.Zero, Vector2.One);
        // Angular velocity is in degrees per second, so with no damping a speed of 90 turns the
        // box by 90 in one second.
        box.AngularDamping = 0;
        box.FreezeRotation = freeze;
        box.AngularVelocity = 90;

        scene.RunSteps(50);

        Assert.Equal(expectedAngle, box.Rotation, 2);
        Assert.Equal(expectedAngle, box.Transform.EulerAngles.Z, 2);
    }

    [Fact]
    public void Moving_the_transform_by_code_teleports_the_body()
    {
        var ball = scene.Ball(new Vector2(0, 10));
        scene.RunSteps(10);
        var velocity = ball.LinearVelocity;

        ball.Transform.Position = new Vector3(5, 20, 3);
        scene.RunSteps(1);

        Assert.Equal(5, ball.Position.X, 4);
        // The teleport keeps the velocity, and the step adds gravity before it moves the ball:
        // (-1.962 - 0.196) * 0.02 puts it about 0.043 below 20.
        Assert.Equal(20 + (velocity.Y - 9.81f * PhysicsScene.Step) * PhysicsScene.Step, ball.Position.Y, 4);
        // The body writes only x and y back to the transform, so the z set by code survives.
        Assert.Equal(3, ball.Transform.Position.Z);

        // In the other direction, a change to the body shows in the transform at once, without a
        // step.
        ball.Position = new Vector2(-1, -1);
        ball.Rotation = 30;
        Assert.Equal(new Vector3(-1, -1, 3), ball.Transform.Position);
        Assert.Equal(30, ball.Transform.EulerAngles.Z);
    }

    [Fact]
    public void Colliders_of_descendants_are_the_body_s_shape_until_it_is_disabled()
    {
        scene.Ground();
        var body = scene.Ball(new Vector2(0, 5));
        var foot = new SceneObject("Foot", body.Transform);
        // The foot's lower edge is 2 + 0.5 = 2.5 below the body, so the body comes to rest at y =
        // 2.5, where the ball alone would stop at 0.5.
        foot.Transform.LocalPosition = new Vector3(0, -2, 0);
        var footCollider = (BoxCollider2D)foot.AddComponent(new BoxCollider2D { Size = new Vector2(1, 1) });

        scene.RunSteps(150);

        Assert.Same(body, footCollider.AttachedRigidbody);
        Assert.Equal(2.5f, body.Position.Y, 1);

        body.Enabled = false;
        scene.RunSteps(1);
        Assert.Null(footCollider.AttachedRigidbody);
    }

    /// <summary>
    /// expectedY is the height of the surface under the drop point plus the ball's radius of 0.5;
    /// the box, for example, tops out at -0.5 + 2 = 1.5. At x = 2.5 the L is 1 high, while its
    /// convex hull would be 1.5 high there, so that case shows that the notch stays open.
    /// </summary>
    [Theory]
    [InlineData("box", 0.5f, 2)]
    [InlineData("circle", 0, 1.5f)]
    [InlineData("polygon", 0.5f, 3.5f)]
    [InlineData("polygon", 2.5f, 1.5f)]
    public void A_ball_lands_on_the_outline_of_a_shape_turned_and_scaled_by_its_transform(string shape, float dropX, float expectedY)
    {
        var o = scene.World.Add(new SceneObject("Shape"));
        switch (shape)
        {
            case "box":
                // 1 x 1, scaled to 4 x 3 and turned a quarter: 3 wide, 4 tall, centred at (0, -0.5)
                o.Transform.Position = new Vector3(0, -0.5f, 0);
                o.Transform.LocalScale = new Vector3(4, 3, 1);
                o.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
                o.AddComponent(new BoxCollider2D());
                break;
            case "circle":
                o.AddComponent(new CircleCollider2D { Radius = 1 });
                break;
            case "polygon":
                // an L whose upright stands on the left: top at 3 over x 0..1, the foot's top at 1 over 1..3
                o.AddComponent(new PolygonCollider2D { Points = [new(0, 0), new(3, 0), new(3, 1), new(1, 1), new(1, 3), new(0, 3)] });
                break;
        }
        var ball = scene.Ball(new Vector2(dropX, 6));
        // A ball that cannot roll stays over its drop point, even on top of the circle.
        ball.FreezeRotation = true;

        scene.RunSteps(150);

        Assert.Equal(dropX, ball.Position.X, 1);
        Assert.Equal(expectedY, ball.Position.Y, 1);
    }

    [Theory]
    [InlineData("none", 0f)]
    [InlineData("collider", 0.8f)]
    [InlineData("body", 0.8f)]
    [InlineData("collider over body", 0.3f)]
    public void The_material_of_the_collider_or_else_its_body_sets_the_bounce(string where, float bounciness)
    {
        scene.Ground();
        var ball = scene.Ball(new Vector2(0, 5));
        var collider = ball.GetComponent<CircleCollider2D>()!;
        if (where is "collider") collider.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.8f };
        // The last case sets both materials, and the collider's 0.3 must win over the body's 0.8.
        if (where is "body" or "collider over body") ball.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.8f };
        if (where is "collider over body") collider.SharedMaterial = new PhysicsMaterial2D { Bounciness = 0.3f };

        var impact = 0f;
        var rebound = 0f;
        for (var i = 0; i < 100 && rebound <= 0; i++)
        {
            // The speed must be read before the step, because the step that logs the enter has
            // already turned the velocity round. The fall of 4.5 takes about 48 steps, within the
            // limit of 100.
            var vy = ball.LinearVelocity.Y;
            scene.RunSteps(1);
            if (scene.Log.Contains("Ball enter Ground") && impact == 0)
            {
                impact = -vy;
                // The tiny minimum ends the loop even when the ball does not bounce, and the ratio
                // still rounds to 0.
                rebound = Math.Max(ball.LinearVelocity.Y, 1e-6f);
            }
        }

        Assert.Equal(bounciness, rebound / impact, 1);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, false)]
    public void Friction_of_the_surfaces_brakes_a_sliding_box(float friction, bool keepsSliding)
    {
        var slippery = new PhysicsMaterial2D { Friction = friction };
        scene.Ground(material: slippery);
        var box = scene.Box(new Vector2(0, 0.5f), Vector2.One);
        box.GetComponent<BoxCollider2D>()!.SharedMaterial = slippery;
        box.LinearVelocity = new Vector2(3, 0);

        scene.RunSteps(50);

        // Friction 1 brakes at about 9.81, so a speed of 3 is gone after some 0.3 s. The two
        // bounds together leave no middle ground: the box keeps nearly all its speed or stands
        // still.
        Assert.Equal(keepsSliding, box.LinearVelocity.X > 2.9f);
        Assert.Equal(keepsSliding, box.LinearVelocity.X > 0.01f);
    }

    [Theory]
    [InlineData(CollisionDetectionMode2D.Discrete, true)]
    [InlineData(CollisionDetectionMode2D.Continuous, false)]
    public void Only_a_continuous_body_is_stopped_by_a_wall_thinner_than_its_step(CollisionDetectionMode2D mode, bool tunnels)
    {
        scene.World.Physics2D.Gravity = Vector2.Zero;
        var wall = scene.World.Add(new SceneObject("Wall"));
        wall.Transform.Position = new Vector3(1, 0.03f, 0);
        wall.AddComponent(new BoxCollider2D { Size = new Vector2(0.1f, 4) });
        var bullet = scene.Ball(new Vector2(-1, 0));
        bullet.GetComponent<CircleCollider2D>()!.Radius = 0.05f;
        bullet.CollisionDetectionMode = mode;
        // A step covers 90 * 0.02 = 1.8, so the ball would go from x = -1 to 0.8 and then 2.6. The
        // wall fills 0.95 to 1.05 and the ball at 0.8 reaches only 0.85, so no step ends in an
        // overlap, and only a check of the path between steps finds the wall.
        bullet.LinearVelocity = new Vector2(90, 0);

        scene.RunSteps(3);

        Assert.Equal(tunnels, bullet.Position.X > 1);
    }

    static Vector2 Position2D(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>
    /// Measures the distance between the two points, so the tolerance covers both axes together.
    /// </summary>
    static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
