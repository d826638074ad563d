using System.Numerics;

namespace Engine.Input;

/// <summary>A pointer being held: the mouse button or a finger.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position, Vector2 Delta);
