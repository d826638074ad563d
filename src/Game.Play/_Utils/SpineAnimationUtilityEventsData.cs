using Engine.Animation;

namespace _Utils;

/// <summary>The events of one animation, listed as the animation keys them, each with its scene event.</summary>
public sealed class SpineAnimationUtilityEventsData
{
    public string[] animationEventNames = [];
    public SpineAnimationUtilityEvent[] events = [];

    /// <summary>The authoring tool's selection; -1 for none.</summary>
    public int selectedEventIndex = -1;

    public SpineAnimationUtilityEventsData() { }

    public SpineAnimationUtilityEventsData(SkeletonAnimation skeleton, string animation)
    {
        if (skeleton.Rig is not { } rig) return;
        var keyed = rig.EventsOf(animation);
        animationEventNames = new string[keyed.Count];
        events = new SpineAnimationUtilityEvent[keyed.Count];
        for (var i = 0; i < keyed.Count; i++)
        {
            animationEventNames[i] = keyed[i].Name;
            events[i] = new SpineAnimationUtilityEvent { eventName = keyed[i].Name };
        }
    }
}
