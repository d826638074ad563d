using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _CoreServicesAndTools._SoundManaging;
using _BackpackScripts;
using _Items;
using Engine;

namespace _LocationsCore;

/// <summary>
/// The root of one playable location. The game flow calls <see cref="Init"/>, then
/// <see cref="LocStartPoint"/>, later <see cref="ActivateLastElement"/>; the clue's completion ends it.
/// </summary>
public abstract class Location : Behaviour
{
    public List<Findable> findableItems = [];
    public LocationTextsData textsData = new();
    public SoundInfo? bgMusic;
    public ItemClue? clueItem;
    public CharacterSkin characterSkinInLocation;

    public Action? OnLocStartedCallback;
    public Action<Location, bool>? OnLocEndedCallback;
    public Action<Location>? OnClueActivated;

    protected ICharacterNarrative? _narrativeProvider;
    protected HintsProvider? _hintsProvider;
    protected IAnalyticsHelper? _analyticsHelper;

    Backpack? _backpack;
    readonly List<Engine.Transform> descendants = [];
    bool isEnding;

    public LocationTextsData LocTextData => textsData;

    public CharacterSkin CharacterSkin => characterSkinInLocation;

    public List<Findable> Findables => findableItems;

    public SoundInfo? BgMusicInfo => bgMusic;

    /// <summary>The first backpack below the location, found by <see cref="Init"/>; most locations have none.</summary>
    public Backpack? Backpack => _backpack;

    public abstract LocName LocName { get; }

    public void Construct(ICharacterNarrative narrativeProvider, HintsProvider hintsProvider, IAnalyticsHelper analyticsHelper)
    {
        _narrativeProvider = narrativeProvider;
        _hintsProvider = hintsProvider;
        _analyticsHelper = analyticsHelper;
    }

    public virtual void Init()
    {
        Narrator.SetSkin(characterSkinInLocation);
        _backpack = SceneObject.GetComponentInChildren<Backpack>(includeInactive: true);
        descendants.Clear();
        Extensioner.Find(Transform, descendants);
        foreach (var child in descendants)
        {
            if (child.GetComponent<ItemInter>() is { } item) item.InitializeItem(this);
            if (_backpack is not null && child.GetComponent<ItemForBackpack>() is { } forBackpack) forBackpack.Initialize(_backpack);
            var scale = child.LocalScale;
            if (scale.Z != 1f) child.LocalScale = scale with { Z = 1f };
        }
        InitializeCurrentHintsState();
        clueItem?.Initialize(this);
        SetLocEndedCallback();
    }

    /// <summary>One hint row per findable and a last one for the clue; each scene step tracker completes its cell.</summary>
    public void InitializeCurrentHintsState()
    {
        Hints.InitializeLocationState(findableItems.Count + 1, textsData.hintsData);
        for (var i = 0; i < findableItems.Count; i++) ConnectSteps(findableItems[i].HintsTracker, i);
        ConnectSteps(clueItem?.HintsTracker, findableItems.Count);
    }

    void ConnectSteps(HintsTracker? tracker, int row)
    {
        if (tracker is null) return;
        var hints = Hints;
        for (var step = 0; step < tracker.HintStepTrackers.Count; step++)
        {
            var column = step;
            tracker.HintStepTrackers[step].OnStepCompleted += () => hints.CompleteStep(row, column);
        }
    }

    /// <summary>A location without a clue (an authoring fault, reported by the game flow) simply never ends.</summary>
    public virtual void SetLocEndedCallback()
    {
        if (clueItem is not null) clueItem.OnClueCompletedCallback += LocEndPoint;
    }

    protected override void OnDestroy() => SoundManager.StopAllSounds();

    public virtual void LocStartPoint()
    {
        PlayBgMusic();
        ShowInitialSheriffDialog(() => OnLocStartedCallback?.Invoke(), isMonolog: true);
    }

    public void PlayBgMusic() => SoundManager.shared.PlayLocationBgMusic(bgMusic);

    public virtual void ShowInitialSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
        ShowSheriffText(textsData.characterStartText, dialogProcessFinished, isMonolog);

    public virtual void ShowFinalSheriffDialog(Action? dialogProcessFinished, bool isMonolog) =>
        ShowSheriffText(textsData.characterEndText, dialogProcessFinished, isMonolog);

    public void ActivateLastElement()
    {
        clueItem?.Activate();
        OnClueActivated?.Invoke(this);
        Analytics.LogClueActivated_I(LocName, ClueName);
    }

    /// <summary>
    /// Ends the location once per play: content (or a debug button) may complete the clue again,
    /// which must neither repeat the closing line nor report a second end.
    /// </summary>
    public void LocEndPoint(bool isClueFound)
    {
        if (isEnding) return;
        isEnding = true;
        ShowFinalSheriffDialog(() =>
        {
            SoundManager.shared.StopLocationBgMusic();
            OnLocEndedCallback?.Invoke(this, isClueFound);
        }, isMonolog: true);
        Analytics.LogClueFound_I(LocName, ClueName);
    }

    /// <exception cref="InvalidCastException">The location's text asset is of another class.</exception>
    public T LocText<T>() where T : LocationTextsData =>
        textsData as T ?? throw new InvalidCastException("Cannot cast textData to type " + typeof(T).Name);

    void ShowSheriffText(LocationText text, Action? dialogProcessFinished, bool isMonolog)
    {
        var narrative = text.ConvertToNarrative();
        void Close() => dialogProcessFinished?.Invoke();
        if (isMonolog) Narrator.ShowMonolog(narrative, Close);
        else Narrator.ShowDialog(narrative, isLeft: true, Close);
    }

    ICharacterNarrative Narrator => _narrativeProvider ?? throw new InvalidOperationException($"Location {Name} was not constructed with a narrator.");

    HintsProvider Hints => _hintsProvider ?? throw new InvalidOperationException($"Location {Name} was not constructed with hints.");

    IAnalyticsHelper Analytics => _analyticsHelper ?? throw new InvalidOperationException($"Location {Name} was not constructed with analytics.");

    string ClueName => clueItem?.Name ?? "";
}
