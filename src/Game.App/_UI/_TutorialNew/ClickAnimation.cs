using Engine.Animation;

namespace _TutorialNew;

/// <summary>The hand tapping on its target again and again, wherever the target is when the hand shows.</summary>
public sealed class ClickAnimation(Engine.Transform clickPosition, SkeletonAnimation handAnim, Engine.Transform handPivot) : IHandAnimation
{
    public SkeletonAnimation HandAnim => handAnim;

    public void CreateAnimation()
    {
        handAnim.SceneObject.SetActive(true);
        handAnim.SetAnimation(0, "click", loop: true);
        handPivot.Position = clickPosition.Position with { Z = handPivot.Position.Z };
    }

    public void StopAnimation() => handAnim.SceneObject.SetActive(false);
}
