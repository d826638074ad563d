using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle, in its system's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;

    /// <summary>Width and height in world units, as of the last step.</summary>
    public float Size;

    /// <summary>As of the last step, before the renderer's tint.</summary>
    public Color Color;
}
