namespace Engine.Animation;

/// <summary>What a clip curve drives on its target object.</summary>
internal enum ClipProperty
{
    PositionX,
    PositionY,

    /// <summary>The 2D rotation, in degrees.</summary>
    RotationZ,

    ScaleX,
    ScaleY,

    /// <summary>The alpha of the object's renderer.</summary>
    Alpha,

    /// <summary>Whether the object is active: a stepped curve, non-zero is active.</summary>
    Active,
}
