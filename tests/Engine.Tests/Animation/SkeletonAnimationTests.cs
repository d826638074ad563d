/*
 * Checks how a skeleton component poses bones, slots and draws from a JSON rig, by running a
 * simulated stage for a set time and reading the result back. A test places a skeleton, starts or
 * queues animations on numbered tracks, advances the clock with Run, then compares transforms,
 * sprite keys, colours, events or logged errors with values worked out from the rig's keys. Tests
 * of the example rig share the stage field, while those with faulty rigs build a second stage on a
 * content folder of their own.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Tweening;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Animation;

// The example rig (content/rigs/example_blink.json): body bone at y 0.5 with a 1 s "bounce"
// (smooth hop of 1 up and back, squash at the ends, "top" at 0.5 and "land" at 1), a 0.5 s
// "blink" (eye closed until 0.25), a 1 s "fade" of the body's alpha and a "lean" of 30 degrees.
public sealed class SkeletonAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the clock, the log and the error count
    /// start afresh.
    /// </summary>
    readonly AnimationStage stage = new();

    public void Dispose() => stage.Dispose();

    static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Finds the slot by name in the rig and asks the skeleton for the sprite at that same index.
    /// Gives null when the slot shows no sprite; the rig must have loaded and the name must exist,
    /// since FindIndex answers -1 otherwise.
    /// </summary>
    static string? SpriteOf(SkeletonAnimation animation, string slot)
    {
        var skeleton = animation.Skeleton!;
        var index = Array.FindIndex(skeleton.Rig.Slots, s => s.Name == slot);
        return skeleton.SpriteOfSlot(index)?.Key;
    }

    static Color ColorOf(SkeletonAnimation animation, string slot) =>
        animation.Skeleton!.ColorOfSlot(Array.FindIndex(animation.Skeleton.Rig.Slots, s => s.Name == slot));

    /// <summary>
    /// The hop starts at 0.5 and rises 1 over half a second, so at 0.125 y is 0.5 + 0.15625. At
    /// 0.875 the fall is three quarters done, and 1.5 - smoothstep(0.75) = 1.5 - 0.84375 gives the
    /// same height. At 1.25 the loop has wrapped to 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.65625f, 1.1f, 0.9f)] // a quarter into the smooth rise: smoothstep(0.25) = 0.15625
    [InlineData(0.25f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1.5f, 1f, 1f)]
    [InlineData(0.875f, 0.65625f, 1.1f, 0.9f)]
    [InlineData(1.25f, 1f, 1f, 1f)] // the second pass repeats the first
    public void Bones_take_the_pose_of_their_keys(float time, float bodyY, float scaleX, float scaleY)
    {
        var skeleton = stage.PlaceSkeleton(animation: "bounce");

        stage.Run(time);

        var body = skeleton.FindBone("body")!;
        Near(bodyY, body.LocalPosition.Y);
        Near(scaleX, body.LocalScale.X);
        Near(scaleY, body.LocalScale.Y);
    }

    [Fact]
    public void Bones_are_child_objects_and_a_flip_mirrors_them_around_the_object()
    {
        var skeleton = stage.PlaceSkeleton();
        // Moving the object off the origin tells a mirror around the object from one around the
        // world: the eye lies 0.1 to its right, so it lands at 3 - 0.1 = 2.9 and not at -3.1.
        skeleton.Transform.LocalPosition = new Vector3(3, 0, 0);
        var eye = skeleton.FindBone("eye")!;

        Assert.Same(eye, skeleton.Transform.Find("root/body/eye"));
        Assert.Equal(new Vector3(3.1f, 0.7f, 0), eye.Position);

        skeleton.FlipX = true;
        stage.Run(AnimationStage.Frame);

        Near(2.9f, eye.Position.X);
        Near(0.7f, eye.Position.Y);
    }

    /// <summary>
    /// The key at 0.25 takes effect on its own time, as a step with no blending. The row at 1 lies
    /// past the blink's 0.5 s end and shows a single pass keeping its last attachment.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, "rigs/example_blink/eye_closed")]
    [InlineData(0.1875f, "rigs/example_blink/eye_closed")]
    [InlineData(0.25f, "rigs/example_blink/eye_open")]
    [InlineData(1f, "rigs/example_blink/eye_open")]
    public void An_attachment_key_holds_until_the_next(float time, string eyeSprite)
    {
        var skeleton = stage.PlaceSkeleton(animation: "blink", loop: false);

        stage.Run(time);

        Assert.Equal(eyeSprite, SpriteOf(skeleton, "eye"));
    }

    [Fact]
    public void A_slot_colour_follows_its_keys_and_the_setup_colour_holds_elsewhere()
    {
        var skeleton = stage.PlaceSkeleton(animation: "fade");

        stage.Run(0.5f);

        Near(0.5f, ColorOf(skeleton, "body").A);
        Assert.Equal(Color.FromHex("#FFFFFFE6"), ColorOf(skeleton, "mouth"));
    }

    [Fact]
    public void Slots_are_drawn_in_order_under_their_bones_tinted_by_the_skeleton_colour()
    {
        var skeleton = stage.Place(b => b.Object("Blob").Skeleton("example_blink", animation: "fade", sortingLayer: "MiniGame", sortingOrder: 3))
            .GetComponent<SkeletonAnimation>()!;
        // The tween ends at 0.25, before the 0.5 s run does, so the colour has settled when the
        // draws are read.
        Tween.To(skeleton, static s => s.Color, static (s, c) => s.Color = c, new Color(1, 0.5f, 0.5f, 1), 0.25f);

        stage.Run(0.5f);

        var draws = stage.Drawn.Draws.ToArray();
        Assert.Equal(["rigs/example_blink/body", "rigs/example_blink/mouth", "rigs/example_blink/eye_open"], draws.Select(d => d.SpriteKey));
        Assert.All(draws, d => Assert.Equal(("Blob", "MiniGame", 3), (d.ObjectName, d.SortingLayerName, d.SortingOrder)));
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), draws[0].Color); // the body's fade times the tint
        Assert.Equal(Color.FromHex("#FFFFFFE6") * skeleton.Color, draws[1].Color);
        Near(0.1f, draws[2].WorldRect.Center.X); // the eye sits on its bone
        Near(0.7f, draws[2].WorldRect.Center.Y);
    }

    [Fact]
    public void A_skin_swaps_attachments_and_the_setup_pose_brings_back_what_an_animation_left()
    {
        var skeleton = stage.PlaceSkeleton(animation: "blink", loop: false);
        stage.Run(0.125f);
        skeleton.SetAnimation(0, "bounce", true); // does not key the eye, so it stays shut
        stage.Run(0.125f);
        Assert.Equal("rigs/example_blink/eye_closed", SpriteOf(skeleton, "eye"));

        // No frame runs after these two calls, so their effect must show at once. The slot reset
        // undoes the shut eye that the blink left behind.
        skeleton.SetSkin("night");
        skeleton.SetSlotsToSetupPose();

        Assert.Equal("night", skeleton.SkinName);
        Assert.Equal("rigs/example_blink/body_night", SpriteOf(skeleton, "body"));
        Assert.Equal("rigs/example_blink/eye_open", SpriteOf(skeleton, "eye")); // the night skin leaves the eye to the default skin
        Assert.Equal("rigs/example_blink/mouth", SpriteOf(skeleton, "mouth")); // an attachment no skin names is its own sprite key
    }

    [Fact]
    public void After_the_setup_pose_and_clearing_the_rig_rests_until_the_next_animation_which_can_pose_it_at_once()
    {
        var skeleton = stage.PlaceSkeleton(animation: "blink", loop: false);
        skeleton.SetAnimation(1, "bounce", true);
        stage.Run(0.125f);
        var body = skeleton.FindBone("body")!;

        skeleton.SetToSetupPose();
        var atOnce = (body.LocalPosition.Y, body.LocalScale.X, SpriteOf(skeleton, "eye"));
        // Without clearing, the tracks would pose the rig again during the next run and the setup
        // values would not last.
        skeleton.ClearTracks();
        stage.Run(0.25f);
        var resting = (body.LocalPosition.Y, body.LocalScale.X, skeleton.AnimationName, skeleton.GetCurrent(1));
        skeleton.SetAnimation(0, "lean", true);
        skeleton.ApplyAnimationState();

        Assert.Equal((0.5f, 1f, "rigs/example_blink/eye_open"), atOnce);
        Assert.Equal((0.5f, 1f, (string?)null, (TrackEntry?)null), resting);
        Near(30f, body.LocalEulerAngles.Z);
    }

    /// <summary>
    /// In 3.5 s the 1 s bounce wraps at 1, 2 and 3, which gives three calls; a single pass ends at
    /// 1 and stays silent for the remaining 2.5 s.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Complete_fires_at_every_wrap_of_a_loop_and_once_at_the_end_otherwise(bool loop, int expected)
    {
        var skeleton = stage.PlaceSkeleton();
        var entry = skeleton.SetAnimation(0, "bounce", loop);
        int fromEntry = 0, fromComponent = 0;
        entry.Complete += _ => fromEntry++;
        skeleton.Complete += _ => fromComponent++;

        stage.Run(3.5f);

        Assert.Equal(expected, fromEntry);
        Assert.Equal(expected, fromComponent);
        Assert.Equal(!loop, entry.IsComplete);
    }

    [Fact]
    public void Events_fire_once_per_pass_on_the_frame_that_reaches_them_with_their_payload()
    {
        var skeleton = stage.PlaceSkeleton();
        var entry = skeleton.SetAnimation(0, "bounce", true);
        var seen = new List<(string, float)>();
        RigEvent? land = null;
        // Stores the world's clock at the moment of the call, so the list proves the frame each
        // event fired on as well as the order.
        entry.Event += (_, e) => seen.Add((e.Name, stage.World.Time.Time));
        skeleton.Event += (_, e) => land = e.Name == "land" ? e : land;

        stage.Run(2.25f);

        Assert.Equal([("top", 0.5f), ("land", 1f), ("top", 1.5f), ("land", 2f)], seen);
        Assert.Equal((1, 0.5f, "thud"), (land!.Int, land.Float, land.String));
    }

    /// <summary>
    /// The second row queues at 0.25 in a looping bounce: the pass in progress ends at 1, and the
    /// delay of 0.25 moves the start to 1.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0.5f)] // after a 0.5 s blink
    [InlineData(true, 0.25f, 0.25f, 1.25f)] // after the bounce's pass in progress, then the delay
    public void A_queued_animation_starts_when_the_one_before_ends(bool firstLoops, float queuedAt, float delay, float startsAt)
    {
        var skeleton = stage.PlaceSkeleton();
        skeleton.SetAnimation(0, firstLoops ? "bounce" : "blink", firstLoops);
        stage.Run(queuedAt);
        var queued = skeleton.AddAnimation(0, "lean", true, delay);

        // Stops one frame short of the start, so the old animation must still be current here and
        // the new one must take over on exactly the next frame.
        stage.Run(startsAt - queuedAt - AnimationStage.Frame);
        Assert.Equal(firstLoops ? "bounce" : "blink", skeleton.AnimationName);

        stage.Run(AnimationStage.Frame);
        Assert.Same(queued, skeleton.GetCurrent(0));
        Near(30f, skeleton.FindBone("body")!.LocalEulerAngles.Z);
    }

    [Fact]
    public void A_mix_cross_fades_bone_values_over_its_duration()
    {
        var skeleton = stage.PlaceSkeleton(animation: "bounce");
        skeleton.DefaultMix = 0.25f;
        stage.Run(0.5f);
        skeleton.SetAnimation(0, "lean", true);
        var body = skeleton.FindBone("body")!;

        stage.Run(0.125f);
        Near(15f, body.LocalEulerAngles.Z); // from the bounce's unkeyed 0 halfway to 30
        // At 0.625 the bounce is a quarter into its fall, at 1.5 - 0.15625 = 1.34375, and the lean
        // leaves y at the setup 0.5; halfway between is 0.921875.
        Near((1.34375f + 0.5f) / 2, body.LocalPosition.Y); // the bounce keeps playing under the fade

        stage.Run(0.125f);
        Near(30f, body.LocalEulerAngles.Z);
        Near(0.5f, body.LocalPosition.Y);
    }

    [Fact]
    public void Unknown_names_are_logged_once_each_and_the_current_animation_keeps_playing()
    {
        var skeleton = stage.PlaceSkeleton(animation: "bounce");
        stage.Run(0.25f);

        // An unknown name still gives back an entry that can be read, but the bounce stays on the
        // track.
        var inert = skeleton.SetAnimation(0, "hop", true);
        skeleton.AddAnimation(0, "hop", false);
        skeleton.SetAnimation(0, "hop", true);
        skeleton.SetSkin("winter");
        skeleton.SetSkin("winter");
        stage.Run(0.25f);

        Assert.Equal(2, stage.Errors);
        Assert.Contains("'hop'", stage.RigLog.Lines[0].Message);
        Assert.Equal("bounce", skeleton.AnimationName);
        Assert.Equal("default", skeleton.SkinName);
        // Two runs of 0.25 s bring the bounce to 0.5, the top of its hop, so the failed calls
        // neither restarted nor paused it.
        Near(1.5f, skeleton.FindBone("body")!.LocalPosition.Y);
        Assert.Equal("hop", inert.AnimationName);
        Assert.Null(skeleton.GetCurrent(1));
    }

    [Fact]
    public void A_builder_naming_a_missing_skin_or_animation_logs_each_once_and_shows_the_setup_pose()
    {
        var first = stage.PlaceSkeleton(skin: "winter", animation: "hop");
        // The second object repeats both names, so a count of two shows that logging once holds
        // across components.
        stage.PlaceSkeleton(skin: "winter", animation: "hop");

        stage.Run(0.25f);

        Assert.Equal(2, stage.Errors);
        Assert.Null(first.AnimationName);
        Assert.Equal(new Vector3(0, 0.5f, 0), first.FindBone("body")!.LocalPosition);
    }

    /// <summary>
    /// Each row pairs a rig holding one mistake with words its error must contain: a missing bone
    /// in an animation or a slot, a missing slot in a skin, a missing parent, and key times that
    /// run backwards (1, then 0.5). The test edits the text "root" } in each row, so a new row
    /// needs it too.
    /// </summary>
    public static TheoryData<string, string> BrokenRigs => new()
    {
        { """{ "bones": [ { "name": "root" } ], "animations": { "wag": { "bones": { "tail": { "rotate": [ { "time": 0, "angle": 10 } ] } } } } }""", "bone 'tail'" },
        { """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "hat", "bone": "head", "attachment": "hat" } ] }""", "bone 'head'" },
        { """{ "bones": [ { "name": "root" } ], "skins": { "night": { "hat": { "hat": "hat_dark" } } } }""", "slot 'hat'" },
        { """{ "bones": [ { "name": "root" }, { "name": "arm", "parent": "hand" } ] }""", "parent 'hand'" },
        { """{ "bones": [ { "name": "root" } ], "animations": { "wag": { "bones": { "root": { "rotate": [ { "time": 1, "angle": 0 }, { "time": 0.5, "angle": 10 } ] } } } } }""", "does not come after" },
    };

    [Theory]
    [MemberData(nameof(BrokenRigs))]
    public void A_rig_with_problems_logs_one_error_naming_them_and_shows_its_setup_pose(string json, string named)
    {
        using var content = new TempFolder();
        // Moves the root to x 2, because a setup pose at the origin would look the same as no pose
        // at all.
        content.Write("rigs/broken.json", json.Replace("\"root\" }", "\"root\", \"x\": 2 }"));
        using var broken = new AnimationStage(content.Path);

        var skeleton = broken.PlaceSkeleton("broken", animation: "wag");
        broken.PlaceSkeleton("broken", animation: "wag");
        skeleton.SetAnimation(0, "wag", true);
        broken.Run(0.5f);

        var error = Assert.Single(broken.RigLog.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(named, error.Message);
        Assert.Contains("setup pose", error.Message);
        Assert.Equal(1, broken.Errors);
        Assert.True(skeleton.Rig!.HasProblems);
        Assert.Equal(new Vector3(2, 0, 0), skeleton.FindBone("root")!.LocalPosition);
        Assert.Equal(Vector3.Zero, skeleton.FindBone("root")!.LocalEulerAngles);
    }

    /// <summary>
    /// The rows are JSON cut off early, a property the rig format does not accept, a key with no
    /// file, and a key containing '..'. In the last one the path would lead back to a valid rig, so
    /// the refusal concerns the key itself.
    /// </summary>
    [Theory]
    [InlineData("rigs/unreadable.json", """{ "bones": [ { "name": "root" } """, "unreadable")]
    [InlineData("rigs/unreadable.json", """{ "bones": [ { "name": "root", "colour": "#FFFFFFFF" } ] }""", "unreadable")]
    [InlineData("rigs/elsewhere.json", """{ "bones": [ { "name": "root" } ] }""", "unreadable")]
    [InlineData("rigs/elsewhere.json", """{ "bones": [ { "name": "root" } ] }""", "../rigs/elsewhere")]
    public void A_rig_that_cannot_be_read_logs_one_error_and_shows_nothing(string file, string json, string key)
    {
        using var content = new TempFolder();
        content.Write(file, json);
        using var broken = new AnimationStage(content.Path);

        var skeleton = broken.PlaceSkeleton(key, animation: "wag");
        broken.PlaceSkeleton(key);
        skeleton.SetAnimation(0, "wag", true);
        broken.Run(0.25f);

        Assert.Equal(1, broken.Errors);
        Assert.Contains($"'{key}'", broken.RigLog.Lines[0].Message);
        Assert.Null(skeleton.Rig);
        Assert.Equal(0, skeleton.Transform.ChildCount);
        Assert.Equal(0, broken.Drawn.Draws.Length);
    }
}
