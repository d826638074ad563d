/*
 * Checks items that turn or slide when the device is tilted. Tilter builds an item whose body is
 * free of gravity, so that tilt alone moves it, and Hold feeds a reading and runs the stage for a
 * set time. Expected angles and positions follow from speed times time, cut off at the configured
 * limits. Tolerances are kept small against the motion being measured.
 */
using System.Numerics;
using _Items;
using Engine.Physics2D;

namespace Game.Play.Tests._Items;

public sealed class TiltItemTests
{
    /// <summary>A tilt item on a floating trigger body, the device held level.</summary>
    static (ItemStage Stage, ItemDefDeviceTilt Item) Tilter(Action<ItemDefDeviceTilt> configure)
    {
        // The test's own configure runs last, once the body exists, so it can override anything
        // set here.
        var stage = new ItemStage();
        var item = stage.Add<ItemDefDeviceTilt>("Marble", configure: i =>
        {
            i.GetComponent<Collider2D>()!.IsTrigger = true;
            i.itemsRigidBody2D = i.SceneObject.AddComponent<Rigidbody2D>();
            i.itemsRigidBody2D.GravityScale = 0f;
            configure(i);
        });
        return (stage, item);
    }

    /// <summary>
    /// The device tilted and held for a time. The reading is taken in the frame update, after that
    /// frame's physics steps, so one frame first lets it arrive: its steps still use the last reading.
    /// </summary>
    static void Hold(ItemStage stage, float x, float y, float seconds)
    {
        // Z completes the reading to unit length, so level is (0, 0, -1). Max guards the root: for
        // (-0.6, 0.8) rounding could push the sum of squares just past 1, and the root of a
        // negative number is NaN.
        stage.Host.ScriptedInput.Tilt(new Vector3(x, y, -MathF.Sqrt(MathF.Max(0f, 1f - x * x - y * y))));
        stage.Host.RunFrame();
        stage.Host.RunFor(seconds);
    }

    /// <summary>
    /// Limits of -30 to 30 mean 330 to 30 on a 0 to 360 scale, which is how results come back. An
    /// angle of 200 equals -160, which lies below -30 and so gives 330.
    /// </summary>
    [Theory]
    [InlineData(200f, 330f)]
    [InlineData(40f, 30f)]
    [InlineData(-10f, 350f)]
    [InlineData(-40f, 330f)]
    [InlineData(10f, 10f)]
    [InlineData(340f, 340f)]
    public void An_angle_is_kept_inside_limits_that_straddle_zero(float angle, float expected) =>
        Assert.Equal(expected, ItemDefDeviceTilt.ClampAngle(angle, -30f, 30f));

    /// <summary>At 50 steps a second a full tilt turns the item a degree a step, against the tilt.</summary>
    [Theory]
    [InlineData(-1f, 0.2f, true, 10f)]
    [InlineData(-1f, 2f, true, 30f)]
    [InlineData(1f, 2f, true, 330f)]
    [InlineData(1f, 1f, false, 310f)]
    [InlineData(0f, 1f, true, 0f)]
    public void Tilting_turns_the_item_up_to_its_limits(float tiltX, float seconds, bool clamp, float expectedAngle)
    {
        var (stage, item) = Tilter(i =>
        {
            i.tiltActionType = TiltActionType.RotateItem;
            i.clampRotation = clamp;
            i.fromToRotation = new FromTo<float>(-30f, 30f);
        });

        Hold(stage, tiltX, 0f, seconds);

        // The case of 0.2 seconds is 10 steps and so 10 degrees; 2 seconds would be 100 degrees
        // but stops at 30. Without the clamp, one second the other way gives -50, read as 310. A
        // tolerance of 0.6 is less than one step's degree, so a step too many fails.
        Assert.Equal(expectedAngle, item.Transform.LocalEulerAngles.Z, 0.6f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_item_initialised_again_still_tilts_the_same_way(int initializations)
    {
        var (stage, item) = Tilter(i => i.tiltActionType = TiltActionType.RotateItem);
        // Tilter has already initialized the item once, so the loop starts at 1 and adds only the
        // remaining calls.
        for (var i = 1; i < initializations; i++) item.InitializeItem(null);

        Hold(stage, -1f, 0f, 0.2f);

        // A sign flipped on every initialization would be +1 after two of them, and the item would
        // turn to 350 instead of 10.
        Assert.Equal(-1f, item.accelerationMultyplier);
        Assert.Equal(10f, item.Transform.LocalEulerAngles.Z, 0.6f);
    }

    /// <summary>A tilt of (-0.6, 0.8) held for two seconds: the item slides at (0.6, -0.8) units a second, scaled.</summary>
    [Theory]
    [InlineData(TiltMovementType.Horizontal, 1f, false, 1.2f, 0f)]
    [InlineData(TiltMovementType.Vertical, 1f, false, 0f, -1.6f)]
    [InlineData(TiltMovementType.AllDirections, 1f, false, 1.2f, -1.6f)]
    [InlineData(TiltMovementType.AllDirections, -0.5f, false, -0.6f, 0.8f)]
    [InlineData(TiltMovementType.Horizontal, 1f, true, 0.5f, 0f)]
    [InlineData(TiltMovementType.Vertical, 1f, true, 0f, -0.25f)]
    [InlineData(TiltMovementType.AllDirections, 1f, true, 0.3f, -0.2f)]
    public void Tilting_slides_the_body_along_its_axes_and_holds_it_at_its_limits(TiltMovementType movement, float multiplier, bool clamp, float x, float y)
    {
        var (stage, item) = Tilter(i =>
        {
            i.tiltActionType = TiltActionType.MoveItem;
            i.tiltMovementType = movement;
            i.accelerationMultyplier = multiplier;
            i.clampPosition = clamp;
            // The single-axis movements use this one range for x or y, while AllDirections uses
            // the corner pair below. Sliding to (1.2, -1.6) is therefore held at (0.3, -0.2) in
            // the last case.
            i.fromToPosition = new FromTo<float>(-0.25f, 0.5f);
            i.fromToPositionAllDirections = new FromTo<Vector2>(new Vector2(-1f, -0.2f), new Vector2(0.3f, 1f));
        });

        Hold(stage, -0.6f, 0.8f, 2f);

        var expectedVelocity = movement switch
        {
            TiltMovementType.Horizontal => new Vector2(0.6f, 0f),
            TiltMovementType.Vertical => new Vector2(0f, -0.8f),
            _ => new Vector2(0.6f, -0.8f),
        } * multiplier;
        // The velocity is expected in full even in the clamped cases: a limit holds the position
        // and leaves the speed as it is.
        Assert.Equal(expectedVelocity, item.newVelocity);
        Assert.Equal(expectedVelocity, item.itemsRigidBody2D!.LinearVelocity);
        // Between steps the body may run one step's travel past a limit before it is held back.
        var p = item.Transform.LocalPosition;
        // One step at 0.8 units a second covers 0.016, so 0.03 leaves room for that overrun.
        Assert.Equal(x, p.X, 0.03f);
        Assert.Equal(y, p.Y, 0.03f);
    }

    [Fact]
    public void An_item_out_of_play_stops_where_it_is_and_ignores_the_tilt_until_back_in_play()
    {
        var (stage, item) = Tilter(i => i.tiltActionType = TiltActionType.MoveItem);
        var body = item.itemsRigidBody2D!;
        Hold(stage, -1f, 0f, 0.5f);

        item.EnableInteraction(false);
        var stoppedAt = item.Transform.LocalPosition.X;
        // The tilt is reversed while the item is off, so any leak of the reading would show as
        // movement back from stoppedAt.
        Hold(stage, 1f, 0f, 0.5f);
        var whileOff = (item.Transform.LocalPosition.X, body.BodyType, body.LinearVelocity, item.acceleration);
        item.EnableInteraction(true);
        Hold(stage, 1f, 0f, 0.5f);

        Assert.InRange(stoppedAt, 0.45f, 0.55f);
        Assert.Equal((stoppedAt, RigidbodyType2D.Kinematic, Vector2.Zero, Vector2.Zero), whileOff);
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);
        // Acceleration was zero while off, so the first frame of Hold adds no travel and exactly
        // half a second at one unit a second remains.
        Assert.Equal(stoppedAt - 0.5f, item.Transform.LocalPosition.X, 0.005f);
    }
}
