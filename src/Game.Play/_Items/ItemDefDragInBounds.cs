/*
 * Moves the item by the finger's steps rather than to the finger, so it does not jump when grabbed
 * off centre. TouchDown stores the finger's position; each Dragged adds the difference, clamps the
 * result in the parent's space and stores the finger again; TouchUp finishes the item if it lies
 * in the circle. TouchDown must therefore come before Dragged.
 */
using System.Numerics;
using _LocationsCore;
using Engine;

namespace _Items;

/// <summary>
/// An item that slides with the finger inside a rectangle of its parent and finishes when let go
/// within the placing circle of its destination.
/// </summary>
public class ItemDefDragInBounds : ItemInter
{
    /// <summary>The slide limits, in the parent's local coordinates.</summary>
    public FromTo<Vector2> dragBounds;
    public Transform? destPosTransform;
    public float placingAreaRadius = 0.5f;

    bool isPlacingAreaInitialized;
    float originPlacingArea;
    Vector3 previousMousePos;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        if (!isPlacingAreaInitialized)
        {
            isPlacingAreaInitialized = true;
            originPlacingArea = placingAreaRadius;
        }
        RescalePlacingAreaRadius();
    }

    public virtual void RescalePlacingAreaRadius() =>
        placingAreaRadius = PlacingArea.Rescaled(Transform, originPlacingArea, placingAreaRadius);

    public override void TouchDown(Vector3 mousePos) => previousMousePos = mousePos;

    public override void Dragged(Vector3 mouseWorldPos)
    {
        var world = Transform.Position + (mouseWorldPos - previousMousePos);
        var local = Transform.Parent?.InverseTransformPoint(world) ?? world;
        // Math.Clamp throws when the limits are reversed, so From must not exceed To on either
        // axis.
        var x = Math.Clamp(local.X, dragBounds.From.X, dragBounds.To.X);
        var y = Math.Clamp(local.Y, dragBounds.From.Y, dragBounds.To.Y);
        Transform.LocalPosition = new Vector3(x, y, 0f);
        // Stored even when a limit held the item back, so it follows at once when the finger
        // turns: at 4 with a limit of 5, finger steps of +3 and -1 lead to 5 and then 4.
        previousMousePos = mouseWorldPos;
        IsPlaced = IsInsideDestination();
    }

    public override void TouchUp(bool isDragged)
    {
        base.TouchUp(isDragged);
        if (IsInsideDestination()) ActionFinished();
    }

    /// <summary>
    /// Does not call the base, so the whole finishing sequence is here; interaction is set after
    /// the listeners have run and overrides what they chose.
    /// </summary>
    public override void ActionFinished()
    {
        PlayActionFinishedSound();
        OnActionFinishedCallback?.Invoke();
        actionFinishedEvent.Invoke();
        EnableInteraction(!disableInteractionAtFinish);
        MoveAfterActionFinished();
    }

    bool IsInsideDestination() =>
        destPosTransform is not null && PlacingArea.Contains(destPosTransform.Position, Transform.Position, placingAreaRadius);
}
