namespace _Items;

/// <summary>The axis a counter wheel's digits scroll along.</summary>
public enum SlotMovementType
{
    Vertical = 0,
    Horizontal = 1,
}
