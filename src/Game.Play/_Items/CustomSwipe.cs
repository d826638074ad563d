using _GestureDetection;
using Engine.Events;

namespace _Items;

/// <summary>A swipe direction and what it sets off, for content's own swipe rules.</summary>
public sealed record CustomSwipe
{
    public SwipeDirection dir { get; init; }

    public SceneEvent _event { get; init; } = new();
}
