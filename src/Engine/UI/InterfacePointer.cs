using System.Numerics;

namespace Engine.UI;

/// <summary>A pointer as an interface handler sees it; positions in screen pixels (origin top-left, y down).</summary>
public readonly record struct InterfacePointer(int PointerId, Vector2 Position, Vector2 PressPosition, Vector2 Delta);
