using System.Numerics;

namespace Engine.Hosting;

/// <summary>
/// Where a scripted gesture touches: a screen point in pixels, a world point, or an object by
/// name (a string converts to one), resolved through the main camera when the gesture starts.
/// </summary>
public readonly struct PointerTarget
{
    PointerTarget(TargetKind kind, Vector2 point, string? objectName)
    {
        Kind = kind;
        Point = point;
        ObjectName = objectName;
    }

    internal TargetKind Kind { get; }

    internal Vector2 Point { get; }

    internal string? ObjectName { get; }

    /// <summary>Pixels, origin top-left, y down.</summary>
    public static PointerTarget ScreenPoint(Vector2 screenPoint) => new(TargetKind.Screen, screenPoint, null);

    public static PointerTarget ScreenPoint(float x, float y) => ScreenPoint(new Vector2(x, y));

    public static PointerTarget WorldPoint(Vector2 worldPoint) => new(TargetKind.World, worldPoint, null);

    public static PointerTarget WorldPoint(float x, float y) => WorldPoint(new Vector2(x, y));

    /// <summary>The centre of the active object's interface rectangle or collider, or its position if it has neither.</summary>
    public static PointerTarget Object(string name) => new(TargetKind.Object, default, name);

    public static implicit operator PointerTarget(string objectName) => Object(objectName);

    public override string ToString() => Kind switch
    {
        TargetKind.Screen => $"screen {Point}",
        TargetKind.World => $"world {Point}",
        _ => $"'{ObjectName}'",
    };

    internal enum TargetKind : byte { Screen, World, Object }
}
