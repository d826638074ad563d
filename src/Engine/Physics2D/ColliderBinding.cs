using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// A collider's place in the solver: its fixtures and the body that carries them, either its
/// rigidbody's or a static stand-in of its own that follows its transform. The fixtures are
/// rebuilt only when the outline, the material or the collider's pose on its body changed.
/// </summary>
internal sealed class ColliderBinding(Collider2D collider, int id)
{
    /// <summary>Differences below this (in units) are float noise from re-deriving matrices, not a change.</summary>
    const float PoseTolerance = 1e-4f;

    readonly List<Fixture> fixtures = [];
    Body? standIn;
    int builtVersion = -1;
    Matrix3x2 builtToBody;
    PhysicsMaterial2D? builtMaterial;
    Vector2 standInPosition;
    float standInAngle;

    public Collider2D Collider { get; } = collider;

    /// <summary>Orders pairs the same way on every run.</summary>
    public int Id { get; } = id;

    public Rigidbody2D? Rigidbody { get; private set; }

    public IReadOnlyList<Fixture> Fixtures => fixtures;

    /// <summary>Position in the world's list of bindings, or -1 while the collider is off.</summary>
    public int Slot { get; set; } = -1;

    /// <summary>Moves the fixtures onto the right body; false when they already are there.</summary>
    public void Attach(AetherWorld world, Rigidbody2D? rigidbody)
    {
        if (rigidbody == Rigidbody && (rigidbody?.Body ?? standIn) is { } current && fixtures.Count > 0 && fixtures[0].Body == current) return;
        Detach(world);
        Rigidbody = rigidbody;
        if (rigidbody is null)
        {
            var t = Collider.Transform;
            standInPosition = new Vector2(t.Position.X, t.Position.Y);
            standInAngle = t.EulerAngles.Z;
            standIn = world.CreateBody(standInPosition.ToAether(), standInAngle * AetherMath.DegreesToRadians, BodyType.Static);
            // Sweeps are asked for by the moving body (see Rigidbody2D.CollisionDetectionMode), never by a shape that stands alone.
            standIn.IgnoreCCD = true;
        }
    }

    /// <summary>Takes the fixtures (and any stand-in body) out of the solver.</summary>
    public void Detach(AetherWorld world)
    {
        foreach (var f in fixtures)
            if (f.Body is { World: not null } body) body.Remove(f);
        fixtures.Clear();
        if (standIn is not null) world.Remove(standIn);
        standIn = null;
        Rigidbody = null;
        builtVersion = -1;
    }

    /// <summary>Teleports the stand-in body to where its transform was moved.</summary>
    public void FollowTransform()
    {
        if (standIn is null) return;
        var t = Collider.Transform;
        var position = new Vector2(t.Position.X, t.Position.Y);
        var angle = t.EulerAngles.Z;
        if (position == standInPosition && angle == standInAngle) return;
        standInPosition = position;
        standInAngle = angle;
        standIn.SetTransform(position.ToAether(), angle * AetherMath.DegreesToRadians);
    }

    /// <summary>Rebuilds the fixtures when something they are made of changed; true when it did.</summary>
    public bool Refresh(List<Shape> scratch)
    {
        var body = Rigidbody?.Body ?? standIn;
        if (body is null) return false;
        var toBody = ToBodyFrame(Rigidbody?.Transform ?? Collider.Transform);
        var material = Collider.SharedMaterial ?? Rigidbody?.SharedMaterial ?? PhysicsMaterial2D.Default;
        if (builtVersion == Collider.shapeVersion && material == builtMaterial && Near(toBody, builtToBody)) return false;

        foreach (var f in fixtures) body.Remove(f);
        fixtures.Clear();
        scratch.Clear();
        Collider.AddShapes(toBody, scratch);
        foreach (var shape in scratch)
        {
            var f = body.CreateFixture(shape);
            f.Tag = this;
            f.Friction = material.Friction;
            f.Restitution = material.Bounciness;
            if (Collider.IsTrigger)
            {
                // Overlaps of triggers are found by query; the solver must neither push nor pair them.
                f.IsSensor = true;
                f.CollisionCategories = Category.None;
                f.CollidesWith = Category.None;
            }
            fixtures.Add(f);
        }
        scratch.Clear();
        builtVersion = Collider.shapeVersion;
        builtMaterial = material;
        builtToBody = toBody;
        return true;
    }

    /// <summary>The collider's local space mapped into the frame of the body's transform (its position and z angle).</summary>
    Matrix3x2 ToBodyFrame(Transform bodyTransform)
    {
        var p = bodyTransform.Position;
        var fromWorld = Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateRotation(-bodyTransform.EulerAngles.Z * AetherMath.DegreesToRadians);
        return Planar.To2D(Collider.Transform.LocalToWorldMatrix) * fromWorld;
    }

    static bool Near(in Matrix3x2 a, in Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < PoseTolerance && MathF.Abs(a.M12 - b.M12) < PoseTolerance &&
        MathF.Abs(a.M21 - b.M21) < PoseTolerance && MathF.Abs(a.M22 - b.M22) < PoseTolerance &&
        MathF.Abs(a.M31 - b.M31) < PoseTolerance && MathF.Abs(a.M32 - b.M32) < PoseTolerance;
}
