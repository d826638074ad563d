/*
 * Plays a two-wheel counter lock through swipes and direct calls on a headless host, and checks
 * its digits, its scrolling text and its match event. LockPlay builds the lock; its own Swipe
 * returns with the wheel at rest, while Host.Swipe leaves the turn under way so a test can look
 * inside it. A wheel's CurrentNumber takes the new value as soon as a turn is asked for, but its
 * text and the match report follow only as frames run. Tests therefore run the host for a set time
 * before they read the text or count matches.
 */
using System.Numerics;
using _GestureDetection;
using Engine.Rendering;

namespace Game.Play.Tests._Items;

public sealed class CounterLockTests
{
    /// <summary>
    /// World y points up, so a swipe down is negative y. The last arm stands for left.
    /// </summary>
    static Vector2 Towards(SwipeDirection dir) => dir switch
    {
        SwipeDirection.up => Vector2.UnitY,
        SwipeDirection.down => -Vector2.UnitY,
        SwipeDirection.right => Vector2.UnitX,
        _ => -Vector2.UnitX,
    };

    /// <summary>
    /// Both ends of the range wrap: 9 swiped down shows 0, and 0 swiped up shows 9. Sideways swipes
    /// must leave the digit at 4.
    /// </summary>
    [Theory]
    [InlineData(9, SwipeDirection.down, 0)]
    [InlineData(4, SwipeDirection.down, 5)]
    [InlineData(0, SwipeDirection.up, 9)]
    [InlineData(4, SwipeDirection.up, 3)]
    [InlineData(4, SwipeDirection.left, 4)]
    [InlineData(4, SwipeDirection.right, 4)]
    public void A_swipe_down_adds_one_and_a_swipe_up_takes_one_wrapping_round_the_ten_digits(int start, SwipeDirection swiped, int shown)
    {
        var play = new LockPlay();
        var wheel = play.Wheel(1);
        // Puts the wheel on the start digit without a swipe; the frames run next let that short
        // scroll end, so the swipe begins from rest.
        wheel.ShowNumber(start, 0.01f, null);
        play.Host.RunFor(0.3f);

        play.Swipe(1, Towards(swiped));

        Assert.Equal(shown, wheel.CurrentNumber);
        Assert.Equal(shown.ToString(), wheel._slotText!.Text);
        // The text must be back exactly at its resting place, or small offsets would add up from
        // turn to turn.
        Assert.Equal(wheel.textInitialLocalPosition, wheel._slotText.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(SwipeDirection.down)]
    [InlineData(SwipeDirection.up)]
    public void A_turning_digit_scrolls_out_past_one_edge_of_its_mask_and_the_next_comes_in_from_the_other(SwipeDirection swiped)
    {
        var play = new LockPlay();
        var wheel = play.Wheel(0);
        var text = wheel._slotText!;
        var edges = wheel.textMoveData;
        var seen = new List<(string Digit, float Y)>();

        // Goes through the host and not play.Swipe, because the loop below has to see the frames
        // of the turn itself.
        play.Host.Swipe(LockTableLocation.Wheel(0) + "/Swipe", Towards(swiped), 0.6f);
        for (var frame = 0; frame < 40; frame++)
        {
            // Sampled before the frame runs, so the first entry is the state the swipe left
            // behind.
            seen.Add((text.Text, text.Transform.LocalPosition.Y));
            play.Host.RunFrame();
        }

        var adding = swiped == SwipeDirection.down;
        var next = adding ? "1" : "9";
        // Index of the first sample with the new digit. It must be above 0: a missing digit gives
        // -1, and 0 would mean the old digit was never seen moving out.
        var change = seen.FindIndex(s => s.Digit == next);
        Assert.True(change > 0);
        Assert.All(seen[..change], s => Assert.Equal("0", s.Digit));
        // Together with the check before it, this proves the text changes just once, with no
        // flicker back to the old digit.
        Assert.All(seen[change..], s => Assert.Equal(next, s.Digit));
        // Adding sends the old digit down and brings the new one from above; taking one is the mirror.
        Assert.True(adding ? seen[change - 1].Y < 0 : seen[change - 1].Y > 0);
        // The new digit starts from the edge opposite the one the old digit left by. The tolerance
        // is there because samples come once a frame.
        Assert.Equal(adding ? edges.To.Y : edges.From.Y, seen[change].Y, 0.05f);
        // Both ends of the scroll lie outside the mask, so the jump from one edge to the other
        // happens where the digit cannot be seen.
        Assert.True(edges.From.Y < wheel._slotMask!.LocalBounds.Min.Y && edges.To.Y > wheel._slotMask.LocalBounds.Max.Y);
        Assert.Equal(0f, seen[^1].Y);
        Assert.Equal(MaskInteraction.VisibleInsideMask, text.MaskInteraction);
    }

    [Fact]
    public void The_lock_reports_its_code_once_the_completing_wheel_stops_and_then_takes_no_more_swipes()
    {
        var play = new LockPlay();
        var counter = play.Location.counter;
        var matched = 0;
        counter.OnCodeMatched.AddListener(() => matched++);

        // The targets are 9 and 2. One swipe up takes wheel 0 from 0 to 9, and one down takes
        // wheel 1 only to 1, so nothing may match yet.
        play.Swipe(0, Towards(SwipeDirection.up));
        play.Swipe(1, Towards(SwipeDirection.down));
        Assert.Equal(0, matched);
        play.Host.Swipe(LockTableLocation.Wheel(1) + "/Swipe", Towards(SwipeDirection.down), 0.6f);
        // Taken while the completing wheel is still turning, to show that reaching the number is
        // not enough: the report waits for the scroll to stop.
        var matchedAtSwipe = matched;
        play.Host.RunFor(0.5f);
        // Would turn the wheel on to 3 if the solved lock still took swipes; the target check
        // below shows it stays at 2.
        play.Swipe(1, Towards(SwipeDirection.down));

        Assert.Equal(0, matchedAtSwipe);
        Assert.Equal(1, matched);
        Assert.Equal(LockTableLocation.Targets, counter.slots.Select(s => s.Slot.CurrentNumber));
        Assert.All(counter.slots, s => Assert.False(s.Swipe.IsInteractionEnabled()));
    }

    [Fact]
    public void A_swipe_that_cuts_a_matching_scroll_short_still_lets_the_match_be_reported()
    {
        var play = new LockPlay();
        var counter = play.Location.counter;
        // Keeps the wheels taking swipes after a match, so that the reversing swipe can be
        // accepted at all.
        counter.disableInteractionAtFinish = false;
        var matched = 0;
        counter.OnCodeMatched.AddListener(() => matched++);
        play.Swipe(0, Towards(SwipeDirection.up));
        play.Swipe(1, Towards(SwipeDirection.down));

        // The second swipe lands while the matching scroll is under way, and turns the wheel back.
        play.Host.Swipe(LockTableLocation.Wheel(1) + "/Swipe", Towards(SwipeDirection.down), 0.6f);
        play.Host.Swipe(LockTableLocation.Wheel(1) + "/Swipe", Towards(SwipeDirection.up), 0.6f);
        // scrollSpeed is used as a time in seconds, not a rate; twice that plus a margin lets the
        // interrupted turn and the reversing one both end.
        play.Host.RunFor(counter.scrollSpeed * 2 + 0.1f);

        var wheel = play.Wheel(1);
        // Wheel 1 went from 1 to 2 and back to 1, so the match counts once although the code no
        // longer stands on the wheels.
        Assert.Equal(1, matched);
        Assert.Equal(1, wheel.CurrentNumber);
        Assert.Equal("1", wheel._slotText!.Text);
        Assert.Equal(wheel.textInitialLocalPosition, wheel._slotText.Transform.LocalPosition);
    }

    [Fact]
    public void Showing_a_number_steps_through_every_digit_between_in_equal_movements()
    {
        var play = new LockPlay();
        var wheel = play.Wheel(0);
        wheel.ShowNumber(2, 0.01f, null);
        play.Host.RunFor(0.3f);
        var digits = new List<string>();
        var done = 0;

        wheel.ShowNumber(7, 1f, () => done++);
        Assert.Equal(7, wheel.CurrentNumber);
        // 1.1 s at the host's 60 frames a second: past the fifth movement, short of the sixth's end.
        for (var frame = 0; frame < 66; frame++)
        {
            // Adds a digit only when it differs from the last one, so the list holds the order of
            // digits shown and not one entry per frame.
            if (digits.Count == 0 || digits[^1] != wheel._slotText!.Text) digits.Add(wheel._slotText!.Text);
            play.Host.RunFrame();
        }
        var doneBeforeLastMovement = done;
        play.Host.RunFor(0.2f);
        var immediate = 0;
        // The wheel already shows 7, so the callback must come without any scroll; no frame runs
        // between this call and the assert.
        wheel.ShowNumber(7, 1f, () => immediate++);
        // 12 lies outside the ten digits and ends as 0, not as 2 by remainder or 9 by clamping.
        wheel.ShowNumber(12, 0.01f, null);

        Assert.Equal(["2", "3", "4", "5", "6", "7"], digits);
        Assert.Equal(0, doneBeforeLastMovement);
        Assert.Equal(1, done);
        Assert.Equal(1, immediate);
        Assert.Equal(0, wheel.CurrentNumber);
    }

    [Fact]
    public void Solving_turns_every_wheel_to_its_target_and_reports_when_the_last_arrives()
    {
        var play = new LockPlay();
        var counter = play.Location.counter;
        var matched = 0;
        counter.OnCodeMatched.AddListener(() => matched++);

        counter.Solve();
        // After one scroll time the lock must still be silent, since the wheels have not all
        // arrived; the match is due within the two that follow.
        play.Host.RunFor(counter.scrollSpeed);
        var matchedEarly = matched;
        play.Host.RunFor(counter.scrollSpeed * 2);

        Assert.Equal(0, matchedEarly);
        Assert.Equal(1, matched);
        Assert.Equal(["9", "2"], counter.slots.Select(s => s.Slot._slotText!.Text));
        Assert.All(counter.slots, s => Assert.False(s.Swipe.IsInteractionEnabled()));

        // Restart has to bring the wheels back to 0 even though solving has switched their swipes
        // off.
        counter.Restart();
        play.Host.RunFor(counter.scrollSpeed * 2);
        Assert.Equal([0, 0], counter.slots.Select(s => s.Slot.CurrentNumber));
    }
}
