/*
 * Asserts that stepping a physics world allocates nothing once the scene has warmed up, with
 * contact callbacks running. Both tests build a walled box, run 300 frames to get past one-time
 * growth, and then measure further frames through Allocations.Steady, expecting 0.
 */
using System.Numerics;
using Engine.Physics2D;
using Engine.Tests.Support;

namespace Engine.Tests.Physics2D;

public class PhysicsAllocationTests
{
    readonly World world = new();

    [Fact]
    public void Fifty_bodies_settling_in_a_box_step_without_allocating()
    {
        Walls();
        for (var i = 0; i < 50; i++)
        {
            var o = world.Add(new SceneObject($"Body{i}"));
            // Ten columns and, by integer division, five rows: i = 23 lands at x = -1.2, y = -0.2.
            o.Transform.Position = new Vector3((i % 10 - 4.5f) * 0.8f, -2 + i / 10 * 0.9f, 0);
            o.AddComponent<Rigidbody2D>();
            o.AddComponent(i % 2 == 0 ? new CircleCollider2D { Radius = 0.35f } : new BoxCollider2D { Size = new Vector2(0.6f, 0.5f) });
            o.AddComponent<ContactCounter>();
        }
        Steps(300);

        Assert.Equal(0, Allocations.Steady(() => Steps(50)));
        Assert.True(ContactCounter.Calls > 0);
    }

    [Fact]
    public void A_ball_rolled_round_a_box_by_tilting_gravity_steps_without_allocating()
    {
        Walls();
        var ball = world.Add(new SceneObject("Ball"));
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider2D { Radius = 0.4f });
        ball.AddComponent<ContactCounter>();
        // Captured by Tilt and carried over between its calls, so the measured run turns on from
        // where the warm-up stopped. At 0.05 rad a step, a full turn takes about 126 steps, and
        // 130 cover it.
        var angle = 0f;
        void Tilt(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                angle += 0.05f;
                world.Physics2D.Gravity = 9.81f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                world.RunFrame(0.02f);
            }
        }
        Tilt(300);

        Assert.Equal(0, Allocations.Steady(() => Tilt(130)));
    }

    /// <summary>
    /// Leaves a space of 9 x 7 free, with the wall boxes overlapping at the corners so that nothing
    /// slips out.
    /// </summary>
    void Walls()
    {
        (Vector2 At, Vector2 Size)[] walls = [(new(0, -4), new(10, 1)), (new(0, 4), new(10, 1)), (new(-5, 0), new(1, 9)), (new(5, 0), new(1, 9))];
        foreach (var (at, size) in walls)
        {
            var o = world.Add(new SceneObject("Wall"));
            o.Transform.Position = new Vector3(at, 0);
            o.AddComponent(new BoxCollider2D { Size = size });
        }
    }

    void Steps(int count)
    {
        for (var i = 0; i < count; i++) world.RunFrame(0.02f);
    }

    sealed class ContactCounter : Behaviour
    {
        /// <summary>
        /// Counted per thread, so tests on other threads do not add to it.
        /// </summary>
        [ThreadStatic] public static int Calls;

        protected internal override void OnCollisionEnter2D(Collision2D collision) => Calls++;

        protected internal override void OnCollisionStay2D(Collision2D collision) => Calls++;

        protected internal override void OnCollisionExit2D(Collision2D collision) => Calls++;
    }
}
