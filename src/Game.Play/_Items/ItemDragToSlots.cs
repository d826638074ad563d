/*
 * Keeps two records in step: the piece's curSlot and the slot's item. TouchDown gives up the slot,
 * CanPlaceInDestArea picks a target and notes whether its occupant must leave, and then
 * TouchUpInsideDestArea claims the slot or TouchUpOutsideDestPlace sends the piece to its spawn or
 * back to the slot it was lifted from. The spawn transform is captured once, while originPos is
 * rewritten as the piece changes home. CanPlaceInDestArea has to run before TouchUpInsideDestArea,
 * which relies on its eviction flag.
 */
using System.Numerics;
using _LocationsCore;
using Engine;
using Microsoft.Extensions.Logging;

namespace _Items;

/// <summary>
/// A piece of a slot puzzle: it may be dropped on any of its slots that is free (or reusable) and
/// moved again any number of times, so it is never placed for good.
/// </summary>
public class ItemDragToSlots : ItemDefDrag
{
    public int itemID;

    /// <summary>The slots it may be dropped on, in priority order.</summary>
    public DragSlot[] slots = [];
    public bool moveToSpawnWhenWrongPlaced = true;
    public DragSlot? curSlotDisplay;
    public Action<ItemDragToSlots>? OnItemDropped;
    public Action<ItemDragToSlots>? OnItemDroppedOnSlot;
    public bool SetInitialSlots;
    public DragSlot? initialSlot;

    bool isInitialSlotSet;
    /// <summary>
    /// Needed because TouchDown clears curSlot: a refused drop reads it to give the slot back.
    /// </summary>
    DragSlot? slotWhenItemTouched;
    bool isSpawnPosInitialized;
    Vector3 spawnPos;
    Vector3 spawnScale;
    Vector3 spawnRotation;
    bool isReusableAndPlacedOnBusySlot;

    public int ID => itemID;

    public DragSlot? curSlot { get; private set; }

    public int SpawnSortingLayerId { get; private set; }

    public int spawnSortingOrder { get; private set; }

    public override bool IsPlaced => false;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        // Must follow base.Initialize, because the spawn values are copied from the origin fields.
        // The guard keeps the first spawn if Initialize runs again while the piece stands on a
        // slot.
        if (!isSpawnPosInitialized) InitSpawnTransform();
        if (SetInitialSlots && !isInitialSlotSet && initialSlot is not null)
        {
            isInitialSlotSet = true;
            // Links the two records only; the piece is not moved to the slot here.
            curSlot = curSlotDisplay = initialSlot;
            initialSlot.item = this;
        }
    }

    public virtual void InitSpawnTransform()
    {
        isSpawnPosInitialized = true;
        spawnPos = originPos;
        spawnScale = new Vector3(originScale.X, originScale.Y, Transform.LocalScale.Z);
        spawnRotation = originLocRotationEuler;
        if (srs is null) return;
        SpawnSortingLayerId = srs.SortingLayerIndex;
        spawnSortingOrder = srs.SortingOrder;
    }

    public virtual void ResetTransform()
    {
        Transform.Position = spawnPos;
        Transform.LocalScale = spawnScale;
        Transform.LocalEulerAngles = spawnRotation;
    }

    public override void TouchDown()
    {
        base.TouchDown();
        slotWhenItemTouched = curSlot;
        FreeSlot();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        OnItemDropped?.Invoke(this);
    }

    public override bool CanPlaceInDestArea(out Transform? targetTr)
    {
        // Decided afresh at every drop: a refused drop must not leave an eviction pending.
        isReusableAndPlacedOnBusySlot = false;
        targetTr = null;
        var condition = AdditionalConditionForPlacing?.Invoke() ?? true;
        foreach (var slot in slots)
        {
            // The first slot in reach decides alone. With slots A and B both in reach, and A
            // occupied and not reusable, the drop is refused even if B is free.
            if (!IsInsidePlaceableArea(slot.Transform, placingAreaRadius)) continue;
            if (slot.item is { } busy)
            {
                if (!slot.IsSlotReusable)
                {
                    World?.Logger.LogInformation("in the slot {Slot} is placed the item: {Item}", slot.Name, busy.Name);
                    return false;
                }
                isReusableAndPlacedOnBusySlot = true;
            }
            targetTr = slot.Transform;
            return condition;
        }
        return false;
    }

    public override void TouchUpInsideDestArea(Transform targetTr)
    {
        var slot = targetTr.SceneObject.GetComponent<DragSlot>()!;
        curSlot = slot;
        // Evicting must come before slot.item is set, because the evicted piece's reset empties
        // the slot. Its position is put back after the reset so that its move home starts from
        // where it stood, not from the spawn.
        if (isReusableAndPlacedOnBusySlot && slot.item is { } evicted)
        {
            var at = evicted.Transform.Position;
            evicted.ResetAtSpawnPos();
            evicted.Transform.Position = at;
            evicted.MoveBackToOriginalPosition(null);
        }
        isReusableAndPlacedOnBusySlot = false;
        slot.item = this;
        curSlotDisplay = slot;
        base.TouchUpInsideDestArea(targetTr);
        var home = slot.Transform.Position;
        originPos = originPos with { X = home.X, Y = home.Y };
        ReinitAtOriginPos(true);
        OnItemDroppedOnSlot?.Invoke(this);
    }

    public override void TouchUpOutsideDestPlace()
    {
        if (moveToSpawnWhenWrongPlaced)
        {
            FreeSlot();
            // The reset makes the spawn the new origin but also jumps there, so the drop point is
            // restored before the base method runs.
            var at = Transform.Position;
            ResetAtSpawnPos();
            Transform.Position = at;
            base.TouchUpOutsideDestPlace();
            return;
        }
        base.TouchUpOutsideDestPlace();
        // Null when the piece was lifted from no slot, and then there is no link to restore.
        if (slotWhenItemTouched is not { } former) return;
        curSlot = curSlotDisplay = former;
        former.item = this;
        slotWhenItemTouched = null;
    }

    public void ResetAtSpawnPos()
    {
        ResetTransform();
        FreeSlot();
        originPos = originPos with { X = spawnPos.X, Y = spawnPos.Y };
        ReinitAtOriginPos(true);
    }

    void FreeSlot()
    {
        // Empties the slot only while it still names this piece, so another occupant is not wiped
        // out.
        if (curSlot is not null && curSlot.item == this) curSlot.item = null;
        curSlot = curSlotDisplay = null;
    }
}
