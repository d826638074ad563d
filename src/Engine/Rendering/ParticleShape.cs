namespace Engine.Rendering;

/// <summary>Where new particles appear, around the emitter's origin.</summary>
public enum ParticleShape : byte
{
    Point,

    /// <summary>Anywhere inside a circle of the settings' radius.</summary>
    Circle,

    /// <summary>Anywhere inside a box of the settings' width and height, centred on the origin.</summary>
    Box,
}
