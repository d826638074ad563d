/*
 * Checks how clip animators play curves, colours and events, and what they do with unknown clips
 * or bad files. Each test places a small lamp hierarchy through PlaceLamp, steps the stage by
 * whole frames and reads the transforms, the recorded drawing or the logs. xUnit builds a new
 * instance per case, so each case has its own temporary content folder and stage. Frames last 1/16
 * s, which floats hold exactly, so event times and colours can be compared without a tolerance.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Engine.Tests.Animation;

public sealed class ClipAnimatorTests : IDisposable
{
    // "Swing" loops over 1 s: the lamp slides right (linear), its arm swings out and back
    // (smooth, then linear) and its shade jumps to double height at 0.5 (stepped).
    // "Flash" plays once over 1 s: the bulb goes from white to clear red and its glow comes on at 0.5.
    internal const string Lamp = """
    {
      "clips": {
        "Swing": {
          "loop": true,
          "curves": [
            { "property": "PositionX", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 2 } ] },
            { "path": "Arm", "property": "RotationZ", "keys": [ { "time": 0, "value": 0, "curve": "Smooth" }, { "time": 0.5, "value": 90 }, { "time": 1, "value": 0 } ] },
            { "path": "Arm", "property": "ScaleY", "keys": [ { "time": 0, "value": 1, "curve": "Stepped" }, { "time": 0.5, "value": 2, "curve": "Stepped" }, { "time": 1, "value": 1 } ] }
          ],
          "events": [ { "time": 0.75, "name": "Tock" }, { "time": 0.25, "name": "Tick" } ]
        },
        "Flash": {
          "curves": [ { "path": "Arm/Bulb/Glow", "property": "Active", "keys": [ { "time": 0, "value": 0 }, { "time": 0.5, "value": 1 } ] } ],
          "colors": [ { "path": "Arm/Bulb", "keys": [ { "time": 0, "color": "#FFFFFFFF" }, { "time": 1, "color": "#FF000000" } ] } ]
        }
      }
    }
    """;

    readonly TempFolder content = new();
    readonly AnimationStage stage;

    public ClipAnimatorTests()
    {
        // The clip file must exist before a lamp is placed, since the animator looks up its clip
        // set by name.
        content.Write("clips/lamp.json", Lamp);
        stage = new AnimationStage(content.Path);
    }

    public void Dispose()
    {
        // The stage goes first because its libraries are rooted in the folder deleted next.
        stage.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Builds Lamp/Arm/Bulb/Glow, the hierarchy the clip paths are relative to; a curve without a
    /// path drives the lamp itself. Passing null for the clip set's starting clip is allowed by the
    /// signature.
    /// </summary>
    ClipAnimator PlaceLamp(string? play, string clipSet = "lamp") => stage.Place(b =>
    {
        var lamp = b.Object("Lamp").Clip(clipSet, play);
        lamp.Child("Arm").Child("Bulb").Add<SpriteRenderer>(r => r.Sprite = new Sprite("lamp/bulb")).Child("Glow");
        return lamp;
    }).GetComponent<ClipAnimator>()!;

    static void Near(float expected, float actual) => Assert.True(MathF.Abs(expected - actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Worked rows: at 0.125 s the arm is a quarter through its first 0.5 s segment, and 3 × 0.25²
    /// − 2 × 0.25³ = 0.15625, times 90 gives 14.0625. At 0.625 s it is a quarter through the linear
    /// way back, so 90 falls to 67.5. The stepped scale stays 1 until the key at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.25f, 14.0625f, 1f)] // smoothstep(0.25) of 90
    [InlineData(0.25f, 0.5f, 45f, 1f)]
    [InlineData(0.5f, 1f, 90f, 2f)]
    [InlineData(0.625f, 1.25f, 67.5f, 2f)]
    [InlineData(1.125f, 0.25f, 14.0625f, 1f)] // the loop starts over
    public void Curves_give_linear_eased_and_stepped_values_at_known_times(float time, float x, float armRotation, float armScaleY)
    {
        var lamp = PlaceLamp("Swing");

        stage.Run(time);

        var arm = lamp.Transform.Find("Arm")!;
        Near(x, lamp.Transform.LocalPosition.X);
        Near(armRotation, arm.LocalEulerAngles.Z);
        Near(armScaleY, arm.LocalScale.Y);
    }

    /// <summary>
    /// In 2.5 s the looping clip wraps at 1 s and 2 s and stands halfway through its third pass.
    /// The single pass completes at 1 s, and the remaining 1.5 s must neither complete it again nor
    /// move it off its end.
    /// </summary>
    [Theory]
    [InlineData("Swing", 2.5f, true, 2, 0.5f)]
    [InlineData("Flash", 2.5f, false, 1, 1f)]
    public void A_loop_completes_at_every_wrap_and_a_single_pass_once_holding_its_end(string clip, float seconds, bool playing, int completions, float normalized)
    {
        var lamp = PlaceLamp(clip);
        var completed = new List<string>();
        lamp.Complete += completed.Add;

        stage.Run(seconds);

        Assert.Equal(playing, lamp.IsPlaying);
        Assert.Equal(Enumerable.Repeat(clip, completions), completed);
        Near(normalized, lamp.NormalizedTime);
    }

    [Fact]
    public void A_colour_curve_tints_the_renderer_and_an_active_curve_switches_the_object()
    {
        var lamp = PlaceLamp("Flash");
        var glow = lamp.Transform.Find("Arm/Bulb/Glow")!.SceneObject;

        // Seven frames stop one short of the key at 0.5 s. The object must still be inactive
        // there, so the active curve holds its earlier value instead of blending towards 1.
        stage.Run(0.4375f);
        Assert.False(glow.ActiveSelf);
        stage.Run(0.0625f);
        Assert.True(glow.ActiveSelf);
        // Halfway from opaque white to clear red, red stays 1 while green, blue and alpha have
        // each dropped to 0.5.
        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.5f), stage.Drawn.Find("Bulb")!.Value.Color);

        // This runs half a second past the clip's end, where the last colour must hold.
        stage.Run(1f);
        Assert.Equal(new Color(1, 0, 0, 0), stage.Drawn.Find("Bulb")!.Value.Color);
    }

    [Fact]
    public void Events_fire_once_per_pass_on_the_frame_that_reaches_them()
    {
        var lamp = PlaceLamp("Swing");
        var seen = new List<(string, float)>();
        lamp.Event += name => seen.Add((name, stage.World.Time.Time));

        stage.Run(2f);

        // The file lists Tock before Tick, yet they must fire in time order, and again on the
        // second pass at one second later.
        Assert.Equal([("Tick", 0.25f), ("Tock", 0.75f), ("Tick", 1.25f), ("Tock", 1.75f)], seen);
    }

    [Fact]
    public void A_handler_that_plays_another_clip_drops_the_rest_of_the_old_clips_step()
    {
        var lamp = PlaceLamp("Swing");
        lamp.Speed = 16f; // one frame crosses the whole second: Tick, Tock and the wrap
        var seen = new List<string>();
        lamp.Event += name =>
        {
            seen.Add(name);
            if (name == "Tick") lamp.Play("Flash");
        };
        lamp.Complete += name => seen.Add("completed " + name);

        // Tick's handler switches clips in the middle of the step, so neither Tock nor Swing's
        // completion may follow, although the step spans both.
        stage.Run(AnimationStage.Frame);
        Assert.Equal(["Tick"], seen);
        Assert.Equal("Flash", lamp.ClipName);

        // The speed of 16 survives the switch, so this one frame plays the whole of Flash and
        // completes it.
        stage.Run(AnimationStage.Frame);
        Assert.Equal(["Tick", "completed Flash"], seen);
    }

    /// <summary>
    /// The lamp slides 2 units per second, so x = 0.25 s × speed × 2, multiplied by the world's
    /// time scale unless the unscaled clock is used. At time scale 0 the scaled clock gives 0 and
    /// the unscaled one 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, false, 0.5f)]
    [InlineData(1f, 2f, false, 1f)]
    [InlineData(0f, 1f, false, 0f)]
    [InlineData(0f, 1f, true, 0.5f)]
    public void Speed_and_the_unscaled_clock(float worldTimeScale, float speed, bool unscaled, float x)
    {
        var lamp = PlaceLamp("Swing");
        lamp.Speed = speed;
        lamp.UseUnscaledTime = unscaled;
        stage.World.Time.TimeScale = worldTimeScale;

        stage.Run(0.25f);

        Near(x, lamp.Transform.LocalPosition.X);
    }

    [Fact]
    public void An_unknown_clip_is_logged_once_and_the_clip_playing_goes_on()
    {
        var lamp = PlaceLamp("Swing");
        stage.Run(0.25f);

        // The second identical request must add no error. The failed requests must not restart
        // Swing either: 0.25 s before and 0.25 s after them put the lamp at x = 1.
        lamp.Play("Sway");
        lamp.Play("Sway");
        stage.Run(0.25f);

        Assert.Equal(1, stage.Errors);
        Assert.Equal("Swing", lamp.ClipName);
        Near(1f, lamp.Transform.LocalPosition.X);
    }

    [Fact]
    public void Broken_curves_and_missing_targets_are_logged_once_and_the_rest_plays()
    {
        // PositionY has its keys in backwards order, Chain names no child of the lamp, and Arm has
        // no renderer to take an alpha. Only the first can be found from the file alone; the other
        // two need a placed lamp.
        content.Write("clips/worn.json", """
        {
          "clips": {
            "Swing": {
              "curves": [
                { "property": "PositionX", "keys": [ { "time": 0, "value": 0 }, { "time": 1, "value": 2 } ] },
                { "property": "PositionY", "keys": [ { "time": 1, "value": 0 }, { "time": 0.5, "value": 2 } ] },
                { "path": "Chain", "property": "RotationZ", "keys": [ { "time": 0, "value": 0 } ] },
                { "path": "Arm", "property": "Alpha", "keys": [ { "time": 0, "value": 0 } ] }
              ]
            }
          }
        }
        """);
        var first = PlaceLamp("Swing", "worn");
        // A second lamp on the same set shows which errors repeat per animator and which belong to
        // the file.
        PlaceLamp("Swing", "worn");

        stage.Run(0.5f);

        var errors = stage.ClipLog.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.Equal(3, errors.Count); // the file once, then each animator's missing targets once
        Assert.Contains("does not come after", errors[0]);
        // Both missing targets of one animator share a single message.
        Assert.Contains("'Chain'", errors[1]);
        Assert.Contains("no renderer on 'Arm'", errors[1]);
        Near(1f, first.Transform.LocalPosition.X);
        // The curve with unordered keys is dropped whole, so the height never leaves 0.
        Near(0f, first.Transform.LocalPosition.Y);
    }

    /// <summary>
    /// Both texts are well-formed JSON: one has a string where a boolean belongs, the other lacks
    /// the "clips" property.
    /// </summary>
    [Theory]
    [InlineData("""{ "clips": { "Swing": { "loop": "yes" } } }""")]
    [InlineData("""{ "clip": {} }""")]
    public void A_clip_set_that_cannot_be_read_is_logged_once_and_plays_nothing(string json)
    {
        content.Write("clips/bad.json", json);

        var lamp = PlaceLamp("Swing", "bad");
        PlaceLamp("Swing", "bad");
        stage.Run(0.25f);

        // Errors also counts exceptions the world reports as unhandled, so exactly 1 means one log
        // line for two lamps and no exception during the frames.
        Assert.Equal(1, stage.Errors);
        Assert.Null(lamp.Clips);
        Assert.False(lamp.IsPlaying);
    }
}
