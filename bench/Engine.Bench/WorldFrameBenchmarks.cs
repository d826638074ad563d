/*
 * Times a world's frame loop when nearly all it has to do is call Update on many small behaviours.
 * Setup adds the objects and runs ten frames before measuring; each later frame moves every object
 * a little further along x.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Engine.Bench;

/// <summary>One frame of 2,000 active objects, each with a behaviour whose Update does trivial work.</summary>
[MemoryDiagnoser]
public class WorldFrameBenchmarks
{
    World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        for (var i = 0; i < 2000; i++) world.Add(new SceneObject($"Object {i}")).AddComponent<Drifter>();
        for (var i = 0; i < 10; i++) world.RunFrame(1f / 60f);
    }

    [Benchmark]
    public int RunFrame()
    {
        world.RunFrame(1f / 60f);
        return world.Time.FrameCount;
    }

    sealed class Drifter : Behaviour
    {
        protected internal override void Update()
        {
            var p = Transform.LocalPosition;
            Transform.LocalPosition = p + new Vector3(Time.DeltaTime, 0, 0);
        }
    }
}
