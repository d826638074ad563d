namespace Engine.Physics2D;

public enum ForceMode2D
{
    /// <summary>A force in newtons, acting over the next step (its effect scales with the step).</summary>
    Force,

    /// <summary>A change of momentum applied at once (velocity changes by impulse / mass).</summary>
    Impulse,
}
