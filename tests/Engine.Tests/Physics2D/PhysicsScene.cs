/*
 * Builds small physics worlds for tests and records the contact calls they produce. PhysicsScene
 * owns a World and one ContactLog, and the objects it builds carry a ContactProbe that writes to
 * that log. A test adds objects, steps the world, then reads the log as strings or inspects the
 * kept Collision2D objects. The log and the probe also work without PhysicsScene, in a world that
 * the test makes itself.
 */
using System.Numerics;
using Engine.Physics2D;

namespace Engine.Tests.Physics2D;

/// <summary>A world stepped one fixed step (0.02 s) per frame, with builders for grounds, balls and boxes.</summary>
internal sealed class PhysicsScene
{
    public const float Step = 0.02f;

    public World World { get; } = new();

    public ContactLog Log { get; } = new();

    public void RunSteps(int steps)
    {
        for (var i = 0; i < steps; i++) World.RunFrame(Step);
    }

    /// <summary>Steps until the log has the entry, for at most five seconds.</summary>
    public void RunUntilLogged(string entry)
    {
        // The log is checked before each step, so an entry that is already there returns at once;
        // clear the log first to wait for a new one. After 250 * 0.02 s = 5 s the assertion below
        // fails.
        for (var i = 0; i < 250 && !Log.Contains(entry); i++) RunSteps(1);
        Assert.Contains(entry, Log);
    }

    /// <summary>A wide static box without a body whose top edge is at <paramref name="top"/>.</summary>
    public SceneObject Ground(float top = 0, PhysicsMaterial2D? material = null, string name = "Ground")
    {
        var o = World.Add(new SceneObject(name));
        // The box is 1 high, so its centre lies half a unit below the top: top = 0 gives a slab
        // from -1 to 0.
        o.Transform.Position = new Vector3(0, top - 0.5f, 0);
        o.AddComponent(new BoxCollider2D { Size = new Vector2(40, 1), SharedMaterial = material });
        o.AddComponent(new ContactProbe(Log));
        return o;
    }

    public Rigidbody2D Ball(Vector2 at, RigidbodyType2D type = RigidbodyType2D.Dynamic, PhysicsMaterial2D? material = null, string name = "Ball")
    {
        var o = World.Add(new SceneObject(name));
        o.Transform.Position = new Vector3(at, 0);
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        // With this radius, a ball resting on a ground with top 0 has its centre at y = 0.5.
        o.AddComponent(new CircleCollider2D { Radius = 0.5f, SharedMaterial = material });
        o.AddComponent(new ContactProbe(Log));
        return body;
    }

    public Rigidbody2D Box(Vector2 at, Vector2 size, RigidbodyType2D type = RigidbodyType2D.Dynamic, string name = "Box")
    {
        var o = World.Add(new SceneObject(name));
        o.Transform.Position = new Vector3(at, 0);
        var body = o.AddComponent<Rigidbody2D>();
        body.BodyType = type;
        o.AddComponent(new BoxCollider2D { Size = size });
        o.AddComponent(new ContactProbe(Log));
        return body;
    }
}

/// <summary>Contact calls as "receiver phase other", in the order they arrived.</summary>
internal sealed class ContactLog : List<string>
{
    /// <summary>
    /// Filled by collision calls, not by trigger calls. Clear empties the strings but leaves this
    /// list, so after a clear the indexes of the two no longer match.
    /// </summary>
    public List<Collision2D> Collisions { get; } = [];

    /// <summary>
    /// The added space keeps Ball from matching the entries of Ball1.
    /// </summary>
    public IEnumerable<string> Of(string receiver) => this.Where(e => e.StartsWith(receiver + " ", StringComparison.Ordinal));

    public override string ToString() => string.Join(", ", this);
}

internal sealed class ContactProbe(ContactLog log) : Behaviour
{
    protected internal override void OnCollisionEnter2D(Collision2D collision) => Note("enter", collision);

    protected internal override void OnCollisionStay2D(Collision2D collision) => Note("stay", collision);

    protected internal override void OnCollisionExit2D(Collision2D collision) => Note("exit", collision);

    protected internal override void OnTriggerEnter2D(Collider2D other) => log.Add($"{Name} trigger-enter {other.Name}");

    protected internal override void OnTriggerStay2D(Collider2D other) => log.Add($"{Name} trigger-stay {other.Name}");

    protected internal override void OnTriggerExit2D(Collider2D other) => log.Add($"{Name} trigger-exit {other.Name}");

    void Note(string phase, Collision2D collision)
    {
        // Name is the object that got the call, and collision.Collider is the other party.
        log.Add($"{Name} {phase} {collision.Collider.Name}");
        log.Collisions.Add(collision);
    }
}
