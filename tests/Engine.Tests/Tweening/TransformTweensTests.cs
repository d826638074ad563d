/*
 * Tests the tween methods on transforms: moves, rotation, scale, jumps, paths and shakes, and how
 * they behave when the target is destroyed or its tweens are killed. Each test works on a fresh
 * world with one object, held as item, and starts tweens that register with the world's runner.
 * Advance steps that runner directly, so the rest of a world frame does not run unless a test
 * calls EndFrame or RunFrame itself. Positions are compared through Near, which allows a small
 * distance between vectors.
 */
using Engine.Tests.Support;
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public class TransformTweensTests
{
    readonly List<Exception> errors = [];
    readonly World world = new();
    readonly Transform item;

    public TransformTweensTests()
    {
        // Exceptions the world reports are collected instead of thrown, so a test that expects
        // silence has to check that the list is empty.
        world.UnhandledException += (e, _) => errors.Add(e);
        item = world.Add(new SceneObject("item")).Transform;
    }

    /// <summary>
    /// Splits the time into equal frames and passes the same step for both arguments of Update.
    /// With frames at 0 the loop does not run and no time passes.
    /// </summary>
    void Advance(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) world.Tweens.Update(seconds / frames, seconds / frames);
    }

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_move_of_a_child_goes_through_world_space()
    {
        var parent = world.Add(new SceneObject("parent")).Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        item.SetParent(parent, worldPositionStays: false);

        // The item starts at world (10, 0), on its parent. Halfway to (12, 4) is (11, 2), which is
        // (1, 2) once the parent's offset is taken off.
        item.TweenMove(new Vector3(12f, 4f, 0f), 1f).SetEase(Ease.Linear);
        Advance(0.5f);

        Near(new Vector3(11f, 2f, 0f), item.Position);
        Near(new Vector3(1f, 2f, 0f), item.LocalPosition);
    }

    [Fact]
    public void Single_axis_moves_keep_the_other_axes()
    {
        var parent = world.Add(new SceneObject("parent")).Transform;
        parent.LocalPosition = new Vector3(0f, 100f, 0f);
        item.SetParent(parent, worldPositionStays: false);
        item.LocalPosition = new Vector3(1f, 2f, 3f);

        // Two tweens on one transform play in the same updates, so each may write just its own
        // axis; writing the whole vector would undo the other's step.
        item.TweenMoveX(5f, 1f);
        item.TweenLocalMoveY(7f, 1f);
        Advance(1f);
        Near(new Vector3(5f, 7f, 3f), item.LocalPosition);

        item.TweenLocalMoveX(-1f, 1f);
        item.TweenMoveY(50f, 1f);
        Advance(1f);
        // World y 50 under a parent at y 100 is local y -50. x is a local move here, and z stays 3
        // throughout.
        Near(new Vector3(-1f, -50f, 3f), item.LocalPosition);
    }

    [Fact]
    public void Local_rotation_turns_z_past_360_and_keeps_x_and_y()
    {
        item.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        item.TweenLocalRotate(720f, 1f).SetEase(Ease.Linear);
        Advance(0.5f);
        // The angles are kept as written: halfway to 720 reads 360, not 0. Wrapping them, or
        // deriving them again from a quaternion, would fail here.
        Near(new Vector3(0f, 180f, 360f), item.LocalEulerAngles);
        Advance(0.5f);
        Near(new Vector3(0f, 180f, 720f), item.LocalEulerAngles);
    }

    [Fact]
    public void Scale_uniformly_or_per_axis()
    {
        item.TweenScale(3f, 1f).SetEase(Ease.Linear);
        Advance(0.5f);
        Near(new Vector3(2f), item.LocalScale);
        // The first scale tween is still halfway when this one starts. Both write during the next
        // Advance, and the later started one writes last, so its target stands.
        item.TweenScale(new Vector3(1.1f, 1.1f, 0f), 1f);
        Advance(1f);
        Near(new Vector3(1.1f, 1.1f, 0f), item.LocalScale);
    }

    /// <summary>
    /// Two jumps in one second make hops of half a second, with their peaks of 2 at 0.25 and 0.75
    /// and landings at 0.5 and 1. x moves evenly, 4 units a second.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 2f)]
    [InlineData(0.5f, 2f, 0f)]
    [InlineData(0.75f, 3f, 2f)]
    [InlineData(1f, 4f, 0f)]
    public void Jump_hops_along_the_way(float elapsed, float x, float y)
    {
        item.TweenJump(new Vector3(4f, 0f, 0f), power: 2f, jumps: 2, duration: 1f).SetEase(Ease.Linear);
        Advance(elapsed);
        Near(new Vector3(x, y, 0f), item.Position);
    }

    /// <summary>
    /// The path runs from the item's position at the origin through two legs of 2 units, 4 units in
    /// 2 seconds. At 1.5 it has covered 3 units and is at (2, 1). Waypoint numbers start at 0 with
    /// the first point given; the starting position does not count as one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, new int[0])]
    [InlineData(1f, 2f, 0f, new[] { 0 })]
    [InlineData(1.5f, 2f, 1f, new[] { 0 })]
    [InlineData(2f, 2f, 2f, new[] { 0, 1 })]
    public void Linear_path_moves_at_even_speed_and_reports_waypoints(float elapsed, float x, float y, int[] reached)
    {
        var seen = new List<int>();
        item.TweenPath([new(2f, 0f, 0f), new(2f, 2f, 0f)], 2f).SetEase(Ease.Linear).OnWaypoint(seen.Add);
        Advance(elapsed, frames: (int)(elapsed * 4));
        Near(new Vector3(x, y, 0f), item.Position);
        Assert.Equal(reached, seen);
    }

    [Fact]
    public void Speed_based_path_divides_its_length_by_the_speed()
    {
        // With SetSpeedBased the 2 is units per second instead of seconds. The length of 4 divided
        // by 2 gives 2 seconds, so after one second the item is at the corner.
        var path = item.TweenLocalPath([new(2f, 0f, 0f), new(2f, 2f, 0f)], 2f).SetEase(Ease.Linear).SetSpeedBased();
        Advance(1f);
        Near(new Vector3(2f, 0f, 0f), item.LocalPosition);
        Advance(1f);
        Assert.False(path.IsActive);
    }

    [Fact]
    public void Catmull_rom_path_passes_through_every_waypoint()
    {
        Vector3[] points = [new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, 1f, 0f)];
        var closest = new float[points.Length];
        // Starting from the largest float lets the first sample replace it in Min.
        Array.Fill(closest, float.MaxValue);
        item.TweenPath(points, 1f, PathType.CatmullRom).SetEase(Ease.Linear).OnUpdate(() =>
        {
            for (var i = 0; i < points.Length; i++)
                closest[i] = MathF.Min(closest[i], Vector3.Distance(points[i], item.Position));
        });
        // The path is a little over 4 units long, so 400 frames sample it roughly every 0.011
        // units. The nearest sample to a waypoint is then about half a step away, inside the 0.01
        // limit; far fewer frames would fail even on a correct path.
        Advance(1f, frames: 400);
        Assert.All(closest, d => Assert.True(d < 0.01f, $"missed a waypoint by {d}"));
        Near(points[^1], item.Position);
    }

    [Fact]
    public void Cubic_bezier_path_follows_its_control_points()
    {
        // Points come in threes: two control points, then an end point. Halfway, the curve is
        // (start + 3 * first + 3 * second + end) / 8, which is (4 / 8, 6 / 8) = (0.5, 0.75).
        item.TweenPath([new(0f, 1f, 0f), new(1f, 1f, 0f), new(1f, 0f, 0f)], 1f, PathType.CubicBezier).SetEase(Ease.Linear);
        Advance(0.5f);
        Near(new Vector3(0.5f, 0.75f, 0f), item.Position, 1e-3f);
        // One point does not make a full group of three, so the call itself throws.
        Assert.Throws<ArgumentException>(() => item.TweenPath([new(0f, 1f, 0f)], 1f, PathType.CubicBezier));
    }

    [Fact]
    public void Relative_path_waypoints_are_offsets_from_the_start()
    {
        item.LocalPosition = new Vector3(5f, 5f, 0f);
        item.TweenLocalPath([new(1f, 0f, 0f)], 1f).SetRelative();
        Advance(1f);
        Near(new Vector3(6f, 5f, 0f), item.LocalPosition);
    }

    [Fact]
    public void Seeded_shake_repeats_stays_within_strength_and_settles_back()
    {
        var twin = world.Add(new SceneObject("twin")).Transform;
        item.LocalEulerAngles = twin.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        // Two transforms with the same start and seed must shake identically, hence the exact
        // comparison in the loop.
        item.TweenShakeRotation(1f, strength: 20f, vibrato: 10, randomness: 45f, seed: 7);
        twin.TweenShakeRotation(1f, strength: 20f, vibrato: 10, randomness: 45f, seed: 7);
        var largest = 0f;
        for (var frame = 0; frame < 60; frame++)
        {
            Advance(1f / 60f);
            Assert.Equal(item.LocalEulerAngles.Z, twin.LocalEulerAngles.Z);
            largest = MathF.Max(largest, MathF.Abs(item.LocalEulerAngles.Z - 30f));
        }
        // The lower bound shows that the shake moved the item at all, the upper one that it stayed
        // within its strength of 20 degrees around 30.
        Assert.InRange(largest, 1f, 20f);
        Assert.Equal(30f, item.LocalEulerAngles.Z, 4);
    }

    [Fact]
    public void A_destroyed_target_stops_its_tweens_silently()
    {
        var other = world.Add(new SceneObject("other")).Transform;
        var completed = false;
        var tween = item.TweenLocalMove(new Vector3(10f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        var sequence = world.Tweens.Sequence()
            .Append(item.TweenScale(2f, 1f))
            .Join(other.TweenScale(2f, 1f).SetEase(Ease.Linear));
        Advance(0.5f);

        item.SceneObject.Destroy();
        // Advance does not end a world frame, so the test does it here to carry the destruction
        // through before the tweens are stepped again.
        world.EndFrame();
        Advance(0.5f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        // x stays at 5, the halfway value written before the target was destroyed, and the
        // completion callback is not run.
        Assert.Equal(5f, item.LocalPosition.X, 4);
        Assert.False(sequence.IsActive); // it finished on time, with its living half
        Near(new Vector3(2f), other.LocalScale);
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(false, 2.5f)]
    [InlineData(true, 10f)]
    public void Kill_tweens_of_a_transform(bool complete, float expectedX)
    {
        item.TweenLocalMoveX(10f, 1f).SetEase(Ease.Linear);
        item.TweenLocalRotate(90f, 1f);
        Advance(0.25f);
        // The count covers both the move and the rotation. Without completing, x stays at the
        // quarter mark of 2.5; with it, x jumps to 10. The Advance that follows shows that neither
        // value moves afterwards.
        Assert.Equal(2, item.KillTweens(complete));
        Advance(0.25f);
        Assert.Equal(expectedX, item.LocalPosition.X, 4);
    }

    [Fact]
    public void The_world_frame_plays_tweens_started_from_its_thread()
    {
        var value = 0f;
        // The static To names no runner, and the world's frame must still play it. A frame of 0.05
        // is half of the 0.1 duration, so both values reach 0.5.
        Tween.To(() => value, v => value = v, 1f, 0.1f).SetEase(Ease.Linear);
        item.TweenLocalMoveX(1f, 0.1f).SetEase(Ease.Linear);
        world.RunFrame(0.05f);
        Assert.Equal(0.5f, value, 4);
        Assert.Equal(0.5f, item.LocalPosition.X, 4);
    }

    [Fact]
    public void Steady_frames_and_starts_from_the_pool_allocate_nothing()
    {
        var values = new float[100];
        for (var i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy for each pass. They would otherwise share the loop variable,
            // which is 100 after the loop and outside the array.
            var slot = i;
            world.Tweens.To(() => values[slot], v => values[slot] = v, 1f, 1f).SetLoops(-1, LoopType.Yoyo);
        }
        for (var i = 0; i < 4; i++)
        {
            item.TweenLocalMove(new(1f, 2f, 0f), 0.1f);
            Advance(0.2f); // fills the pool and runs every code path once
        }

        var allocated = Allocations.Steady(() =>
        {
            for (var frame = 0; frame < 50; frame++)
            {
                // At 0.01 seconds the tween is shorter than a frame of 1/60, so it ends within the
                // Advance below and its storage can serve the next pass.
                item.TweenLocalMove(new(frame, 0f, 0f), 0.01f).SetEase(Ease.InOutSine);
                Advance(1f / 60f);
            }
        });
        Assert.Equal(0, allocated);
    }
}
