using System.Collections;
using _CoreServicesAndTools._NarrativesManagement;
using _LocScreensControl;
using Engine;
using Engine.Events;

namespace _LocationsCore;

/// <summary>
/// The location's final element: activated once the findables are found; completing it ends the
/// location. In a location of several screens it tells the player the clue is ready and, once they
/// are on its screen, keeps them there.
/// </summary>
public class ItemClue : Behaviour
{
    public Action<bool>? OnClueCompletedCallback;
    public readonly SceneEvent<bool> OnClueCompletedEvent = new();
    public readonly SceneEvent OnClueActivatedEvent = new();

    public HintsTracker? hintsTracker;
    public ScreensController? screensController;
    public bool blockScreenOnClueActivate = true;

    protected Location? _location;
    protected ICharacterNarrative? _narrativeProvider;

    public HintsTracker? HintsTracker => hintsTracker;

    public bool IsClueActivated { get; private set; }

    public void Construct(ICharacterNarrative narrativeProvider) => _narrativeProvider = narrativeProvider;

    protected override void Awake() => hintsTracker ??= GetComponent<HintsTracker>();

    public virtual void Initialize(Location location) => _location = location;

    public void SetHintsTracker(HintsTracker tracker) => hintsTracker = tracker;

    public virtual void Activate()
    {
        IsClueActivated = true;
        OnClueActivatedEvent.Invoke();
        // Run by the controller: the clue may sit on a screen that is hidden while the player is elsewhere.
        if (screensController is not null) screensController.StartCoroutine(HandleActivation(screensController.IsClueScreenActive(), 0f));
    }

    /// <param name="waitForActivation">Not used.</param>
    public virtual IEnumerator HandleActivation(bool isStartedInClueScreen, float waitForActivation)
    {
        var screens = screensController!;
        if (!isStartedInClueScreen)
        {
            yield return SayClueReady();
            while (!screens.IsClueScreenActive()) yield return null;
            while (screens.IsTransitionRunning) yield return null;
        }
        screens.EnableTransitionInteraction(!blockScreenOnClueActivate);
    }

    /// <summary>The location's clue-ready line, on the right; ends when the player has closed it.</summary>
    protected IEnumerator SayClueReady()
    {
        if (_narrativeProvider is null || _location is null) yield break;
        var spoken = false;
        var line = _location.LocText<LocationTextsData>().clueReady.ConvertToNarrative();
        _narrativeProvider.ShowDialog(line, isLeft: false, () => spoken = true);
        while (!spoken) yield return null;
    }

    /// <summary>Called by the content when the player has used the clue.</summary>
    public void CompleteClue(bool isClueCompleted)
    {
        OnClueCompletedCallback?.Invoke(isClueCompleted);
        OnClueCompletedEvent.Invoke(isClueCompleted);
    }
}
