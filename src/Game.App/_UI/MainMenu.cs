/*
 * Runs the menu screen from the scene's start. Start either goes straight into the tutorial's
 * location or leaves the menu up, while OnEnable and OnDisable bracket what lives only as long as
 * the menu shows: the music, the blinking and the music-switch subscription. Buttons that lead to
 * another screen hide the menu, then hand over to the map, the packs or the location starter. Both
 * ways into a location pass through StartLocation, which subscribes with ListenForGameEnd, and the
 * end handlers open the map. Construct has to run before the menu is enabled, since OnEnable
 * already uses the sound manager.
 */
using System.Collections;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _Game;
using _TutorialNew;
using Engine;
using Engine.Audio;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;
using LocationsData_Locations_Part_1_1_NewLife_;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The main scene's first screen. On the very first run it stays hidden and starts the tutorial's
/// location; later it offers to continue the story, the chapters, the map of a part, the market,
/// the settings and the maker's other games, over a narrator who blinks and the menu music.
/// </summary>
public class MainMenu : Behaviour
{
    public const string IS_QUEST_SHOWN_TAG = "quest_shown_tag_";
    public const string IS_QUEST_MENU_AVAILABLE = "quest_menu_available_tag";

    /// <summary>The location the tutorial plays in.</summary>
    public const LocName TutorialLocation = LocName.NewLife;

    const float ToastOvershoot = 1.35f;

    public PackageMenu packageMenu = null!;
    public TutorialManager tutorialManager = null!;
    public SceneObject mainPanel = null!;
    public SceneObject questPanel = null!;
    public SceneObject googlePlayBtns = null!;
    public SceneObject appStoreBtns = null!;
    public SceneObject? ulvenGooglePlayBtn, ulvenAppStoreBtn, tavoGooglePlayBtn, tavoAppStoreBtn;
    public SoundInfo? bgSoundInfo;
    public MapMenu mapMenu = null!;
    public Canvas raycaster = null!;
    public RectTransform toastPanel = null!;
    public float toastTopPos;
    public float toastDownPos;
    public SceneObject leftEye = null!;
    public SceneObject rightEye = null!;
    public float delayBetweenBlinkMin = 2f;
    public float delayBetweenBlinkMax = 5f;
    public float eyeBlinkTime = 0.12f;

    PrefabsFactory _prefabsFactory = null!;
    LocationStarter _locationStarter = null!;
    GameConfig _gameConfig = null!;
    SoundManager _soundManager = null!;
    LoadingScreenController loadingScreen = null!;
    ILogger logger = null!;

    SoundHandle? bgAudio;
    /// <summary>
    /// Seconds of one slide; with the hold below, an undisturbed toast lasts about 0.7 + 2.5 + 0.7
    /// = 3.9 seconds.
    /// </summary>
    readonly float showDur = 0.7f;
    readonly float waitDurDur = 2.5f;
    Coroutine? toastCoroutine;
    Coroutine? eyesCoroutine;
    Tween toastTween;
    /// <summary>
    /// True while the toast slides out; it keeps a second HideToast from starting that slide again.
    /// </summary>
    bool isHiding;

    readonly Random random = new();
    readonly Action<bool> onMusicStateChanged;
    readonly Action<GamePartType> onTutorialLocationEnded, onGameEnded;
    GameManager? listenedManager;
    Action<GamePartType>? gameEndListener;

    public MainMenu()
    {
        // Each delegate is made once, so adding and removing a listener reuse the same object each
        // time the menu is enabled or a game starts.
        onMusicStateChanged = OnMusicStateChanged;
        onTutorialLocationEnded = OnTutorialLocationEnded;
        onGameEnded = OnGameEnded;
    }

    /// <summary>The loading screen may still be up from the start, over a menu that loads nothing.</summary>
    public void Construct(PrefabsFactory prefabsFactory, LocationStarter locationStarter, GameConfig gameConfig, SoundManager soundManager,
        LoadingScreenController loadingScreen, ILoggerFactory loggers)
    {
        this.loadingScreen = loadingScreen;
        _prefabsFactory = prefabsFactory;
        _locationStarter = locationStarter;
        _gameConfig = gameConfig;
        _soundManager = soundManager;
        logger = loggers.CreateLogger<MainMenu>();
    }

    /// <summary>
    /// Sets both panels before activating the object, so the menu appears with exactly one of them:
    /// true gives the main panel, false the maps.
    /// </summary>
    public void Show(bool activateMainPanel)
    {
        mainPanel.SetActive(activateMainPanel);
        questPanel.SetActive(!activateMainPanel);
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Start()
    {
        mainPanel.SetActive(true);
        questPanel.SetActive(false);
        ShowStoreLinks();
        if (DataLocalSaver.IsTutorialCompleted())
        {
            StartCoroutine(CloseLoadingScreen());
            return;
        }

        // The menu goes away before the location loads, and OnDisable silences its music with it;
        // a failed start shows it again.
        Hide();
        StartLocation(TutorialLocation, onTutorialLocationEnded, StartTutorial);
    }

    protected override void OnEnable()
    {
        HideToast();
        eyesCoroutine = StartCoroutine(Eyes());
        bgAudio = SoundManager.PlayMusic(bgSoundInfo);
        _soundManager.OnMusicStateChanged += onMusicStateChanged;
    }

    protected override void OnDisable()
    {
        bgAudio?.Stop();
        bgAudio = null;
        _soundManager.OnMusicStateChanged -= onMusicStateChanged;
        StopCoroutine(eyesCoroutine);
        eyesCoroutine = null;
        // The routine may have been stopped in mid-blink, so the eyes are opened by hand.
        ShowEyes(true);
    }

    /// <summary>
    /// The game's end is unsubscribed here and not in OnDisable, because the menu is disabled while
    /// the game it listens to is being played.
    /// </summary>
    protected override void OnDestroy() => ListenForGameEnd(null);

    public void OnContinueButtonClicked()
    {
        var next = DataLocalSaver.GetActiveLocNameEndToEndIndexNoQuest();
        var last = _gameConfig.GetLastLocNameNonQuest();
        Hide();
        // The next index lies past the last non-quest location when the story is finished. With a
        // last value of 12, an index of 12 still starts that location, while 13 opens the packs.
        if ((int)last < next)
        {
            ShowPacksMenu();
            return;
        }
        StartLocation((LocName)next, onGameEnded);
    }

    public void OnChaptersButtonClicked()
    {
        Hide();
        ShowPacksMenu();
    }

    public void OnChaptersLockedButtonClicked()
    {
        // A repeated tap starts the toast over; the earlier routine is stopped so that its timed
        // hide can't cut the new one short.
        StopCoroutine(toastCoroutine);
        toastCoroutine = StartCoroutine(ShowToast());
    }

    public void ShowMap(GamePartType partType)
    {
        Hide();
        // The handler makes the map's back button return to the maps panel; without one, MapMenu
        // would go to the packs.
        mapMenu.ShowMap(partType, () =>
        {
            logger.LogDebug("Show menu");
            Show(false);
        }, true);
    }

    public void OnMarketClicked()
    {
        // This blocks taps on the whole canvas the menu was built on, so the dialog's callback has
        // to turn them on again.
        EnableUIButtons(false);
        DialogsManager.ShowMarketDialog(() => EnableUIButtons(true));
    }

    public void OnSettingClicked()
    {
        EnableUIButtons(false);
        DialogsManager.ShowSettingDialog(_ => EnableUIButtons(true));
    }

    public void OpenUlvenPlayGoogle() => OpenStoreLink(_gameConfig.GooglePlay_ULVEN_StoreLink);

    public void OpenUlvenAppStore() => OpenStoreLink(_gameConfig.AppStore_ULVEN_Link);

    public void OpenTavoPlayGoogle() => OpenStoreLink(_gameConfig.GooglePlay_TAVO_StoreLink);

    public void OpenTavoAppStore() => OpenStoreLink(_gameConfig.AppStore_TAVO_Link);

    public void EnableUIButtons(bool isEnabled) => raycaster.BlocksRaycasts = isEnabled;

    public void OnTutorialLocationEnded(GamePartType partType)
    {
        ListenForGameEnd(null);
        Hide();
        // Passing false lets the map consider every after-location follow-up; OnGameEnded passes
        // true, which limits it to the part-completed dialog.
        mapMenu.ShowMap(partType, false);
    }

    public void OnGameEnded(GamePartType partType)
    {
        ListenForGameEnd(null);
        mapMenu.ShowMap(partType, true);
    }

    public void OnMusicStateChanged(bool isOn)
    {
        // The handle can be missing or finished when the switch changes, so the music is started
        // again first; if that gives no handle there is no volume to set.
        if (bgAudio is not { IsPlaying: true })
        {
            bgAudio = SoundManager.PlayMusic(bgSoundInfo);
            if (bgAudio is null) return;
        }
        // Value returns a copy of a struct, and C# refuses to set a property on such a temporary,
        // hence the local.
        var music = bgAudio.Value;
        // Switching music off only mutes it: the loop keeps its handle and comes back at the
        // configured volume.
        music.Volume = isOn ? bgSoundInfo!.volume : 0f;
    }

    public void HideToast()
    {
        // The waiting routine is stopped first, otherwise it would ask for another hide later.
        // When ShowToast itself calls this, it is at its last statement and loses nothing.
        StopCoroutine(toastCoroutine);
        toastCoroutine = null;
        if (isHiding || !toastPanel.SceneObject.ActiveSelf) return;
        toastTween.Kill();
        isHiding = true;
        toastTween = TweenToastTo(toastTopPos).SetEase(Ease.InBack, ToastOvershoot).OnComplete(() =>
        {
            isHiding = false;
            toastPanel.SceneObject.SetActive(false);
        });
    }

    /// <summary>
    /// Both the tutorial and Continue start their location here: a failed start brings the menu
    /// back under the error, and only a started game is listened to for its end.
    /// </summary>
    void StartLocation(LocName locName, Action<GamePartType> onEnded, Action? onStarted = null) =>
        _locationStarter.StartLocation(locName,
            () =>
            {
                // The end listener is attached before the tutorial starts, so an end raised during
                // onStarted is heard too.
                ListenForGameEnd(onEnded);
                onStarted?.Invoke();
            },
            error => DialogsManager.ShowErrorDialog(error.Message, _ => Show(true)));

    /// <summary>The location starter hands the office to the game before it answers.</summary>
    void StartTutorial()
    {
        // If no game is running, or its location is of another type, the tutorial is silently not
        // started.
        if (GameManager.shared?.game?.Location is LocNewLife office) tutorialManager.StartTutorial(office);
    }

    void ShowPacksMenu() => packageMenu.Show();

    void ShowStoreLinks()
    {
        // A desktop has no store of its own: every link the settings give is offered, an empty one is not.
        googlePlayBtns.SetActive(true);
        appStoreBtns.SetActive(true);
        ulvenGooglePlayBtn?.SetActive(_gameConfig.GooglePlay_ULVEN_StoreLink.Length > 0);
        ulvenAppStoreBtn?.SetActive(_gameConfig.AppStore_ULVEN_Link.Length > 0);
        tavoGooglePlayBtn?.SetActive(_gameConfig.GooglePlay_TAVO_StoreLink.Length > 0);
        tavoAppStoreBtn?.SetActive(_gameConfig.AppStore_TAVO_Link.Length > 0);
    }

    void OpenStoreLink(string link) => World!.OpenUrl(link);

    /// <summary>At most one subscription, to the manager it was made on; null ends it.</summary>
    void ListenForGameEnd(Action<GamePartType>? listener)
    {
        if (listenedManager is not null && gameEndListener is not null) listenedManager.OnGameEndedEvent -= gameEndListener;
        listenedManager = null;
        gameEndListener = null;
        // With no manager alive both fields stay null, so a later call has nothing to remove.
        if (listener is null || GameManager.shared is not { } manager) return;
        manager.OnGameEndedEvent += listener;
        listenedManager = manager;
        gameEndListener = listener;
    }

    IEnumerator CloseLoadingScreen()
    {
        yield return loadingScreen.WaitUntilProgressFinishes();
        loadingScreen.HideLoadingScreen();
    }

    IEnumerator ShowToast()
    {
        // The flag is cleared because this toast may interrupt a slide out; left true, it would
        // make the HideToast at the end return early and the toast would stay.
        isHiding = false;
        toastPanel.SceneObject.SetActive(true);
        toastTween.Kill();
        var position = toastPanel.AnchoredPosition;
        // Each toast starts from the top height, even if the previous one was caught halfway; the
        // horizontal position is kept.
        toastPanel.AnchoredPosition = new(position.X, toastTopPos);
        toastTween = TweenToastTo(toastDownPos).SetEase(Ease.OutBack, ToastOvershoot);
        yield return toastTween.WaitForCompletion();
        yield return Seconds(waitDurDur);
        HideToast();
    }

    Tween TweenToastTo(float height) => toastPanel.TweenAnchorPos(new(toastPanel.AnchoredPosition.X, height), showDur);

    /// <summary>One flat routine with waits on the scene's clock: it runs as long as the menu shows and allocates nothing.</summary>
    IEnumerator Eyes()
    {
        while (true)
        {
            // Picks a pause evenly between the two limits: with 2 and 5, a draw of 0.5 gives 3.5
            // seconds.
            var delay = delayBetweenBlinkMin + (float)random.NextDouble() * (delayBetweenBlinkMax - delayBetweenBlinkMin);
            for (var waited = 0f; waited < delay; waited += DeltaTime) yield return null;
            var r1 = random.NextDouble();
            var r2 = random.NextDouble();
            // About three blinks in ten use one eye, where r2 picks which. Otherwise r2 picks the
            // number of blinks: r1 = 0.4 and r2 = 0.3 blink both eyes twice, while r1 = 0.9 and r2
            // = 0.3 blink the right eye once.
            var oneEye = r1 > 0.7;
            var eye = r2 > 0.5 ? leftEye : rightEye;
            var blinks = oneEye || r2 > 0.5 ? 1 : 2;
            for (var blink = 0; blink < blinks; blink++)
            {
                // The first pass hides the open eye and the second shows it, each held for
                // eyeBlinkTime, so a blink takes about 0.24 seconds and ends open.
                for (var shown = 0; shown < 2; shown++)
                {
                    if (oneEye) eye.SetActive(shown == 1);
                    else ShowEyes(shown == 1);
                    for (var waited = 0f; waited < eyeBlinkTime; waited += DeltaTime) yield return null;
                }
            }
        }
    }

    void ShowEyes(bool shown)
    {
        leftEye.SetActive(shown);
        rightEye.SetActive(shown);
    }

    float DeltaTime => World!.Time.DeltaTime;

    IEnumerator Seconds(float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += DeltaTime) yield return null;
    }
}
