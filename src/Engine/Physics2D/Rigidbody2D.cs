using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using SolverBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Engine.Physics2D;

/// <summary>
/// Puts its object under the physics solver. The colliders on the object and its descendants
/// (those without a nearer body of their own) become the body's shape. Moving the transform by
/// code or tweens teleports the body; after each fixed step a moving body writes its pose back to
/// the transform. Angles are in degrees. The settings stay while the body is disabled and apply
/// again when it is enabled.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    RigidbodyType2D bodyType;
    Vector2 linearVelocity;
    float angularVelocity;
    float gravityScale = 1f;
    float linearDamping;
    float angularDamping = 0.05f;
    float mass = 1f;
    bool useAutoMass;
    bool freezeRotation;
    CollisionDetectionMode2D collisionDetectionMode;
    PhysicsWorld2D? physics;
    Vector2? moveTarget;
    Vector2? velocityBeforeMove;
    Vector2 syncedPosition;
    float syncedAngle;

    /// <summary>The solver's body while enabled.</summary>
    internal Body? Body { get; private set; }

    /// <summary>The velocity the last step started with, before contacts changed it.</summary>
    internal Vector2 VelocityAtStepStart { get; private set; }

    /// <summary>Set when the colliders or mass settings changed, so the mass is worked out again before the next step.</summary>
    internal bool MassDirty { get; set; }

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body is null) return;
            Body.BodyType = ToSolver(value);
            MassDirty = true;
        }
    }

    /// <summary>Units per second. A static body has none.</summary>
    public Vector2 LinearVelocity
    {
        get => Body?.LinearVelocity.ToNumerics() ?? (bodyType == RigidbodyType2D.Static ? Vector2.Zero : linearVelocity);
        set
        {
            linearVelocity = value;
            if (Body is not null) Body.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise; always 0 while the rotation is frozen.</summary>
    public float AngularVelocity
    {
        get => Body is null ? (bodyType == RigidbodyType2D.Static ? 0 : angularVelocity) : Body.AngularVelocity * AetherMath.RadiansToDegrees;
        set
        {
            angularVelocity = freezeRotation ? 0 : value;
            if (Body is not null) Body.AngularVelocity = angularVelocity * AetherMath.DegreesToRadians;
        }
    }

    /// <summary>How strongly the world's gravity pulls this body: 0 floats, 1 falls normally, negative rises.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set => gravityScale = Finite(value);
    }

    /// <summary>Slows the linear velocity by this fraction per second (roughly), as air would.</summary>
    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = NonNegative(value);
            if (Body is not null) Body.LinearDamping = linearDamping;
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = NonNegative(value);
            if (Body is not null) Body.AngularDamping = angularDamping;
        }
    }

    /// <summary>
    /// The body's mass. Set, it replaces the colliders' (their density still spreads it); with
    /// <see cref="UseAutoMass"/> it is the sum of the colliders' areas times their density.
    /// </summary>
    public float Mass
    {
        get
        {
            if (!useAutoMass || Body is null || bodyType != RigidbodyType2D.Dynamic) return mass;
            EnsureMass(Body);
            return Body.Mass;
        }
        set
        {
            mass = value > 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be a finite number above 0.");
            MassDirty = true;
        }
    }

    public bool UseAutoMass
    {
        get => useAutoMass;
        set
        {
            useAutoMass = value;
            MassDirty = true;
        }
    }

    /// <summary>The body keeps its angle whatever hits it.</summary>
    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            freezeRotation = value;
            if (value) angularVelocity = 0;
            if (Body is null) return;
            // The solver's fixed rotation only stops torques; a frozen body must not spin at all.
            Body.FixedRotation = value;
            if (value) Body.AngularVelocity = 0;
            MassDirty = true;
        }
    }

    public CollisionDetectionMode2D CollisionDetectionMode
    {
        get => collisionDetectionMode;
        set
        {
            collisionDetectionMode = value;
            if (Body is not null) ApplyCollisionDetection(Body);
        }
    }

    /// <summary>The surface of the body's colliders that have none of their own.</summary>
    public PhysicsMaterial2D? SharedMaterial { get; set; }

    /// <summary>The body's world position; setting it teleports body and transform together.</summary>
    public Vector2 Position
    {
        get => Body?.Position.ToNumerics() ?? new Vector2(Transform.Position.X, Transform.Position.Y);
        set
        {
            Transform.Position = new Vector3(value, Transform.Position.Z);
            FollowTransform();
        }
    }

    /// <summary>The body's world z angle in degrees; setting it turns body and transform together.</summary>
    public float Rotation
    {
        get => Body is null ? Transform.EulerAngles.Z : Body.Rotation * AetherMath.RadiansToDegrees;
        set
        {
            Transform.EulerAngles = Transform.EulerAngles with { Z = value };
            FollowTransform();
        }
    }

    /// <summary>
    /// Moves the body to <paramref name="position"/> over the next fixed step with the velocity that
    /// gets it there, so it pushes what is in the way instead of jumping through it; afterwards its
    /// velocity is what it was. The call the last step before it wins. A static body does not move.
    /// The solver moves nothing faster than 2 units per step, so a longer move takes more steps.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Pushes a dynamic body through its centre of mass; other bodies ignore it.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (Body is null || bodyType != RigidbodyType2D.Dynamic) return;
        EnsureMass(Body);
        if (mode == ForceMode2D.Impulse) Body.ApplyLinearImpulse(force.ToAether());
        else Body.ApplyForce(force.ToAether());
    }

    protected internal override void OnEnable()
    {
        physics = World!.Physics2D;
        var t = Transform;
        syncedPosition = new Vector2(t.Position.X, t.Position.Y);
        syncedAngle = t.EulerAngles.Z;
        var body = physics.Solver.CreateBody(syncedPosition.ToAether(), syncedAngle * AetherMath.DegreesToRadians, ToSolver(bodyType));
        // Sleeping would miss what wakes a body here: a change of gravity, a stand-in teleported next to it.
        body.SleepingAllowed = false;
        body.FixedRotation = freezeRotation;
        ApplyCollisionDetection(body);
        body.LinearDamping = linearDamping;
        body.AngularDamping = angularDamping;
        body.LinearVelocity = linearVelocity.ToAether();
        body.AngularVelocity = angularVelocity * AetherMath.DegreesToRadians;
        Body = body;
        MassDirty = true;
        physics.Add(this);
    }

    protected internal override void OnDisable()
    {
        if (Body is null) return;
        linearVelocity = Body.LinearVelocity.ToNumerics();
        angularVelocity = Body.AngularVelocity * AetherMath.RadiansToDegrees;
        physics!.Remove(this);
        physics.Solver.Remove(Body);
        Body = null;
        moveTarget = null;
    }

    /// <summary>Teleports the body to its transform when code or a tween moved the transform since the last step.</summary>
    internal void FollowTransform()
    {
        if (Body is null) return;
        var t = Transform;
        var position = new Vector2(t.Position.X, t.Position.Y);
        var angle = t.EulerAngles.Z;
        if (position == syncedPosition && angle == syncedAngle) return;
        syncedPosition = position;
        syncedAngle = angle;
        Body.SetTransform(position.ToAether(), angle * AetherMath.DegreesToRadians);
    }

    /// <summary>Mass, gravity scale and a pending move, just before the solver steps.</summary>
    internal void BeforeStep(float dt, Vector2 gravity)
    {
        var body = Body!;
        EnsureMass(body);
        var dynamic = bodyType == RigidbodyType2D.Dynamic;
        // The solver knows gravity only as on or off; other scales are a force of their own.
        body.IgnoreGravity = !dynamic || gravityScale != 1f;
        if (dynamic && gravityScale != 1f && gravityScale != 0f) body.ApplyForce((gravity * (gravityScale * body.Mass)).ToAether());

        if (moveTarget is { } target && bodyType != RigidbodyType2D.Static)
        {
            velocityBeforeMove = body.LinearVelocity.ToNumerics();
            var velocity = (target - body.Position.ToNumerics()) / dt;
            // A dynamic body still feels gravity and damping this step: aim so that they land it on the target.
            if (dynamic) velocity = velocity * (1 + dt * linearDamping) - gravity * (gravityScale * dt);
            body.LinearVelocity = velocity.ToAether();
        }
        moveTarget = null;
        VelocityAtStepStart = body.LinearVelocity.ToNumerics();
    }

    /// <summary>Writes the body's new pose to the transform and ends a move.</summary>
    internal void AfterStep()
    {
        var body = Body!;
        if (velocityBeforeMove is { } before)
        {
            body.LinearVelocity = before.ToAether();
            velocityBeforeMove = null;
        }
        if (bodyType == RigidbodyType2D.Static) return;
        var t = Transform;
        var position = body.Position.ToNumerics();
        var angle = body.Rotation * AetherMath.RadiansToDegrees;
        if (position != syncedPosition) t.Position = new Vector3(position, t.Position.Z);
        if (angle != syncedAngle) t.EulerAngles = t.EulerAngles with { Z = angle };
        // Keep what the transform reads back, so float noise of a parent's matrix is not taken for a move.
        syncedPosition = new Vector2(t.Position.X, t.Position.Y);
        syncedAngle = t.EulerAngles.Z;
    }

    /// <summary>
    /// The solver sweeps a pair when either side asks for it, and static shapes ask by default; so
    /// every body opts out unless it is continuous, and a continuous one sweeps as a bullet.
    /// </summary>
    void ApplyCollisionDetection(Body body)
    {
        var continuous = collisionDetectionMode == CollisionDetectionMode2D.Continuous;
        body.IgnoreCCD = !continuous;
        body.IsBullet = continuous;
    }

    /// <summary>Works the mass out again if the colliders or settings changed, so a push right after a change feels the new mass.</summary>
    void EnsureMass(Body body)
    {
        if (!MassDirty) return;
        physics!.Prepare();
        MassDirty = false;
        body.ResetMassData();
        if (useAutoMass || bodyType != RigidbodyType2D.Dynamic) return;
        var fromColliders = body.Mass;
        var inertia = body.Inertia;
        body.Mass = mass;
        if (!freezeRotation && fromColliders > 0 && inertia > 0) body.Inertia = inertia * (mass / fromColliders);
    }

    static SolverBodyType ToSolver(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => SolverBodyType.Kinematic,
        RigidbodyType2D.Static => SolverBodyType.Static,
        _ => SolverBodyType.Dynamic,
    };

    static float Finite(float value) => float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The value must be finite.");

    static float NonNegative(float value) => value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The value must be a finite number of at least 0.");
}
