using System.Numerics;

namespace Engine.Input;

internal enum PointerPhase : byte { Down, Move, Up }

/// <summary>A pointer change as reported in this frame's poll, kept in order for routing.</summary>
internal readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
