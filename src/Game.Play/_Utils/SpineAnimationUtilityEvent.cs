using Engine.Events;

namespace _Utils;

/// <summary>One named event of an animation and what the scene does when it passes.</summary>
public sealed class SpineAnimationUtilityEvent
{
    public string eventName = "";
    public readonly SceneEvent OnEventTriggered = new();
}
