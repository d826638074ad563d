using Engine;

namespace _Items;

/// <summary>A place a slot piece can be dropped on; a reusable one takes a new piece and sends the old one home.</summary>
public class DragSlot : Behaviour
{
    public int slotID;
    public bool _isSlotReusable;

    /// <summary>The piece on the slot, or none.</summary>
    public ItemDragToSlots? item;

    public int ID => slotID;

    public bool IsSlotReusable => _isSlotReusable;
}
