/*
 * Flies a transform to the backpack along a curve, keeping the lid open until it lands. The
 * MoveItemToBackpack overloads choose the final scale and what happens on landing, then leave the
 * flight to MoveItem. The waiting variant wraps this in a coroutine that polls a flag set by the
 * landing callback.
 */
using System.Collections;
using System.Numerics;
using _LocationsCore;
using Engine.Rendering;
using Engine.Tweening;

namespace _BackpackScripts;

/// <summary>Flies an object on a curve into the backpack, shrinking at the end, with the lid open meanwhile.</summary>
public sealed class BackpackItemAnimator(Camera mainCamera, Backpack backpack)
{
    public const float ANIM_DUR = 0.9f;

    /// <summary>A findable keeps its own size on the way.</summary>
    public void MoveItemToBackpack(Findable findable, bool destroyAfterAnimation, Action? OnMoveToBackpackFinished)
    {
        var scale = findable.Transform.LocalScale;
        MoveItem(findable.Transform, new Vector2(scale.X, scale.Y), OnMoveToBackpackFinished, destroyAfterAnimation);
    }

    /// <summary>Its belt item appears as it lands.</summary>
    public void MoveItemToBackpack(ItemForBackpack item, bool destroyAfterAnimation, Action? OnMoveToBackpackFinished)
    {
        // Built on the scale stored by ItemForBackpack.Initialize, not the current one: a stored 1
        // with a factor of 1 ends at 0.65.
        var finalScale = item.OriginScale * item.moveBackpackScale * 0.65f;
        MoveItem(item.Transform, finalScale, () =>
        {
            item.BackpackItemDrag.ActivateItem(item);
            OnMoveToBackpackFinished?.Invoke();
        }, destroyAfterAnimation);
    }

    public IEnumerator MoveItemToBackpackWaiting(ItemForBackpack item, bool destroyAfterAnimation)
    {
        var landed = false;
        MoveItemToBackpack(item, destroyAfterAnimation, () => landed = true);
        while (!landed) yield return null;
    }

    public void MoveItem(Engine.Transform tr, Vector2 finalScale, Action? onCompleted, bool destroyAfterAnimation)
    {
        tr.KillTweens();
        backpack.OpenLid(true);
        var from = tr.Position;
        var to = backpack.Transform.Position;
        var camera = mainCamera.Transform.Position;
        // The first point keeps the start's X at 40% of its height above the backpack: from Y 5 to
        // Y -3 gives 0.2. The last point is the landing place, at the object's own Z.
        ReadOnlySpan<Vector3> path =
        [
            new(from.X, to.Y + 0.4f * (from.Y - to.Y), 0f),
            new(camera.X, to.Y, 0f),
            to with { Z = from.Z },
        ];
        tr.TweenPath(path, ANIM_DUR, PathType.CubicBezier, 10).SetEase(Ease.InSine).OnComplete(() =>
        {
            backpack.OpenLid(false);
            // Runs before the destroy, because ActivateItem still reads the sprite from the flying
            // object.
            onCompleted?.Invoke();
            if (destroyAfterAnimation) tr.SceneObject.Destroy();
        });
        // Waits 0.63 seconds and shrinks for 0.27, ending together with the 0.9 second flight.
        tr.TweenScale(new Vector3(finalScale, 0f), ANIM_DUR * 0.3f).SetDelay(ANIM_DUR * 0.7f);
    }
}
