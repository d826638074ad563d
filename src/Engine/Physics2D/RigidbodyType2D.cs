namespace Engine.Physics2D;

/// <summary>How a body moves: by the solver, only by its own velocity, or not at all.</summary>
public enum RigidbodyType2D
{
    /// <summary>Falls, collides and is pushed; its pose drives the transform after each step.</summary>
    Dynamic,

    /// <summary>Moves only by its velocity or <see cref="Rigidbody2D.MovePosition"/>; pushes dynamic bodies, is never pushed.</summary>
    Kinematic,

    /// <summary>Never moves by itself; moving its transform teleports it.</summary>
    Static,
}
