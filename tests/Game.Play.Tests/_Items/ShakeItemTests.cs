/*
 * Feeds scripted tilt readings and shake key presses to a shake item and compares the events it
 * raises, as text and in order. Shaker sets up the stage, logs the four events into one list and
 * lets the first interval pass; each test then schedules input by frame offset, runs enough frames
 * to reach it and reads the list. At 60 frames a second, 9 frames are 0.15 s and 15 frames 0.25 s,
 * which lie on either side of the interval between shakes.
 */
using System.Numerics;
using _Items;

namespace Game.Play.Tests._Items;

public sealed class ShakeItemTests
{
    /// <summary>
    /// The reading of a device at rest: a strength of 1, well under the 2 that counts as a shake.
    /// </summary>
    static readonly Vector3 Level = new(0, 0, -1);

    /// <summary>A shake item that has waited out its first interval, and what it told, in order.</summary>
    static (ItemStage Stage, ItemDefShake Item, List<string> Heard) Shaker(Action<ItemDefShake>? configure = null)
    {
        var stage = new ItemStage();
        var heard = new List<string>();
        var item = stage.Add<ItemDefShake>("Jar", configure: configure);
        item.OnShakeStarted += () => heard.Add("started");
        // Invariant formatting keeps the decimal point on any machine, so the text can be compared
        // with the expected rows.
        item.OnShake += a => heard.Add(FormattableString.Invariant($"shake({a.X:0.##},{a.Y:0.##},{a.Z:0.##})"));
        item.OnShakeStopped += () => heard.Add("stopped");
        item.OnActionFinishedCallback += () => heard.Add("finished");
        stage.Host.RunFor(0.3f);
        return (stage, item, heard);
    }

    [Theory]
    [InlineData(1.99f, 0f, 0f, false, null)]
    [InlineData(0f, 0f, -1.99f, false, null)]
    [InlineData(2f, 0f, 0f, false, "shake(2,0,0)")]
    [InlineData(1.2f, -1.2f, -1.2f, false, "shake(1.2,-1.2,-1.2)")]
    [InlineData(0f, 0f, -1f, true, "shake(3,0,-1)")]
    [InlineData(-1f, 0f, 0f, true, "shake(2,0,0)")]
    public void A_reading_at_least_two_g_strong_is_a_shake_and_the_shake_key_always_is(float x, float y, float z, bool shakeKey, string? expected)
    {
        // Strength is the length of the whole vector: (1.2, -1.2, -1.2) has length 2.08 and counts
        // though no axis reaches 2. The key adds 3 to x, so even a reading of -1 on that axis ends
        // at exactly 2, which is enough.
        var (stage, _, heard) = Shaker();

        stage.Host.ScriptedInput.Tilt(new Vector3(x, y, z));
        if (shakeKey) stage.Host.ScriptedInput.Shake();
        // Puts the device back to rest one frame later, so the strong reading lasts a single
        // frame.
        stage.Host.ScriptedInput.Tilt(Level, afterFrames: 1);
        stage.Host.RunFrames(2);

        Assert.Equal(expected is null ? [] : ["started", expected], heard);
    }

    /// <summary>Key presses some frames apart; the interval is real time, whatever the time scale.</summary>
    [Theory]
    [InlineData(9, 1f, 1)]
    [InlineData(15, 1f, 2)]
    [InlineData(15, 0f, 2)]
    [InlineData(9, 3f, 1)]
    public void Shakes_closer_than_the_interval_count_once(int framesApart, float timeScale, int expectedShakes)
    {
        var (stage, _, heard) = Shaker();
        // At scale 3, 9 frames are 0.45 s of game time yet still too close, and at scale 0, 15
        // frames are enough, so only real time can be what is measured.
        stage.Host.World.Time.TimeScale = timeScale;

        stage.Host.ScriptedInput.Shake();
        stage.Host.ScriptedInput.Shake(afterFrames: framesApart);
        stage.Host.RunFrames(framesApart + 1);

        Assert.Equal(expectedShakes, heard.Count(h => h.StartsWith("shake", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Two shakes, a pause of 0.7 s, then three more: the pause forgets the first two, so only the
    /// fifth shake reaches a target of three.
    /// </summary>
    [Theory]
    [InlineData(3, true, 1f, "started shake shake stopped started shake shake finished stopped shake")]
    [InlineData(3, true, 0f, "started shake shake stopped started shake shake finished stopped shake")]
    [InlineData(3, false, 1f, "started shake shake stopped started shake shake finished shake shake stopped")]
    [InlineData(0, true, 1f, "started shake shake stopped started shake shake shake shake stopped")]
    public void A_pause_forgets_a_partial_count_and_the_target_shake_finishes_the_item(int target, bool disableAtFinish, float timeScale, string expected)
    {
        var (stage, item, heard) = Shaker(i =>
        {
            i.shakeTargetAmount = target;
            i.disableInteractionAtFinish = disableAtFinish;
        });
        stage.Host.World.Time.TimeScale = timeScale;
        var script = stage.Host.ScriptedInput;

        // Gaps of 15 frames count as separate shakes, while the 42 from 15 to 57 are the 0.7 s
        // pause. With a target of three, the count restarts at 57 and is reached at 87.
        foreach (var frame in new[] { 0, 15, 57, 72, 87 }) script.Shake(afterFrames: frame);
        // Heard only while the item still takes input.
        script.Shake(afterFrames: 102);
        // Leaves 48 frames after the last press, long enough for the closing "stopped" to be
        // heard.
        stage.Host.RunFrames(150);

        // Cuts each entry to its event name. On the target shake "finished" comes before that
        // shake's own "shake", and with input switched off "stopped" comes between them.
        Assert.Equal(expected, string.Join(' ', heard.Select(h => h.Split('(')[0])));
        Assert.Equal(target > 0, item.IsPlaced);
    }
}
