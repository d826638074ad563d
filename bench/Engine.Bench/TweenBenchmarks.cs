/*
 * Times one update of two independent tween runners filled by Setup: one writes floats into an
 * array through delegates, the other is a world's own runner moving transforms. The world itself
 * is not updated, so only tween work is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Tweening;

namespace Engine.Bench;

/// <summary>One frame of 10,000 running tweens: endless yoyo loops, so every frame does real work.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    const int Count = 10_000;
    const float Frame = 1f / 60f;

    TweenRunner floats = null!;
    TweenRunner moves = null!;
    readonly float[] values = new float[Count];

    [GlobalSetup]
    public void Setup()
    {
        floats = new TweenRunner();
        for (var i = 0; i < Count; i++)
        {
            // A for loop's variable is shared by its closures; without this copy they would all
            // index values[Count], past the array's end.
            var slot = i;
            floats.To(() => values[slot], v => values[slot] = v, 1f, 1f + i % 7).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }

        var world = new World();
        moves = world.Tweens;
        for (var i = 0; i < Count; i++)
        {
            var item = world.Add(new SceneObject("item")).Transform;
            item.TweenLocalMove(new Vector3(i, 1f, 0f), 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
        }
    }

    [Benchmark]
    public void FloatTweensOneFrame() => floats.Update(Frame, Frame);

    [Benchmark]
    public void TransformMovesOneFrame() => moves.Update(Frame, Frame);
}
