using _GestureDetection;

namespace _Items;

/// <summary>Which swipe turns a counter wheel up and which turns it down.</summary>
public sealed record SlotSwipeInstruction(SwipeDirection Add = SwipeDirection.down, SwipeDirection Subtract = SwipeDirection.up);
