using System.Collections;
using _Utils;
using Engine.Animation;
using Engine.Routines;
using Engine.Tweening;

namespace _TutorialNew;

/// <summary>The hand picking up at one object, carrying it to another and letting go, without end; an object on the sliding belt is followed.</summary>
public sealed class DragAnimation(Engine.Transform startPos, Engine.Transform endPos, SkeletonAnimation handAnim, Engine.Transform handPivot) : IHandAnimation
{
    static readonly WaitForSeconds BeforePickUp = new(0.5f);
    const float CarryDuration = 1f;

    Coroutine? loop;

    public SkeletonAnimation HandAnim => handAnim;

    public void CreateAnimation()
    {
        handAnim.SceneObject.SetActive(true);
        loop = handAnim.StartCoroutine(DragLoop());
    }

    /// <summary>The loop and the carry are stopped here, not left to the hand's hiding: the next step may show the hand at once.</summary>
    public void StopAnimation()
    {
        handAnim.StopCoroutine(loop);
        loop = null;
        handPivot.KillTweens();
        handAnim.SceneObject.SetActive(false);
    }

    IEnumerator DragLoop()
    {
        while (true)
        {
            var z = handPivot.Position.Z;
            handPivot.Position = startPos.Position with { Z = z };
            yield return BeforePickUp;
            yield return AnimationWaits.UntilComplete(handAnim.SetAnimation(0, "drag1", loop: false));
            yield return handPivot.TweenMove(endPos.Position with { Z = z }, CarryDuration).SetEase(Ease.Linear).WaitForCompletion();
            yield return AnimationWaits.UntilComplete(handAnim.SetAnimation(0, "drag2", loop: false));
        }
    }
}
