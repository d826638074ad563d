using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _LocationsCore;
using Engine;
using Engine.Events;
using Engine.Physics2D;

namespace __MiniGame;

/// <summary>
/// The frame every mini-game of a location sits in: its interface, the opening line, the blockers
/// that swallow taps while it is locked, and the win animation. The mini-game's own controller
/// writes the rules and calls the frame to lock, win and complete.
/// </summary>
public sealed class MiniGame : Behaviour
{
    public Collider2D? miniGameInteractionBlocker;
    public MiniGameWinAnimationController winAnimationController = null!;
    public MiniGameUI miniGameUI = null!;
    public Collider2D? closeGameBlocker;
    public Location? CurrentLocation;
    public MiniGameDataContainer DataContainer = new();

    /// <summary>What the location does once the mini-game is solved.</summary>
    public readonly SceneEvent OnMiniGameComplete = new();

    ICharacterNarrative? narrativeProvider;

    public MiniGameUI UI => miniGameUI;

    public void Construct(ICharacterNarrative narrativeProvider) => this.narrativeProvider = narrativeProvider;

    /// <summary>Finds the location around it and names the interface; must run before the mini-game starts.</summary>
    public void Initialize()
    {
        var location = GetComponentInParent<Location>(includeInactive: true);
        CurrentLocation = location;
        DataContainer.Initialize(location);
        miniGameUI.Initialize(SceneObject.Name, location?.LocName ?? LocName.ComingSoon);
    }

    protected override void Start()
    {
        var texts = DataContainer.TextsData;
        if (!texts.InitialText.IsAvailable()) return;
        // A name the texts do not declare shows the missing-text line, so the authors see it.
        var line = texts.InitialText.GetLocationText(DataContainer.CurrentLocation?.textsData) ?? new LocationText();
        ShowNarrative(line.ConvertToNarrative(), () =>
        {
            texts.InitialTextCompleted = true;
            texts.OnInitialTextCompleted?.Invoke();
        });
    }

    public void ShowNarrative(Narrative narrative, Action OnComplete) =>
        Narrator.ShowDialog(narrative, isLeft: false, OnComplete);

    public void EnableMiniGameInteraction(bool enable)
    {
        if (miniGameInteractionBlocker is not null) miniGameInteractionBlocker.Enabled = !enable;
    }

    public void EnableCloseGameBlocker(bool enable)
    {
        if (closeGameBlocker is not null) closeGameBlocker.Enabled = !enable;
    }

    /// <summary>Locks the game and its skip and restart first when asked, so nothing is tapped while it plays.</summary>
    public void PlayMiniGameWinAnimation(Action? OnAnimationComplete, bool disableMiniGameInteraction)
    {
        EnableMiniGameInteraction(!disableMiniGameInteraction);
        miniGameUI.EnableInteraction(!disableMiniGameInteraction);
        winAnimationController.PlayWinAnimation(OnAnimationComplete);
    }

    public void CompleteMiniGame() => OnMiniGameComplete.Invoke();

    ICharacterNarrative Narrator => narrativeProvider ?? throw new InvalidOperationException($"Mini-game {Name} was not constructed with a narrator.");
}
