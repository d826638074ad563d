namespace _Items;

/// <summary>One wheel of a counter lock: the number it must show and the swipe area over it.</summary>
public sealed record SlotData(int TargetNumber, CounterSlot Slot, ItemDefSwipe Swipe);
