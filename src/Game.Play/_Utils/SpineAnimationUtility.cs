using System.Collections;
using _LocationsCore;
using Engine;
using Engine.Animation;
using Engine.Events;
using Engine.Routines;

namespace _Utils;

/// <summary>
/// Plays one named animation on a skeleton from the scene, even while its own object is hidden,
/// and passes the animation's named events and ends on to the scene.
/// </summary>
public sealed class SpineAnimationUtility : Behaviour
{
    public const string WaiterName = "SpineAnimationUtility [Waiter]";

    public SpineAnimationUtilityData AnimationData = new();
    public bool Loop;
    public readonly SceneEvent OnAnimationComplete = new();
    public bool checkIfStateIsNull;

    Coroutine? animationCoroutine;
    Behaviour? host;
    SceneObject? waiterObject;
    readonly Action<TrackEntry> onAnimationComplete;
    readonly Action<TrackEntry, RigEvent> handleEvent;

    public SpineAnimationUtility()
    {
        onAnimationComplete = OnAnimationCompleteHandler;
        handleEvent = HandleEvent;
    }

    public void PlayAnimation()
    {
        host?.StopCoroutine(animationCoroutine);
        DestroyWaiter();
        host = SceneObject.ActiveInHierarchy ? this : MakeWaiter();
        animationCoroutine = host.StartCoroutine(Play());
    }

    public void HandleEvent(TrackEntry entry, RigEvent? e)
    {
        if (AnimationData?.animationEventsData?.events is not { } events || e is null) return;
        foreach (var candidate in events)
        {
            if (candidate is null || candidate.eventName != e.Name) continue;
            candidate.OnEventTriggered.Invoke();
            return;
        }
    }

    public void OnAnimationCompleteHandler(TrackEntry entry) => OnAnimationComplete.Invoke();

    IEnumerator Play()
    {
        while (AnimationData.skeletonAnimation is not { Rig: not null })
        {
            // A waiter left waiting for a skeleton that never shows goes with its utility (hidden ones never hear of their own end).
            if (IsDestroyed)
            {
                DestroyWaiter();
                yield break;
            }
            yield return null;
        }
        var entry = AnimationData.skeletonAnimation.SetAnimation(0, AnimationData.animationName, Loop);
        entry.Complete += onAnimationComplete;
        entry.Event += handleEvent;
        DestroyWaiter();
    }

    /// <summary>A host under the first location shown, or at the scene's root where there is none (the intro's scene).</summary>
    SpineAnimationUtilityWaiter MakeWaiter()
    {
        var locations = new List<Location>();
        World!.FindComponents(locations);
        waiterObject = new SceneObject(WaiterName, locations.Count > 0 ? locations[0].Transform : null);
        if (locations.Count == 0) World.Add(waiterObject);
        return waiterObject.AddComponent<SpineAnimationUtilityWaiter>();
    }

    void DestroyWaiter()
    {
        if (waiterObject is null) return;
        Destroy(waiterObject);
        waiterObject = null;
        if (host is SpineAnimationUtilityWaiter) host = null;
    }
}
