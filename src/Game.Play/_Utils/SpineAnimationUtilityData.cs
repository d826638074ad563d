/*
 * Holds a skeleton, an animation name and the event list built from them.
 */
using Engine.Animation;

namespace _Utils;

/// <summary>Which animation of which skeleton a utility plays, and its events.</summary>
public sealed class SpineAnimationUtilityData
{
    public SkeletonAnimation? skeletonAnimation;
    public string animationName = "";
    public SpineAnimationUtilityEventsData animationEventsData = new();

    public SpineAnimationUtilityData() { }

    public SpineAnimationUtilityData(SkeletonAnimation skeleton, string animation)
    {
        skeletonAnimation = skeleton;
        animationName = animation;
        // The events are read from the rig now; a skeleton whose Rig is still null leaves both
        // lists empty.
        animationEventsData = new SpineAnimationUtilityEventsData(skeleton, animation);
    }
}
