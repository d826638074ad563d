using Engine.Animation;

namespace _TutorialNew;

/// <summary>The hand swiping from its target to the right or to the left.</summary>
public sealed class SwipeAnimation(Engine.Transform startPos, SkeletonAnimation handAnim, Engine.Transform handPivot, bool isRight) : IHandAnimation
{
    public SkeletonAnimation HandAnim => handAnim;

    public void CreateAnimation()
    {
        handAnim.SceneObject.SetActive(true);
        handPivot.Position = startPos.Position with { Z = handPivot.Position.Z };
        handAnim.SetAnimation(0, isRight ? "swipe right" : "swipe left", loop: true);
    }

    public void StopAnimation() => handAnim.SceneObject.SetActive(false);
}
