/*
 * Runs the guided opening of the office as one coroutine. Construct hands over the item bar and
 * the narrator, then StartTutorial takes the location and starts TutorialIdle, which waits until
 * the location is ready and runs the step coroutines in order. A step puts up its text through
 * Info, builds a hand with Click, Swipe or Drag and yields a ShowTutorial overload, which polls
 * the location's flags until the player has acted. If the game ends first, StopTutorial cuts the
 * script short. The steps share the hand's pivot and the hand delay, so NotesStep, which changes
 * both, sets them back for those after it.
 */
using System.Collections;
using System.Numerics;
using _Analytics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._NarrativesManagement;
using _Game;
using _Items;
using _LocationsCore;
using _UI;
using Engine;
using Engine.Routines;
using LocationsData_Locations_Part_1_1_NewLife_;

namespace _TutorialNew;

/// <summary>
/// Walks a new player through the office one action at a time: the interface panels and the
/// location are locked, one target is handed back, the instruction shows in the info pop-up and
/// the target's icon lights on the item bar; a player who does not act soon gets the veil and the
/// pointing hand. Steps of findables found on an earlier visit are left out.
/// </summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>
    /// Item bar index lit during the coffee, computer and floppy actions; the other steps light
    /// their findable's own Index.
    /// </summary>
    const int ClueSlot = 5;
    /// <summary>
    /// Indexes for the screens controller: the enter button's action ends once screen 1 is active,
    /// the exit button's once screen 0 is.
    /// </summary>
    const int WorkshopScreen = 1, OfficeScreen = 0;
    const float DefaultDelayBeforeHandAnim = 3f;
    /// <summary>
    /// A turn of -270 degrees about Z, the same orientation as +90.
    /// </summary>
    static readonly Vector3 HandTurnedToDoor = new(0, 0, -270);
    static readonly WaitForSeconds HalfSecond = new(0.5f);
    static readonly Action NoAction = static () => { };

    public SceneObject topPanelBlocker = null!;
    public SceneObject bottomPanelBlocker = null!;
    public PopupInfoPanel infoPanel = null!;
    public LocNewLife? loc;
    public TutorialBase? tutorial;
    public bool isLocationStarted;
    public TextData_NewLife? locText;
    public UIGamePlay? uiGamePlay;
    public NarrativeProvider? narrativeProvider;
    /// <summary>
    /// Seconds TutorialBase gives the player before the veil and hand appear; NotesStep drops it to
    /// 0 for the exit button only.
    /// </summary>
    public float currentDelayBeforeHandAnim = DefaultDelayBeforeHandAnim;

    Coroutine? script;
    /// <summary>
    /// The manager subscribed to, kept so that unsubscribing reaches that same object even if
    /// GameManager.shared has changed since.
    /// </summary>
    GameManager? listenedManager;
    /// <summary>
    /// One stored delegate serves both += and -=; a lambda written out at each place would be a
    /// different delegate and would not be removed.
    /// </summary>
    readonly Action<GamePartType> gameEnded;

    public TutorialManager() => gameEnded = _ => StopTutorial();

    public float CurrentDelayBeforeHandAnim => currentDelayBeforeHandAnim;

    /// <summary>Running, from the start until the floppy has loaded.</summary>
    public bool IsRunning => script is { IsDone: false };

    /// <summary>
    /// Either may be missing at run time: without the item bar nothing is lit, and without the
    /// narrator the spoken passages are skipped.
    /// </summary>
    public void Construct(UIGamePlay uiGamePlay, NarrativeProvider narrativeProvider)
    {
        this.uiGamePlay = uiGamePlay;
        this.narrativeProvider = narrativeProvider;
    }

    /// <summary>
    /// Must run before any step, since Text, Click and ShowTutorial rely on the fields set here.
    /// The object is switched on first because the builder leaves it inactive.
    /// </summary>
    public void StartTutorial(LocNewLife location)
    {
        ArgumentNullException.ThrowIfNull(location);
        SceneObject.SetActive(true);
        tutorial = new TutorialBase(this);
        loc = location;
        locText = location.LocText<TextData_NewLife>();
        infoPanel.Hide();
        isLocationStarted = false;
        location.OnLocStartedCallback += OnLocStartedCallback;
        // The door is shut at once; the rest of the location is locked later, when TutorialIdle
        // sees it initialized.
        location.enterBtn?.EnableInteraction(false);
        DataLocalSaver.SaveTutorialStarted();
        ListenForGameEnd(GameManager.shared);
        script = StartCoroutine(TutorialIdle());
    }

    public void OnLocStartedCallback() => isLocationStarted = true;

    public void BlockUI(bool block)
    {
        topPanelBlocker.SetActive(block);
        bottomPanelBlocker.SetActive(block);
    }

    public void ShowDarkOverlay(bool show) => loc?.darkOverlay?.SetActive(show);

    /// <summary>
    /// Opens the target for this one action and closes it again after the wait that follows, so it
    /// does not answer taps during later steps. A null target is skipped, but the hand and the
    /// condition still run.
    /// </summary>
    public IEnumerator ShowTutorial(ClickCatcher? clickCatcher, IHandAnimation handAnim, int itemIndex, Func<bool> waitWhile, float waitAfter,
        params ItemToHighlight?[] itemsToHighlight)
    {
        clickCatcher?.EnableInteraction(true);
        yield return ShowTutorial(handAnim, itemIndex, waitWhile, waitAfter, itemsToHighlight);
        clickCatcher?.EnableInteraction(false);
    }

    public IEnumerator ShowTutorial(ItemInter? itemToEnable, IHandAnimation handAnim, int itemIndex, Func<bool> waitWhile, float waitAfter,
        params ItemToHighlight?[] itemsToHighlight)
    {
        itemToEnable?.EnableInteraction(true);
        yield return ShowTutorial(handAnim, itemIndex, waitWhile, waitAfter, itemsToHighlight);
        itemToEnable?.EnableInteraction(false);
    }

    /// <summary>
    /// The shared core of the overloads. A negative itemIndex leaves the item bar alone; otherwise
    /// the icon stays lit through the action and through waitAfter as well. The action counts as
    /// done as soon as waitWhile returns false, so a condition that is false from the start passes
    /// without veil or hand.
    /// </summary>
    public IEnumerator ShowTutorial(IHandAnimation handAnim, int itemIndex, Func<bool> waitWhile, float waitAfter, params ItemToHighlight?[] itemsToHighlight)
    {
        if (itemIndex >= 0)
        {
            uiGamePlay?.HighlightItemForTutorial(itemIndex);
            uiGamePlay?.NavigateToItem(itemIndex);
        }
        yield return tutorial!.ShowTutorial(waitWhile, handAnim, itemsToHighlight);
        if (waitAfter > 0f) yield return new WaitForSeconds(waitAfter);
        if (itemIndex >= 0) uiGamePlay?.ResetTutorialHighlight(itemIndex);
    }

    /// <summary>
    /// Unsubscribes, so a manager that outlives this object does not call into it.
    /// </summary>
    protected override void OnDestroy() => ListenForGameEnd(null);

    /// <summary>
    /// The order matters: the location is locked only once initialized, and the first instruction
    /// waits until it has started. The computer and clue steps have no findable to check, so they
    /// run on each visit, while the others are skipped when IsFound says so.
    /// </summary>
    IEnumerator TutorialIdle()
    {
        var location = loc!;
        while (!location.IsLocationInitialized) yield return null;
        location.DisableInteractionForTutorial();
        BlockUI(true);
        // Started before the tutorial heard of it, the location has nothing more to say.
        while (!isLocationStarted && GameManager.shared?.game is not { IsLocationStarted: true }) yield return null;

        if (!IsFound(location.coffeeMug)) yield return CoffeeStep(location);
        if (!IsFound(location.book)) yield return BookStep(location);
        if (!IsFound(location.pen)) yield return PenStep(location);
        yield return ComputerStep(location);
        if (!IsFound(location.laptop)) yield return LaptopStep(location);
        if (!IsFound(location.notes)) yield return NotesStep(location);
        yield return ClueStep(location);

        DataLocalSaver.SaveTutorialCompleted();
        AnalyticsLogger.LogTutFinished();
        infoPanel.Hide();
        BlockUI(false);
        // The script is over, so the end of the game no longer concerns it.
        ListenForGameEnd(null);
    }

    /// <summary>
    /// Two actions in sequence: the robot's button, then the mug, which is switched on only after
    /// the robot's animation has finished.
    /// </summary>
    IEnumerator CoffeeStep(LocNewLife l)
    {
        Info(Text.infoCoffee_1);
        yield return ShowTutorial(l.coffeeRobotButton, Click(l.coffeeRobotButton), ClueSlot, () => !l.IsCoffeeRobotClicked, 0.7f);
        l.coffeeRobotButton?.EnableInteraction(false);
        while (!l.IsCoffeeRobotAnimFinished) yield return null;
        yield return HalfSecond;

        Info(Text.infoCoffee_2);
        var mug = l.coffeeMug!;
        mug.SceneObject.SetActive(true);
        // The pattern is false for a null owner as well as for a placed one, so a missing owner
        // ends the wait instead of holding the tutorial here. The other IsPlaced conditions work
        // the same way.
        yield return ShowTutorial(mug.ItemDefClickOwner, Click(mug), ClueSlot, () => mug.ItemDefClickOwner is { IsPlaced: false }, 0f, l.coffeeMugHighlight);
        infoPanel.Hide();
    }

    IEnumerator BookStep(LocNewLife l)
    {
        var book = l.book!;
        Info(Text.infoForBook);
        yield return ShowTutorial(book.ItemDefClickOwner, Click(book), book.Index, () => !book.IsCurrentlyFound, 1f, l.bookHighlight);
        infoPanel.Hide();
    }

    IEnumerator PenStep(LocNewLife l)
    {
        var pen = l.pen!;
        Info(Text.infoForPen_1);
        // The box has to be swiped aside before the pen is asked for, yet the pen's slot is lit
        // for both actions.
        yield return ShowTutorial(l.box, Swipe(l.box), pen.Index, () => l.box is { IsPlaced: false }, 1f, l.boxHighlight);
        infoPanel.Hide();
        Info(Text.infoForPen_2);
        yield return ShowTutorial(pen.ItemDefClickOwner, Click(pen), pen.Index, () => !pen.IsCurrentlyFound, 1f, l.penHighlight);
        infoPanel.Hide();
    }

    IEnumerator ComputerStep(LocNewLife l)
    {
        Info(Text.infoFloppy_1);
        // The tap is taken by compOpener, while the hand points at compHighlight.
        yield return ShowTutorial(l.compOpener, Click(l.compHighlight), ClueSlot, () => !l.IsCompOpened, 0f, l.compHighlight);
        Info(Text.infoFloppy_2);
        yield return ShowTutorial(l.okButton, Click(l.okButton), ClueSlot, () => !l.IsOkClickedFinished, 0f, l.okButtonHighlight);
        while (!l.IsCompAnimFinished) yield return null;
        infoPanel.Hide();
        if (narrativeProvider is not null) yield return narrativeProvider.ShowCurrentNarrativeWaiting(Text.daskSaysAfterComp.ConvertToNarrative(), isLeft: false);
    }

    IEnumerator LaptopStep(LocNewLife l)
    {
        var laptop = l.laptop!;
        yield return l.ShowSmoke();
        yield return new WaitForSeconds(1.7f);
        Info(Text.infoLaptop_1);
        // Passes straight through when the workshop is already on screen.
        yield return DoorAction(l, laptop.Index);

        var extinguisher = l.extinguisherDrag;
        extinguisher?.EnableInteraction(true);
        Info(Text.infoLaptop_2);
        // Placing the extinguisher only ends the drag; the laptop is not asked for until the
        // extinguishing animation has finished too.
        yield return ShowTutorial(extinguisher, Drag(extinguisher, l.fireAnim), laptop.Index, () => extinguisher is { IsPlaced: false }, 0f, l.extinguisherHighlight);
        while (!l.IsExtinguishAnimFinished) yield return null;
        Info(Text.infoLaptop_3);
        yield return ShowTutorial(laptop.ItemDefClickOwner, Click(laptop), laptop.Index, () => !laptop.IsCurrentlyFound, 0f, l.laptopHighlight);
        infoPanel.Hide();
    }

    IEnumerator NotesStep(LocNewLife l)
    {
        var notes = l.notes!;
        // The drawer, the cassette, the exit and the backpack all light the notes' slot, as they
        // lead up to that one findable.
        var slot = notes.Index;
        Info(Text.audioTape_1);
        yield return DoorAction(l, slot);
        yield return ShowTutorial(l.drawer, Click(l.drawer), slot, () => l.drawer is { IsPlaced: false }, 0f, l.drawerHighlight);
        Info(Text.audioTape_2);
        yield return ShowTutorial(l.cassette, Click(l.cassette), slot, () => l.cassette is { IsPlaced: false }, 0f, l.cassetteHighlight);
        while (!l.IsCassetteMovedBackpack) yield return null;

        Info(Text.audioTape_3);
        // With a delay of 0 the veil and the hand come for the exit without the usual 3 s of
        // grace.
        currentDelayBeforeHandAnim = 0f;
        if (l.handPivot is { } pivot) pivot.LocalEulerAngles = HandTurnedToDoor;
        yield return ShowTutorial(l.exitBtn, Click(l.exitBtn), slot, () => !IsScreenActive(l, OfficeScreen), 0f, l.exitHighlight);
        currentDelayBeforeHandAnim = DefaultDelayBeforeHandAnim;
        // The hand animations set the pivot's position but not its rotation, so the turn would
        // otherwise carry over to the next hand.
        if (l.handPivot is { } turned) turned.LocalEulerAngles = Vector3.Zero;
        yield return HalfSecond;

        Info(Text.audioTape_4);
        var backpack = l.Backpack;
        backpack?.Show();
        // Held for the length of the cassette drag and lifted right after it.
        backpack?.BlockBackpack(true);
        var cassette = l.cassetteInBackpack;
        yield return ShowTutorial(cassette, Drag(cassette, l.cassetteDragTarget), slot, () => cassette is { IsPlaced: false }, 0f,
            l.cassetteInBackpackHighlight, l.playerHighlight);
        backpack?.BlockBackpack(false);
        backpack?.EnableInteraction(false);
        infoPanel.Hide();
        yield return HalfSecond;

        Info(Text.audioTape_5);
        yield return ShowTutorial(notes.ItemDefClickOwner, Click(notes), slot, () => notes.ItemDefClickOwner is { IsPlaced: false }, 0f, l.notesHighlight);
        yield return HalfSecond;
        infoPanel.Hide();
    }

    IEnumerator ClueStep(LocNewLife l)
    {
        if (narrativeProvider is not null) yield return narrativeProvider.ShowMonologWaitForClose(Text.daskSpeaksAboutFloppyText.ConvertToNarrative(), null);
        Info(Text.clue_1);
        yield return ShowTutorial(l.floppyClick, Click(l.floppyClick), ClueSlot, () => !l.IsFloppyClicked, 0f, l.floppyClickHighlight);
        while (!l.IsFloppyMovedBackpack) yield return null;

        Info(Text.clue_2);
        l.enterBtn?.EnableInteraction(true);
        // When the workshop is already active the condition is false from the start and the action
        // ends without the hand.
        yield return ShowTutorial(l.enterBtn, Click(l.enterBtn), ClueSlot, () => !IsScreenActive(l, WorkshopScreen), 0f, l.doorHighlight);
        yield return HalfSecond;

        Info(Text.clue_3);
        var backpack = l.Backpack;
        backpack?.Show();
        // Set for the drag only and cleared as soon as the floppy is placed. Once the clue
        // animation after it ends, TutorialIdle records the tutorial as completed.
        if (backpack is not null) backpack.TimeLocked = true;
        var floppy = l.floppyDrag;
        yield return ShowTutorial(floppy, Drag(floppy, l.floppyDragTarget), ClueSlot, () => floppy is { IsPlaced: false }, 0f, l.floppyTargetHighlight);
        if (backpack is not null) backpack.TimeLocked = false;
        while (!l.IsFloppyClueAnimationFinished) yield return null;
    }

    /// <summary>
    /// Leads the player into the workshop for the calling step, lighting that step's slot. It keeps
    /// the instruction already on show, so the caller sets the text first.
    /// </summary>
    IEnumerator DoorAction(LocNewLife l, int slot)
    {
        if (IsScreenActive(l, WorkshopScreen)) yield break;
        yield return ShowTutorial(l.enterBtn, Click(l.enterBtn), slot, () => !IsScreenActive(l, WorkshopScreen), 0f, l.doorHighlight);
    }

    /// <summary>The location went while the tutorial ran (the game was quit): the interface is handed back.</summary>
    void StopTutorial()
    {
        // A script that never started or has already finished leaves nothing to undo.
        if (!IsRunning) return;
        StopCoroutine(script);
        script = null;
        ListenForGameEnd(null);
        uiGamePlay?.ResetTutorialHighlight(ClueSlot);
        infoPanel.Hide();
        BlockUI(false);
    }

    /// <summary>
    /// Drops the old subscription before taking the new one, so two calls with the same manager
    /// still leave a single handler; null only unsubscribes.
    /// </summary>
    void ListenForGameEnd(GameManager? manager)
    {
        if (listenedManager is not null) listenedManager.OnGameEndedEvent -= gameEnded;
        listenedManager = manager;
        if (manager is not null) manager.OnGameEndedEvent += gameEnded;
    }

    /// <summary>
    /// The close button is off, so the text stays until the script replaces or hides it.
    /// </summary>
    void Info(LocationText text) => infoPanel.Show(text.ConvertToTutorialText(), enableCloseBtn: false, NoAction);

    TextData_NewLife Text => locText!;

    /// <summary>A missing target (an authoring fault) leaves the hand where its pivot is.</summary>
    ClickAnimation Click(Component? target) => new(target?.Transform ?? loc!.handPivot!, loc!.handAnim!, loc.handPivot!);

    SwipeAnimation Swipe(Component? target) => new(target?.Transform ?? loc!.handPivot!, loc!.handAnim!, loc.handPivot!, isRight: true);

    /// <summary>
    /// A missing end falls back to the hand's own pivot. Without a destination the carry goes
    /// nowhere, because DragAnimation has just moved the pivot to the start; without a start, the
    /// hand stays at the destination after its first lap.
    /// </summary>
    DragAnimation Drag(Component? from, Component? to) =>
        new(from?.Transform ?? loc!.handPivot!, to?.Transform ?? loc!.handPivot!, loc!.handAnim!, loc.handPivot!);

    /// <summary>
    /// A missing findable counts as found, so its step is skipped; this is what lets the steps use
    /// the findables with no null check.
    /// </summary>
    static bool IsFound(Findable? findable) => findable is null || findable.IsFound;

    /// <summary>
    /// Without a screens controller each screen counts as active, so waits for a change of screen
    /// end at once.
    /// </summary>
    static bool IsScreenActive(LocNewLife l, int screen) => l.screensController?.IsScreenActive(screen) ?? true;
}
