using System.Numerics;

namespace Engine;

/// <summary>The 2D part of 3D transforms: what an orthographic camera looking along z sees.</summary>
internal static class Planar
{
    /// <summary>Drops z from a world matrix, keeping rotation, scale, flips and translation in the xy plane.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>The largest scale along the transformed x and y axes.</summary>
    public static float MaxAxisScale(in Matrix3x2 m) =>
        MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
}
