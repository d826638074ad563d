/*
 * Plays the effect that fuses two backpack items into one. MakeMergeItemsEffect starts
 * MakeMergeItemsCoroutine, which snaps the dragged item onto the other, pulls the pair apart,
 * drives them together, swaps the sprite under a flash and then calls onCompleted. Each of the
 * three phases takes 0.5 seconds, so a changed move length needs its matching wait changed too.
 * The darkBg and glow fields must be assigned before the first call.
 */
using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using Engine;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace _BackpackScripts;

/// <summary>Two halves meet over a darkened scene, bounce apart and together, and flash into one.</summary>
public sealed class MergeItemsAnimator : Behaviour
{
    public const string TemplateKey = "MergeItemsFX";

    public SpriteRenderer darkBg = null!;
    public SpriteRenderer glow = null!;
    /// <summary>Kept for the scenes' data.</summary>
    public Engine.Transform? mergePosTr;

    public void MakeMergeItemsEffect(BackpackItemDrag itemDragged, BackpackItemDrag itemAtPlace, Action onCompleted) =>
        StartCoroutine(MakeMergeItemsCoroutine(itemDragged, itemAtPlace, onCompleted));

    public IEnumerator MakeMergeItemsCoroutine(BackpackItemDrag itemDragged, BackpackItemDrag itemAtPlace, Action onCompleted)
    {
        var dragged = itemDragged.Transform;
        var atPlace = itemAtPlace.Transform;
        var p1 = dragged.Position;
        var p2 = atPlace.Position;
        // Both halves start from p2, so the moves below are symmetric: with p2.X at 3 they part to
        // 2.2 and 3.8, then meet again at 3.
        dragged.Position = p2;
        foreach (var item in (ReadOnlySpan<BackpackItemDrag>)[itemDragged, itemAtPlace])
        {
            Unclip(item);
            item.EnableInteraction(false);
            if (item.srs is not null) item.BringToFront(item.srs);
        }
        darkBg.Alpha = 0f;
        darkBg.TweenFade(0.7f, 0.9f);
        dragged.TweenMoveX(p2.X - 0.8f, 0.5f).SetEase(Ease.OutSine);
        atPlace.TweenMoveX(p2.X + 0.8f, 0.5f).SetEase(Ease.OutSine);
        yield return new WaitForSeconds(0.5f);

        dragged.TweenMove(p2, 0.5f).SetEase(Ease.InQuad);
        atPlace.TweenMove(p2, 0.5f).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(0.5f);

        darkBg.TweenFade(0f, 0.4f);
        // The item at the place carries the merged sprite, and the dragged one's sprite object is
        // hidden in the same step, so a single image remains under the flash.
        if (itemAtPlace.srs is not null) itemAtPlace.srs.Sprite = itemDragged.FinalMergeState;
        itemDragged.srs?.SceneObject.SetActive(false);
        glow.Transform.Position = p1 with { Z = glow.Transform.Position.Z };
        glow.Transform.LocalScale = Vector3.Zero;
        glow.Color = Color.White;
        // Delay and fade add up to 0.5 seconds, the length of the scale tween, so waiting for that
        // tween covers the fade as well.
        glow.TweenFade(0f, 0.35f).SetDelay(0.15f);
        SoundManager.PlayCraftItemsSound();
        yield return glow.Transform.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutQuad).WaitForCompletion();

        foreach (var item in (ReadOnlySpan<BackpackItemDrag>)[itemDragged, itemAtPlace])
        {
            item.Transform.KillTweens();
            if (item.srs is not null) item.BringToCustomLayer(item.srs, GameSortingLayers.Overlay, item.DefSortOrder);
            item.OnMovedBackAfterTouchUp();
            item.EnableInteraction(true);
        }
        onCompleted();
    }

    static void Unclip(BackpackItemDrag item)
    {
        if (item.srs is not null) item.srs.MaskInteraction = MaskInteraction.None;
        foreach (var child in item.childrenSR) child.MaskInteraction = MaskInteraction.None;
    }
}
