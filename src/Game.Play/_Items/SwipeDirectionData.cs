using System.Numerics;
using _GestureDetection;

namespace _Items;

/// <summary>Where a swipe in <see cref="dir"/> sends its item (a local position).</summary>
public sealed record SwipeDirectionData(SwipeDirection dir, Vector2 targetPos);
