using System.Numerics;
using _LocationsCore;
using Engine.Physics2D;

namespace _Items;

/// <summary>
/// An item that tilting the device turns or slides: the reading is taken every frame and the body
/// moved every physics step. It never finishes by itself; its content decides when it is solved.
/// </summary>
public class ItemDefDeviceTilt : ItemInter
{
    /// <summary>Scale of the reading; the reading is taken with the opposite sign.</summary>
    public float accelerationMultyplier = 1f;
    public bool flipAcceleration;
    public Rigidbody2D? itemsRigidBody2D;
    public TiltActionType tiltActionType;
    public bool clampRotation;
    /// <summary>Degrees.</summary>
    public FromTo<float> fromToRotation;
    public bool clampPosition;
    public FromTo<float> fromToPosition;
    public FromTo<Vector2> fromToPositionAllDirections;
    public TiltMovementType tiltMovementType;
    public Vector2 acceleration;
    public Vector2 newVelocity;

    bool accelerationNegated;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        // Only once: an item initialised again would otherwise tilt the other way.
        if (accelerationNegated) return;
        accelerationMultyplier = -accelerationMultyplier;
        accelerationNegated = true;
    }

    protected override void Update()
    {
        if (!IsTilting) return;
        var reading = Input.Tilt;
        acceleration = new Vector2(reading.X, reading.Y) * accelerationMultyplier;
    }

    protected override void FixedUpdate()
    {
        if (!IsTilting || itemsRigidBody2D is null) return;
        if (tiltActionType == TiltActionType.RotateItem) RotateItem(itemsRigidBody2D);
        else MoveItem(itemsRigidBody2D);
    }

    public override void EnableInteraction(bool isEnabled)
    {
        base.EnableInteraction(isEnabled);
        if (itemsRigidBody2D is null) return;
        itemsRigidBody2D.BodyType = isEnabled ? RigidbodyType2D.Dynamic : RigidbodyType2D.Kinematic;
        if (isEnabled) return;
        // A kinematic body keeps its velocity: it would drift on out of the player's hands, and
        // back in play take a step by a reading that is long out of date.
        StopItemMovement();
        acceleration = Vector2.Zero;
    }

    public void StopItemMovement()
    {
        newVelocity = Vector2.Zero;
        if (itemsRigidBody2D is not null) itemsRigidBody2D.LinearVelocity = Vector2.Zero;
    }

    /// <summary>
    /// Keeps an angle (0 to 360 give or take a step) inside limits that may straddle 0: angles in the
    /// upper half stop at <paramref name="from"/> + 360, those in the lower half at <paramref name="to"/>.
    /// </summary>
    public static float ClampAngle(float angle, float from, float to)
    {
        if (angle < 0f) angle += 360f;
        return angle > 180f ? MathF.Max(angle, from + 360f) : MathF.Min(angle, to);
    }

    /// <summary>Unlike Math.Clamp, limits given the wrong way round do not throw every step.</summary>
    static float Clamp(float value, float from, float to) => MathF.Min(MathF.Max(value, from), to);

    bool IsTilting => IsInitialized && IsInteractionEnabled();

    void RotateItem(Rigidbody2D body)
    {
        var angle = body.Transform.LocalEulerAngles.Z % 360f;
        if (angle < 0f) angle += 360f;
        angle += acceleration.X;
        if (clampRotation) angle = ClampAngle(angle, fromToRotation.From, fromToRotation.To);
        body.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    void MoveItem(Rigidbody2D body)
    {
        newVelocity = tiltMovementType switch
        {
            TiltMovementType.Horizontal => new Vector2(acceleration.X, 0f),
            TiltMovementType.Vertical => new Vector2(0f, acceleration.Y),
            _ => acceleration,
        };
        body.LinearVelocity = newVelocity;
        if (!clampPosition) return;
        var p = body.Transform.LocalPosition;
        var (x, y) = tiltMovementType switch
        {
            TiltMovementType.Horizontal => (Clamp(p.X, fromToPosition.From, fromToPosition.To), p.Y),
            TiltMovementType.Vertical => (p.X, Clamp(p.Y, fromToPosition.From, fromToPosition.To)),
            _ => (Clamp(p.X, fromToPositionAllDirections.From.X, fromToPositionAllDirections.To.X),
                  Clamp(p.Y, fromToPositionAllDirections.From.Y, fromToPositionAllDirections.To.Y)),
        };
        body.Transform.LocalPosition = new Vector3(x, y, 0f);
    }
}
