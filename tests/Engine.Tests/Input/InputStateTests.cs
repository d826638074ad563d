/*
 * Checks, frame by frame, what InputState reports when a ScriptedInputSource feeds it keys, tilt,
 * shakes and pointers. Each test queues its events first, then runs frames on the Stage's host and
 * reads the state between them. An event queued with afterFrames n shows in frame n + 1 of those
 * run next, and without it in the first. Queries such as KeyPressed and Shaken hold for a single
 * frame, so they must be read right after the frame concerned.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Input;

public class InputStateTests
{
    readonly Stage stage = new();

    Engine.Input.InputState State => stage.World.Input;

    ScriptedInputSource Script => stage.Host.ScriptedInput;

    [Fact]
    public void A_key_is_pressed_held_and_released_on_the_frames_it_changed()
    {
        Script.KeyDown(Key.Space);
        Script.KeyUp(Key.Space, afterFrames: 2);
        // PressKey covers both ends: afterFrames 3 gives the press in frame 4 and the release in
        // frame 5.
        Script.PressKey(Key.F5, afterFrames: 3);

        var seen = new List<string>();
        for (var frame = 1; frame <= 5; frame++)
        {
            stage.Host.RunFrame();
            // Reads as pressed, held, released for Space, then pressed, released for F5. Held is
            // true from the press frame on and already false in the release frame.
            seen.Add($"{State.KeyPressed(Key.Space)}{State.KeyHeld(Key.Space)}{State.KeyReleased(Key.Space)}/{State.KeyPressed(Key.F5)}{State.KeyReleased(Key.F5)}");
        }

        Assert.Equal(["TrueTrueFalse/FalseFalse", "FalseTrueFalse/FalseFalse", "FalseFalseTrue/FalseFalse", "FalseFalseFalse/TrueFalse", "FalseFalseFalse/FalseTrue"], seen);
    }

    [Fact]
    public void Tilt_holds_until_changed_and_a_shake_lasts_one_frame()
    {
        Script.Tilt(new Vector3(0.5f, -0.25f, 0));
        Script.Shake(afterFrames: 1);

        stage.Host.RunFrame();
        Assert.Equal((new Vector3(0.5f, -0.25f, 0), false), (State.Tilt, State.Shaken));
        stage.Host.RunFrame();
        Assert.Equal((new Vector3(0.5f, -0.25f, 0), true), (State.Tilt, State.Shaken));
        stage.Host.RunFrame();
        Assert.False(State.Shaken);
    }

    [Fact]
    public void The_pointer_reports_press_hold_release_position_and_delta()
    {
        Script.PointerMove(new Vector2(100, 100));
        Script.PointerDown(new Vector2(960, 540), afterFrames: 1);
        Script.PointerMove(new Vector2(1068, 540), afterFrames: 2);
        Script.PointerUp(new Vector2(1068, 540), afterFrames: 3);

        stage.Host.RunFrame();
        Assert.Equal((new Vector2(100, 100), false, false), (State.PointerPosition, State.PointerPressed, State.PointerHeld));
        stage.Host.RunFrame();
        Assert.Equal((true, true, 1), (State.PointerPressed, State.PointerHeld, State.TouchCount));
        stage.Host.RunFrame();
        Assert.Equal((false, true, new Vector2(108, 0)), (State.PointerPressed, State.PointerHeld, State.PointerDelta));
        // 1068 - 960 = 108 pixels make one world unit on this stage, and (960, 540) is the world
        // origin.
        Assert.Equal(new Vector2(1, 0), State.PointerWorldPosition);
        Assert.Equal(new Touch(0, new Vector2(1068, 540), new Vector2(108, 0)), State.GetTouch(0));
        stage.Host.RunFrame();
        // The release frame no longer counts the touch, and the delta is zero because the pointer
        // went up where it already was.
        Assert.Equal((true, false, 0, Vector2.Zero), (State.PointerReleased, State.PointerHeld, State.TouchCount, State.PointerDelta));
    }

    [Fact]
    public void A_second_finger_is_counted_but_does_not_move_the_pointer()
    {
        Script.PointerDown(new Vector2(100, 100), pointerId: 3);
        Script.PointerDown(new Vector2(500, 500), pointerId: 4);
        Script.PointerMove(new Vector2(600, 500), afterFrames: 1, pointerId: 4);
        Script.PointerUp(new Vector2(100, 100), afterFrames: 2, pointerId: 3);

        stage.Host.RunFrames(2);
        Assert.Equal((2, new Vector2(100, 100)), (State.TouchCount, State.PointerPosition));
        // GetTouch takes a position among the current touches, not a pointer id: pointer 4 went
        // down second, so it is at 1. Its delta is 600 - 500 = 100.
        Assert.Equal(new Vector2(100, 0), State.GetTouch(1).Delta);
        stage.Host.RunFrame();
        // Pointer 4 is still down, yet it does not take over when the first finger lifts.
        Assert.Equal((1, true, false), (State.TouchCount, State.PointerReleased, State.PointerHeld));
    }

    /// <summary>
    /// The rows bracket both limits at 60 frames a second: 17 frames count and 19 do not, 30 pixels
    /// count and 60 do not, even after only 5 frames.
    /// </summary>
    [Theory]
    [InlineData(10, 0f, true)]
    [InlineData(17, 30f, true)] // 0.283 s
    [InlineData(19, 0f, false)] // 0.317 s
    [InlineData(5, 60f, false)]
    public void A_second_press_soon_and_near_is_a_double_click(int framesBetweenPresses, float pixelsApart, bool expected)
    {
        var first = new Vector2(400, 400);
        Script.PointerDown(first);
        Script.PointerUp(first, afterFrames: 1);
        Script.PointerDown(first + new Vector2(pixelsApart, 0), afterFrames: framesBetweenPresses);

        // The extra frame makes the second press fall in the last frame run, the one frame in
        // which PointerPressed is true for it.
        stage.Host.RunFrames(framesBetweenPresses + 1);

        Assert.True(State.PointerPressed);
        Assert.Equal(expected, State.DoubleClicked);
    }

    [Fact]
    public void A_third_quick_press_starts_a_new_double_click()
    {
        var point = new Vector2(400, 400);
        for (var press = 0; press < 4; press++)
        {
            Script.PointerDown(point, afterFrames: press * 4);
            Script.PointerUp(point, afterFrames: press * 4 + 1);
        }

        var doubleClicks = new List<bool>();
        for (var frame = 0; frame < 16; frame++)
        {
            stage.Host.RunFrame();
            if (State.PointerPressed) doubleClicks.Add(State.DoubleClicked);
        }

        // The third press comes only 4 frames after the second but reads false: a double click
        // uses up both of its presses, so the next one counts as a first press again.
        Assert.Equal([false, true, false, true], doubleClicks);
    }
}
