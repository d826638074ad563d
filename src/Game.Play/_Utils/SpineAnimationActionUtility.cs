using Engine;
using Engine.Animation;
using Engine.Events;

namespace _Utils;

/// <summary>The older way to play one animation from the scene: tells the scene at every end of a pass.</summary>
public sealed class SpineAnimationActionUtility : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public string animationName = "";
    public bool loop;
    public readonly SceneEvent OnAnimationComplete = new();

    readonly Action<TrackEntry> raiseComplete;

    public SpineAnimationActionUtility() => raiseComplete = _ => OnAnimationComplete.Invoke();

    public void PlayAnimation()
    {
        if (skeletonAnimation is null) return;
        skeletonAnimation.SetAnimation(0, animationName, loop).Complete += raiseComplete;
    }
}
