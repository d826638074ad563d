/*
 * Turns spin items with circular finger gestures and checks the angle, the running total, the
 * finish and the sound. Circle takes finger degrees, counter-clockwise positive, and moves 10
 * degrees at a time; the item turns by that times spinSpeed, while TotalRotation grows clockwise
 * unless flipped. Angles are not wrapped, so -610 is a valid result. Settings are applied through
 * the configure callback, and listeners are attached before the gestures they count.
 */
using _Items;
using Engine.Hosting;

namespace Game.Play.Tests._Items;

public sealed class SpinItemTests
{
    /// <summary>Finger degrees are counter-clockwise positive; progress counts clockwise unless flipped.</summary>
    [Theory]
    [InlineData(-90f, false, false, false, -180f, 180f)]
    [InlineData(90f, false, false, false, 180f, -180f)]
    [InlineData(90f, false, false, true, 180f, 180f)]
    [InlineData(-90f, true, false, false, 0f, 0f)]
    [InlineData(90f, true, false, false, 180f, -180f)]
    [InlineData(90f, false, true, false, 0f, 0f)]
    [InlineData(-90f, false, true, false, -180f, 180f)]
    public void Circling_turns_the_item_with_the_finger_unless_that_way_is_blocked_and_reports_every_move(
        float fingerDegrees, bool blockClockwise, bool blockCounterclockwise, bool flip, float expectedAngle, float expectedTotal)
    {
        var stage = new ItemStage();
        var updates = 0;
        var item = stage.Add<ItemDefSpin>("Wheel", configure: i =>
        {
            // Doubling the speed separates finger travel from item travel: 90 degrees of finger
            // gives 180 of rotation.
            i.spinSpeed = 2f;
            // Ten laps are far out of reach here, so the item cannot finish in the middle of the
            // check.
            i.rotateLapAmount = 10f;
            // Flipping changes the sign of the total only: a finger going +90 turns the item to
            // 180 either way, but the total becomes 180 instead of -180.
            i.flipRotationDelta = flip;
            i.BlockClockwiseSpin(blockClockwise);
            i.BlockCounterclockwiseSpin(blockCounterclockwise);
        });
        item.OnSpinUpdate += () => updates++;

        stage.Circle("Wheel", fingerDegrees);

        Assert.Equal(expectedAngle, item.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(expectedTotal, item.TotalRotation, 1);
        Assert.Equal(expectedTotal / 360f, item.LapsComplete, 3);
        // Holds for the blocked directions too, where angle and total stay at 0: a move that turns
        // nothing is still reported.
        Assert.True(updates > 0);
        Assert.False(item.IsPlaced);
    }

    [Fact]
    public void A_straight_drag_a_quarter_way_round_the_centre_turns_the_item_fifteen_quarters_by_default()
    {
        var stage = new ItemStage();
        var item = stage.Add<ItemDefSpin>("Wheel", x: 2f);

        // Runs from the right of the centre (2, 0) to above it. The path is a chord, but the angle
        // seen from the centre still adds up to 90, and 15 times that is 1350.
        stage.Host.Drag(PointerTarget.WorldPoint(2.4f, 0f), PointerTarget.WorldPoint(2f, 0.4f), frames: 12);

        Assert.Equal(15f * 90f, item.Transform.LocalEulerAngles.Z, 1);
        Assert.Equal(0f, item.TotalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lap_of_clockwise_travel_finishes_the_item_once_and_counter_clockwise_travel_takes_progress_back(bool disableAtFinish)
    {
        var stage = new ItemStage();
        var finished = 0;
        var touchedUp = 0;
        var item = stage.Add<ItemDefSpin>("Valve", configure: i =>
        {
            i.spinSpeed = 1f;
            i.rotateLapAmount = 1f;
            i.disableInteractionAtFinish = disableAtFinish;
        });
        item.OnActionFinishedCallback += () => finished++;

        // 300 forward and 40 back leave 260, still short of the 360 of one lap.
        stage.Circle("Valve", -300f);
        stage.Circle("Valve", 40f);
        var beforeLap = (item.TotalRotation, finished);
        // Attached only now, so releases of the first two gestures are not counted.
        item.OnTouchedUp += () => touchedUp++;
        // 260 + 150 = 410, so the lap is passed after 100 degrees, with five moves of the gesture
        // still to come.
        stage.Circle("Valve", -150f);
        var atLap = item.Transform.LocalEulerAngles.Z;
        stage.Circle("Valve", -200f);

        Assert.Equal(260f, beforeLap.TotalRotation, 1);
        Assert.Equal(0, beforeLap.finished);
        Assert.Equal(1, finished);
        Assert.True(item.IsPlaced);
        if (disableAtFinish)
        {
            // The rest of the finishing gesture is heard as releases; a later one does not reach it.
            Assert.InRange(atLap, -370f, -359f);
            // The last gesture, 200 degrees more, must leave a finished item where it stopped.
            Assert.Equal(atLap, item.Transform.LocalEulerAngles.Z);
            // Five moves are left after the lap, and the final release may add one more.
            Assert.InRange(touchedUp, 5, 6);
        }
        else
        {
            // Without the switch-off all travel counts: 300 - 40 + 150 + 200 = 610, turned
            // clockwise and so negative.
            Assert.Equal(-610f, item.Transform.LocalEulerAngles.Z, 1);
            Assert.Equal(610f, item.TotalRotation, 1);
            // One release for each of the two gestures made since the listener was attached.
            Assert.Equal(2, touchedUp);
        }
    }

    /// <summary>
    /// Half a turn clockwise, then three quarters back, 10 degrees a move from a total of 0: only a
    /// move past a bound is refused, so a total that starts outside the range can still come into it.
    /// </summary>
    [Theory]
    [InlineData(-45f, 90f, 80f, 90.01f, -45.01f, -35f)]
    [InlineData(30f, 90f, 80f, 90.01f, 29.99f, 40.01f)]
    [InlineData(-90f, -30f, 0f, 0f, -90.01f, -80f)]
    public void A_clamped_total_refuses_only_the_moves_that_would_take_it_past_a_bound(
        float from, float to, float clockwiseLow, float clockwiseHigh, float endLow, float endHigh)
    {
        var stage = new ItemStage();
        var totals = new List<float>();
        var item = stage.Add<ItemDefSpin>("Dial", configure: i =>
        {
            i.spinSpeed = 1f;
            // Five laps are 1800 degrees, so finishing cannot interfere with the clamp.
            i.rotateLapAmount = 5f;
            i.clampTotalRotation = true;
            i.totalRotationClamp = new FromTo<float>(from, to);
        });
        item.OnSpinUpdate += () => totals.Add(item.TotalRotation);

        // With bounds -45 and 90 the total climbs in tens to 90 and further moves are refused;
        // going back it stops at -40, as -50 would pass the bound. The ranges allow one move of
        // slack, since rounding may cause the last step to be refused.
        stage.Circle("Dial", -180f);
        var clockwiseEnd = item.TotalRotation;
        stage.Circle("Dial", 270f);

        Assert.InRange(clockwiseEnd, clockwiseLow, clockwiseHigh);
        Assert.InRange(item.TotalRotation, endLow, endHigh);
        // The range is widened to take in 0, because the total starts there even when 0 lies
        // outside the bounds.
        Assert.All(totals, t => Assert.InRange(t, MathF.Min(from, 0f) - 0.01f, MathF.Max(to, 0f) + 0.01f));
        // A refused move must not turn the item either, or angle and total would drift apart.
        Assert.Equal(-item.TotalRotation, item.Transform.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// 370 degrees at 10 a frame: past 90 degrees of turning at 100, 200 and 300, each 10 frames
    /// (0.17 s) after the last: the 0.06 s click plays each time, the 1.1 s merge sound only the first.
    /// </summary>
    [Theory]
    [InlineData("click", 3)]
    [InlineData("craft_merge", 1)]
    public void The_spin_sound_plays_per_quarter_of_turning_but_not_again_within_half_its_length(string clipName, int expectedPlays)
    {
        var stage = new ItemStage();
        var clip = clipName == "click" ? stage.Sounds.itemClicked.clip! : stage.Sounds.craftingFXEnd.clip!;
        stage.Add<ItemDefSpin>("Crank", configure: i =>
        {
            i.spinSpeed = 1f;
            i.spinSound = clip;
        });

        stage.Circle("Crank", -370f);

        // Half of 1.1 s is 0.55 s, and the later quarters come 0.17 and 0.33 s after the first, so
        // both stay silent; half of the click is 0.03 s and blocks neither.
        Assert.Equal(Enumerable.Repeat(clipName, expectedPlays), stage.Played);
    }
}
