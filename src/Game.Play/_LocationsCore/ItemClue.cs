using Engine;
using Engine.Events;

namespace _LocationsCore;

/// <summary>The location's final element: activated once the findables are found; completing it ends the location.</summary>
public class ItemClue : Behaviour
{
    public Action<bool>? OnClueCompletedCallback;
    public readonly SceneEvent<bool> OnClueCompletedEvent = new();
    public readonly SceneEvent OnClueActivatedEvent = new();

    public HintsTracker? hintsTracker;

    protected Location? _location;

    public HintsTracker? HintsTracker => hintsTracker;

    public bool IsClueActivated { get; private set; }

    protected override void Awake() => hintsTracker ??= GetComponent<HintsTracker>();

    public virtual void Initialize(Location location) => _location = location;

    public void SetHintsTracker(HintsTracker tracker) => hintsTracker = tracker;

    public virtual void Activate()
    {
        IsClueActivated = true;
        OnClueActivatedEvent.Invoke();
    }

    /// <summary>Called by the content when the player has used the clue.</summary>
    public void CompleteClue(bool isClueCompleted)
    {
        OnClueCompletedCallback?.Invoke(isClueCompleted);
        OnClueCompletedEvent.Invoke(isClueCompleted);
    }
}
