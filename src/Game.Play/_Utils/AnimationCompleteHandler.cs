using Engine;
using Engine.Events;

namespace _Utils;

/// <summary>Lets an animation's end event reach the scene.</summary>
public sealed class AnimationCompleteHandler : Behaviour
{
    public readonly SceneEvent OnAnimationComplete = new();

    public void AnimationCompleted() => OnAnimationComplete.Invoke();
}
