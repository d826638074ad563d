namespace Engine.Physics2D;

public enum CollisionDetectionMode2D
{
    /// <summary>Shapes are tested where each step leaves them: cheap, allocation-free, and a body faster than its own size per step may pass through a thin wall.</summary>
    Discrete,

    /// <summary>A dynamic body is swept along its path so it cannot tunnel through what it hits; the solver allocates a little for every sweep.</summary>
    Continuous,
}
