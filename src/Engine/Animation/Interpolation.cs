namespace Engine.Animation;

/// <summary>How a value moves from one key to the next: the key's own setting covers the span after it.</summary>
internal enum Interpolation
{
    Linear,

    /// <summary>Holds the key's value until the next key.</summary>
    Stepped,

    /// <summary>Eases out of the key and into the next (smoothstep).</summary>
    Smooth,
}
