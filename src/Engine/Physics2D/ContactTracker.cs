using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Engine.Physics2D;

/// <summary>
/// Which collider pairs touch after each step, compared with the step before: new pairs get the
/// enter calls, lasting ones stay, and pairs gone (also because a collider was disabled or
/// destroyed) exit. Solid pairs come from the solver's contacts; trigger pairs from querying each
/// trigger's outline, so triggers see every collider, with or without a body. The calls go out
/// after the solver is done, so they may move, disable or destroy anything. Lists are reused, so
/// a steady step allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    readonly World world;
    readonly QueryReportFixtureDelegate onOverlapCandidate;
    List<Pair> current = [];
    List<Pair> previous = [];
    HashSet<long> currentKeys = [];
    HashSet<long> previousKeys = [];
    Fixture? queryFixture;
    AetherTransform queryTransform;

    public ContactTracker(World world)
    {
        this.world = world;
        onOverlapCandidate = OnOverlapCandidate;
    }

    public bool HasPairs => previous.Count > 0;

    public void Collect(AetherWorld solver, List<ColliderBinding> colliders)
    {
        var head = solver.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor) continue;
            var a = (ColliderBinding)c.FixtureA.Tag;
            var b = (ColliderBinding)c.FixtureB.Tag;
            // A collider split into pieces touches through several contacts; the first one speaks for the pair.
            if (!currentKeys.Add(Key(a, b))) continue;
            c.GetWorldManifold(out var normal, out FixedArray2<AetherVector2> points);
            current.Add(new Pair(a, b, false, Velocity(b) - Velocity(a), normal.ToNumerics(),
                c.Manifold.PointCount, points[0].ToNumerics(), points[1].ToNumerics()));
        }
        foreach (var binding in colliders)
        {
            if (!binding.Collider.IsTrigger) continue;
            foreach (var fixture in binding.Fixtures)
            {
                queryFixture = fixture;
                fixture.Body.GetTransform(out queryTransform);
                // From the shape itself: the broad phase's box of a teleported static body may lag a step.
                fixture.Shape.ComputeAABB(out var box, ref queryTransform, 0);
                solver.QueryAABB(onOverlapCandidate, ref box);
            }
        }
        queryFixture = null;
    }

    public void Dispatch()
    {
        // Calls may enable or disable colliders, which never touches these lists until the next step.
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            Send(pair, previousKeys.Contains(pair.Key) ? Phase.Stay : Phase.Enter);
        }
        for (var i = 0; i < previous.Count; i++)
            if (!currentKeys.Contains(previous[i].Key)) Send(previous[i], Phase.Exit);
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();
    }

    bool OnOverlapCandidate(Fixture other)
    {
        var fixture = queryFixture!;
        if (other.Body == fixture.Body) return true;
        var a = (ColliderBinding)fixture.Tag;
        var b = (ColliderBinding)other.Tag;
        var key = Key(a, b);
        if (currentKeys.Contains(key)) return true;
        other.Body.GetTransform(out var otherTransform);
        if (!Collision.TestOverlap(fixture.Shape, 0, other.Shape, 0, ref queryTransform, ref otherTransform)) return true;
        currentKeys.Add(key);
        current.Add(new Pair(a, b, true, Velocity(b) - Velocity(a), default, 0, default, default));
        return true;
    }

    void Send(in Pair pair, Phase phase)
    {
        var exit = phase == Phase.Exit;
        Deliver(pair.A, pair.B, pair.Trigger, phase, new Collision2D(pair.B.Collider, pair.A.Collider, pair.RelativeVelocity,
            exit ? default : -pair.Normal, exit ? 0 : pair.PointCount, pair.Point0, pair.Point1));
        Deliver(pair.B, pair.A, pair.Trigger, phase, new Collision2D(pair.A.Collider, pair.B.Collider, -pair.RelativeVelocity,
            exit ? default : pair.Normal, exit ? 0 : pair.PointCount, pair.Point0, pair.Point1));
    }

    /// <summary>Calls the behaviours on the receiver's object that listen, while the receiver is on.</summary>
    void Deliver(ColliderBinding receiver, ColliderBinding other, bool trigger, Phase phase, in Collision2D collision)
    {
        var collider = receiver.Collider;
        if (!collider.IsActiveAndEnabled) return;
        var components = collider.SceneObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { hearsContacts: true, IsActiveAndEnabled: true } b) continue;
            try
            {
                switch (phase, trigger)
                {
                    case (Phase.Enter, false): b.OnCollisionEnter2D(collision); break;
                    case (Phase.Stay, false): b.OnCollisionStay2D(collision); break;
                    case (Phase.Exit, false): b.OnCollisionExit2D(collision); break;
                    case (Phase.Enter, true): b.OnTriggerEnter2D(other.Collider); break;
                    case (Phase.Stay, true): b.OnTriggerStay2D(other.Collider); break;
                    case (Phase.Exit, true): b.OnTriggerExit2D(other.Collider); break;
                }
            }
            catch (Exception e) { world.ReportException(e, b); }
        }
    }

    /// <summary>As the step began: for an enter, the speed of the impact rather than what is left after it.</summary>
    static Vector2 Velocity(ColliderBinding binding) => binding.Rigidbody?.VelocityAtStepStart ?? Vector2.Zero;

    static long Key(ColliderBinding a, ColliderBinding b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    enum Phase { Enter, Stay, Exit }

    /// <summary>Two touching colliders; the normal points from A to B.</summary>
    readonly record struct Pair(ColliderBinding A, ColliderBinding B, bool Trigger, Vector2 RelativeVelocity, Vector2 Normal, int PointCount, Vector2 Point0, Vector2 Point1)
    {
        public long Key => ContactTracker.Key(A, B);
    }
}
