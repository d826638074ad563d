/*
 * Times a physics step on two separate worlds, each closed in by the same four wall boxes. Setup
 * fills one with a pile of bodies and the other with a single ball, then advances both together.
 * Each benchmark steps only its own world, and both carry their state from call to call, so the
 * ball's gravity keeps turning from where it last stood.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Physics2D;

namespace Engine.Bench;

/// <summary>One fixed step of the 2D physics: fifty bodies settled in a box, and one ball rolled round a box by tilting gravity.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    World pile = null!;
    World tilt = null!;
    float angle;

    [GlobalSetup]
    public void Setup()
    {
        pile = new World();
        Walls(pile);
        for (var i = 0; i < 50; i++)
        {
            var o = pile.Add(new SceneObject($"Body{i}"));
            // Ten columns by five rows, with i / 10 as integer division: body 0 starts at (-3.6,
            // -2) and body 49 at (3.6, 1.6), inside the walls' inner faces at x ±4.5 and y ±3.5.
            o.Transform.Position = new Vector3((i % 10 - 4.5f) * 0.8f, -2 + i / 10 * 0.9f, 0);
            o.AddComponent<Rigidbody2D>();
            o.AddComponent(i % 2 == 0 ? new CircleCollider2D { Radius = 0.35f } : new BoxCollider2D { Size = new Vector2(0.6f, 0.5f) });
        }
        tilt = new World();
        Walls(tilt);
        var ball = tilt.Add(new SceneObject("Ball"));
        ball.AddComponent<Rigidbody2D>();
        ball.AddComponent(new CircleCollider2D { Radius = 0.4f });
        for (var i = 0; i < 300; i++)
        {
            pile.RunFrame(GameTime.DefaultFixedDeltaTime);
            TiltStep();
        }
    }

    [Benchmark]
    public int FiftyBodies()
    {
        pile.RunFrame(GameTime.DefaultFixedDeltaTime);
        return pile.Time.FrameCount;
    }

    [Benchmark]
    public int TiltedBall() => TiltStep();

    int TiltStep()
    {
        // Gravity keeps its length of 9.81 and turns 0.05 radians a step, a full circle in about
        // 126 steps.
        angle += 0.05f;
        tilt.Physics2D.Gravity = 9.81f * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        tilt.RunFrame(GameTime.DefaultFixedDeltaTime);
        return tilt.Time.FrameCount;
    }

    static void Walls(World world)
    {
        (Vector2 At, Vector2 Size)[] walls = [(new(0, -4), new(10, 1)), (new(0, 4), new(10, 1)), (new(-5, 0), new(1, 9)), (new(5, 0), new(1, 9))];
        foreach (var (at, size) in walls)
        {
            var o = world.Add(new SceneObject("Wall"));
            o.Transform.Position = new Vector3(at, 0);
            o.AddComponent(new BoxCollider2D { Size = size });
        }
    }
}
