using Engine;
using Engine.Events;

namespace _Utils;

/// <summary>Lets an animation's numbered events reach the scene; a number with no event does nothing.</summary>
public sealed class AnimationEventsHandler : Behaviour
{
    public SceneEvent?[] AnimationEvents = [];

    public void CompleteEvent(int i)
    {
        if (i >= 0 && i < AnimationEvents.Length) AnimationEvents[i]?.Invoke();
    }
}
