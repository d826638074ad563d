using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>
/// The arrow keys as a device's tilt. The tilt eases towards the held direction (full tilt along
/// each held axis, diagonals kept to the same length) and back to level once released. It reads
/// like an accelerometer in g: x right, y up, and z the rest of gravity, -1 when level.
/// </summary>
internal sealed class KeyboardTilt
{
    /// <summary>Time constant of the easing: about 63 % of the way after this many seconds.</summary>
    public const float EaseSeconds = 0.15f;

    const float SnapDistance = 1e-3f;

    Vector2 tilt;

    public Vector3 Value => new(tilt.X, tilt.Y, -MathF.Sqrt(MathF.Max(0f, 1f - tilt.LengthSquared())));

    /// <returns>Whether the value changed.</returns>
    public bool Advance(bool left, bool right, bool up, bool down, float seconds)
    {
        var target = new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0));
        if (target != Vector2.Zero) target = Vector2.Normalize(target);
        if (tilt == target) return false;
        var next = Vector2.Lerp(tilt, target, 1f - MathF.Exp(-MathF.Max(0f, seconds) / EaseSeconds));
        if (Vector2.Distance(next, target) < SnapDistance) next = target;
        if (next == tilt) return false;
        tilt = next;
        return true;
    }
}
