using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _LocationsCore;
using Engine;
using _UI;

namespace _Game;

/// <summary>
/// The main scene's game controller: starts a game for a loaded location, drives the heads-up
/// display around it and raises <see cref="OnGameEndedEvent"/> when the game is over.
/// </summary>
public class GameManager : Behaviour
{
    const int FrameRate = 60;

    public UIGamePlay uiGamePlay = null!;
    public HintsController? hintsController;
    public Game gameMain = null!;
    public Engine.Transform? topLocPos;
    public Engine.Transform? bottomLocPos;

    /// <summary>Raised with the part of the location whose game has ended.</summary>
    public event Action<GamePartType>? OnGameEndedEvent;

    GlobalResourcesStore? globalResourcesStore;
    CameraProvider? cameraProvider;
    TimeProvider clock = TimeProvider.System;
    GamePartType currentGamePartTypeActive;

    static readonly WorldLocal<GameManager> instances = new();

    /// <summary>The first instance of the current world; a later duplicate destroys itself.</summary>
    public static GameManager? shared => instances.Value;

    public Game? game { get; private set; }

    /// <summary>The play-time measurement of the current first play of a location, or none.</summary>
    public LocPlayTimeTracker? locPlayTimeTracker { get; private set; }

    public void Construct(GlobalResourcesStore globalResourcesStore, CameraProvider cameraProvider, TimeProvider clock)
    {
        this.globalResourcesStore = globalResourcesStore;
        this.cameraProvider = cameraProvider;
        this.clock = clock;
    }

    protected override void Awake()
    {
        var first = instances.Get(World!);
        if (first is null) instances.Set(World!, this);
        else if (first != this) SceneObject.Destroy();
        World!.Time.TargetFrameRate = FrameRate;
    }

    protected override void Start()
    {
        if (bottomLocPos is not null && topLocPos is not null)
            globalResourcesStore?.SetLocationsConstraint(bottomLocPos, topLocPos);
    }

    protected override void OnApplicationPause(bool paused) => locPlayTimeTracker?.appPaused(paused);

    // A duplicate destroying itself must not take the first instance's place away.
    protected override void OnDestroy()
    {
        if (World is { } world) instances.Clear(world, this);
    }

    public void StartGame(GamePartType gamePartType, Location loadedLocation)
    {
        currentGamePartTypeActive = gamePartType;
        cameraProvider?.ResetMainCameraToOriginSize();
        game = gameMain;
        uiGamePlay.SceneObject.SetActive(true);
        uiGamePlay.ShowDarkStartCover(true);
        game.OnReadyCallback = OnLocationReady;
        game.OnGameFinished = OnGameEnded;
        game.InitGame(loadedLocation);
    }

    public void OnLocationReady(Location location)
    {
        uiGamePlay.ResetUIItemsState();
        uiGamePlay.Init(location);
        uiGamePlay.ShowDarkStartCover(false);
        hintsController?.Init(location);
        if (game!.IsAlreadyCompleted) return;
        if (locPlayTimeTracker is { } previous) location.OnLocEndedCallback -= previous.locFinishedEvent;
        locPlayTimeTracker = new LocPlayTimeTracker(clock);
        location.OnLocEndedCallback += locPlayTimeTracker.locFinishedEvent;
    }

    public void OnGameEnded(Location location)
    {
        OnGameEndedEvent?.Invoke(currentGamePartTypeActive);
        uiGamePlay.ResetUIItemsState();
        uiGamePlay.SceneObject.SetActive(false);
        SoundManager.shared.StopLocationBgMusic();
    }

    /// <summary>Records the part and reports its game as ended, which shows the part's map.</summary>
    public void OpenMap(GamePartType gamePartType, bool isFromPacksMenu)
    {
        currentGamePartTypeActive = gamePartType;
        OnGameEndedEvent?.Invoke(gamePartType);
    }

    public void BackButtonClicked() => game?.FinishGame();
}
