/*
 * Ties a shadow object to the states of the drag: shown by Initialize and after the glide home,
 * hidden on pickup and on finishing. MoveBackToOriginalPosition hands the base its own MovedBack,
 * which is how the shadow waits for the arrival. The caller's callback is kept in movedBackThen
 * until then.
 */
using System.Numerics;
using _LocationsCore;
using Engine;

namespace _Items;

/// <summary>A drag item with a shadow at rest, hidden while held or once placed.</summary>
public class ItemDefDragWithShadow : ItemDefDrag
{
    public SceneObject? shadow;

    Action? movedBackThen;
    Action? onMovedBack;

    public override void Initialize(Location? loc)
    {
        base.Initialize(loc);
        showShadow(true);
    }

    public override void TouchDown()
    {
        base.TouchDown();
        showShadow(false);
    }

    public override void TouchDown(Vector3 mousePos) => showShadow(false);

    public override void ActionFinished()
    {
        showShadow(false);
        base.ActionFinished();
    }

    public override void MoveBackToOriginalPosition(Action? OnMovedBack)
    {
        movedBackThen = OnMovedBack;
        onMovedBack ??= MovedBack;
        base.MoveBackToOriginalPosition(onMovedBack);
    }

    void MovedBack()
    {
        var then = movedBackThen;
        movedBackThen = null;
        then?.Invoke();
        // Comes last, so the shadow is switched on whatever the callback did to it.
        showShadow(true);
    }

    public void showShadow(bool show) => shadow?.SetActive(show);
}
