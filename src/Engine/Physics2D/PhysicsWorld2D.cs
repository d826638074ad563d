using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Engine.Physics2D;

/// <summary>
/// The rigid-body simulation of one <see cref="Engine.World"/>, stepped in its fixed step after the
/// behaviours' fixed-step calls. Each step takes in what code and tweens moved, solves, writes
/// moving bodies back to their transforms, then sends the collision and trigger calls. With no
/// body and no trigger in the world a step costs nothing, so colliders kept only for the pointer
/// never reach the solver.
/// </summary>
public sealed class PhysicsWorld2D
{
    public static readonly Vector2 DefaultGravity = new(0, -9.81f);

    readonly World world;
    readonly List<ColliderBinding> colliders = [];
    readonly List<Rigidbody2D> bodies = [];
    readonly List<Shape> scratchShapes = [];
    readonly ContactTracker contacts;
    bool attachmentsDirty;
    int nextColliderId;

    internal PhysicsWorld2D(World world)
    {
        this.world = world;
        Solver = new AetherWorld(DefaultGravity.ToAether());
        // One thread, one order: the same inputs give the same run.
        Solver.ContactManager.VelocityConstraintsMultithreadThreshold = int.MaxValue;
        Solver.ContactManager.PositionConstraintsMultithreadThreshold = int.MaxValue;
        Solver.ContactManager.CollideMultithreadThreshold = int.MaxValue;
        contacts = new ContactTracker(world);
    }

    /// <summary>Units per second squared; (0, -9.81) unless set.</summary>
    public Vector2 Gravity
    {
        get => Solver.Gravity.ToNumerics();
        set => Solver.Gravity = value.ToAether();
    }

    internal AetherWorld Solver { get; }

    internal void Add(Collider2D collider)
    {
        var binding = collider.binding ??= new ColliderBinding(collider, nextColliderId++);
        binding.Slot = colliders.Count;
        colliders.Add(binding);
        attachmentsDirty = true;
    }

    internal void Remove(Collider2D collider)
    {
        if (collider.binding is not { Slot: >= 0 } binding) return;
        binding.Detach(Solver);
        var last = colliders[^1];
        colliders[binding.Slot] = last;
        last.Slot = binding.Slot;
        colliders.RemoveAt(colliders.Count - 1);
        binding.Slot = -1;
        attachmentsDirty = true;
    }

    internal void Add(Rigidbody2D body)
    {
        bodies.Add(body);
        attachmentsDirty = true;
    }

    internal void Remove(Rigidbody2D body)
    {
        bodies.Remove(body);
        attachmentsDirty = true;
    }

    /// <summary>A body came or went, or a collider changed parent: colliders look for their body again.</summary>
    internal void BodiesChanged() => attachmentsDirty = true;

    /// <summary>Puts every collider's fixtures on the right body with the right outline.</summary>
    internal void Prepare()
    {
        if (attachmentsDirty)
        {
            attachmentsDirty = false;
            foreach (var binding in colliders) binding.Attach(Solver, NearestBody(binding.Collider));
        }
        foreach (var binding in colliders)
        {
            binding.FollowTransform();
            if (binding.Refresh(scratchShapes) && binding.Rigidbody is { } body) body.MassDirty = true;
        }
    }

    internal void Step(float dt)
    {
        if (bodies.Count == 0 && !contacts.HasPairs && !AnyTrigger()) return;
        foreach (var body in bodies) body.FollowTransform();
        Prepare();
        var gravity = Gravity;
        foreach (var body in bodies) body.BeforeStep(dt, gravity);
        Solver.Step(dt);
        foreach (var body in bodies) body.AfterStep();
        contacts.Collect(Solver, colliders);
        contacts.Dispatch();
    }

    bool AnyTrigger()
    {
        foreach (var binding in colliders)
            if (binding.Collider.IsTrigger) return true;
        return false;
    }

    /// <summary>The first enabled body on the collider's object or up its ancestors.</summary>
    static Rigidbody2D? NearestBody(Collider2D collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody2D { IsActiveAndEnabled: true } body) return body;
        }
        return null;
    }
}
