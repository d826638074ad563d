/*
 * Holds the first location's scene references and turns what happens in it into flags that the
 * tutorial can wait on. Init comes first: it hides what appears later and subscribes to the clue's
 * callbacks and to the items' moves into the backpack. After that the On... methods receive the
 * player's actions; some set a flag at once, others start a coroutine that plays the reaction and
 * mostly sets its flag as the last steps. The stored flags only go from false to true, except
 * IsExtinguishAnimFinished, which is cleared each time the extinguisher is placed.
 */
using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._SoundManaging;
using _BackpackScripts;
using _Items;
using _LocationsCore;
using _LocScreensControl;
using _Utils;
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Microsoft.Extensions.Logging;

namespace LocationsData_Locations_Part_1_1_NewLife_;

/// <summary>
/// Dask's office above the bicycle shop and the workshop behind it: the first location, and the
/// tutorial's scene. It plays its own small reactions (coffee, fire, cassette, smoke) and raises
/// the flags the tutorial waits for; every scene object the tutorial points at is a field here.
/// </summary>
public sealed class LocNewLife : Location
{
    public ScreensController? screensController;
    /// <summary>
    /// The backpack object that FlyBackpackToIcon switches on; DisableInteractionForTutorial goes
    /// through the inherited Backpack member instead.
    /// </summary>
    public Backpack? backpack;
    public Engine.Transform? backpackIcon;
    public SceneObject? darkOverlay;
    public SkeletonAnimation? handAnim;
    public Engine.Transform? handPivot;

    public ClickCatcher? enterBtn;
    public ClickCatcher? exitBtn;
    public ClickCatcher? compOpener;
    public ClickCatcher? okButton;
    public ClickCatcher? coffeeRobotButton;
    public ClickCatcher? floppyClick;

    public Findable? book;
    public Findable? pen;
    public Findable? laptop;
    public Findable? notes;
    public Findable? coffeeMug;

    public ItemDefSwipe? box;
    public ItemDefClick? drawer;
    public ItemDefClick? cassette;
    public ItemDefClick? backpackCollect;
    public ItemDefDrag? floppyDrag;
    public ItemDefDrag? extinguisherDrag;
    public BackpackItemDrag? cassetteInBackpack;

    public ItemToHighlight? bookHighlight;
    public ItemToHighlight? penHighlight;
    public ItemToHighlight? boxHighlight;
    public ItemToHighlight? laptopHighlight;
    public ItemToHighlight? extinguisherHighlight;
    public ItemToHighlight? drawerHighlight;
    public ItemToHighlight? cassetteHighlight;
    public ItemToHighlight? exitHighlight;
    public ItemToHighlight? cassetteInBackpackHighlight;
    public ItemToHighlight? notesHighlight;
    public ItemToHighlight? playerHighlight;
    public ItemToHighlight? compHighlight;
    public ItemToHighlight? okButtonHighlight;
    public ItemToHighlight? coffeeMugHighlight;
    public ItemToHighlight? floppyClickHighlight;
    public ItemToHighlight? floppyTargetHighlight;
    public ItemToHighlight? backpackHighlight;
    public ItemToHighlight? doorHighlight;

    public Engine.Transform? extinguisherAnim;
    public Engine.Transform? extinguisherTarget;
    public Engine.Transform? extinguisherSmoke;
    public FrameSpriteAnimation? fireAnim;
    public SpriteRenderer? smokeAboutFire;
    public SpriteRenderer? smokeScreen1;
    /// <summary>
    /// Only its transform is read: it gives the position and scale from which the smoke starts,
    /// while smokeScreen1's own authored pose is where the smoke ends.
    /// </summary>
    public SpriteRenderer? smokeScreen1Start;

    public Engine.Transform? cassetteDragTarget;
    public Engine.Transform? floppyDragTarget;

    public SkeletonAnimation? coffeeRobotAnim;

    public SoundInfo? coffeeSound;
    public SoundInfo? extinguisherSound;
    public SoundInfo? cassetteInsertSound;
    public SoundInfo? notesMusic;

    SoundHandle? notesAudio;

    public override LocName LocName => LocName.NewLife;

    /// <summary>
    /// Null until Init has run, and still null afterwards if clueItem is of another type; the three
    /// flags fed by the clue then stay false.
    /// </summary>
    public ItemClue_NewLife? Clue { get; private set; }

    public bool IsLocationInitialized { get; private set; }
    public bool IsExtinguishAnimFinished { get; private set; }
    public bool IsCassetteMovedBackpack { get; private set; }
    public bool IsCompAnimFinished { get; private set; }
    public bool IsOkClickedFinished { get; private set; }
    public bool IsCoffeeRobotClicked { get; private set; }
    public bool IsCoffeeRobotAnimFinished { get; private set; }
    public bool IsFloppyClicked { get; private set; }
    public bool IsFloppyMovedBackpack { get; private set; }
    public bool IsFloppyClueAnimationFinished { get; private set; }
    public bool IsBackpackMoveFinished { get; private set; }

    /// <summary>
    /// Asks the clue each time and stores nothing, so it can turn false again when the computer
    /// closes.
    /// </summary>
    public bool IsCompOpened => Clue?.IsCompOpened ?? false;

    public override void Init()
    {
        base.Init();
        Clue = clueItem as ItemClue_NewLife;
        smokeScreen1?.SceneObject.SetActive(false);
        // These flags follow the end of the item's move into the backpack, not the click on it.
        // For the floppy the two are separate: IsFloppyClicked is set by OnFloppyClicked,
        // IsFloppyMovedBackpack by this event.
        cassette?.GetComponent<ItemForBackpack>()?.OnMoveToBackpackFinished.AddListener(OnCassetteMoved);
        floppyClick?.GetComponent<ItemForBackpack>()?.OnMoveToBackpackFinished.AddListener(OnFloppyMoved);
        coffeeMug?.SceneObject.SetActive(false);
        coffeeRobotAnim?.SetAnimation(0, "idle", loop: true);
        if (Clue is not null)
        {
            Clue.OnFileAnimFinished += () => IsCompAnimFinished = true;
            Clue.OnOkClickedAction += () => IsOkClickedFinished = true;
            Clue.OnClueAnimationFinished += () => IsFloppyClueAnimationFinished = true;
        }
        // Set last, so code that waits for it finds Clue assigned and the subscriptions in place.
        IsLocationInitialized = true;
    }

    /// <summary>The office ends on the robot waking up, with no closing line.</summary>
    public override void ShowFinalSheriffDialog(Action? dialogProcessFinished, bool isMonolog) => dialogProcessFinished?.Invoke();

    /// <summary>
    /// The tutorial hands interaction back one item at a time. The items sit on the screens and
    /// the backpack's belt, below the location's own children, so all of them are reached.
    /// </summary>
    public void DisableInteractionForTutorial()
    {
        Backpack?.EnableInteraction(false);
        // Inactive objects are included because items such as the coffee mug, hidden by Init,
        // would otherwise appear later with interaction still on. The laptop is one item that this
        // class hands back itself, at the end of PutOutFire.
        foreach (var item in SceneObject.GetComponentsInChildren<ItemInter>(includeInactive: true)) item.EnableInteraction(false);
        foreach (var button in SceneObject.GetComponentsInChildren<ClickCatcher>(includeInactive: true)) button.EnableInteraction(false);
    }

    /// <summary>Smoke rises behind the window; the routine ends a second in while the smoke goes on rising.</summary>
    public IEnumerator ShowSmoke()
    {
        if (smokeScreen1 is not null && smokeScreen1Start is not null)
        {
            var smoke = smokeScreen1.Transform;
            var start = smokeScreen1Start.Transform;
            // The authored pose is the target of the tweens, so it has to be read before the start
            // pose overwrites it.
            var (position, scale) = (smoke.LocalPosition, smoke.LocalScale);
            smokeScreen1.SceneObject.SetActive(true);
            smokeScreen1.Alpha = 0f;
            smoke.LocalPosition = start.LocalPosition;
            smoke.LocalScale = start.LocalScale;
            smokeScreen1.TweenFade(1f, 4f).SetEase(Ease.InOutSine);
            smoke.TweenLocalMove(position, 4f).SetEase(Ease.InOutSine);
            smoke.TweenScale(scale, 4f).SetEase(Ease.InOutSine);
        }
        yield return new WaitForSeconds(1f);
    }

    public void OnCoffeeRobotClicked()
    {
        // Marks the click itself; IsCoffeeRobotAnimFinished follows only when MakeCoffee has
        // played the animation through.
        IsCoffeeRobotClicked = true;
        StartCoroutine(MakeCoffee());
    }

    public void OnExtinguisherPlaced()
    {
        // Cleared before the routine starts, so a wait begun after this call can't be satisfied by
        // an earlier run.
        IsExtinguishAnimFinished = false;
        StartCoroutine(PutOutFire());
    }

    public void OnCassettePlaced() => StartCoroutine(PlayCassette());

    public void OnBackpackCollectClicked() => StartCoroutine(FlyBackpackToIcon());

    public void OnFloppyClicked() => IsFloppyClicked = true;

    void OnCassetteMoved() => IsCassetteMovedBackpack = true;

    void OnFloppyMoved() => IsFloppyMovedBackpack = true;

    /// <summary>A narrator line on the left that the clue waits on; the narrator belongs to the location.</summary>
    internal IEnumerator SayOnLeft(LocationText text) =>
        _narrativeProvider?.ShowDialogWaitForClose(text.ConvertToNarrative(), isLeft: true, null) ?? Nothing();

    /// <summary>
    /// Stands in for a dialog when there is no narrator, so callers can always yield on what
    /// SayOnLeft returns; it ends at once.
    /// </summary>
    static IEnumerator Nothing()
    {
        yield break;
    }

    IEnumerator MakeCoffee()
    {
        SoundManager.PlaySound(coffeeSound);
        // Without the robot's animation there is no wait, and the flag and the mug follow
        // immediately.
        if (coffeeRobotAnim is not null) yield return AnimationWaits.UntilComplete(coffeeRobotAnim.SetAnimation(0, "make coffee", loop: false));
        // No yield separates this from showing the mug, so a routine that polls the flag finds the
        // mug already active.
        IsCoffeeRobotAnimFinished = true;
        coffeeRobotAnim?.SetAnimation(0, "idle2", loop: true);
        coffeeMug?.SceneObject.SetActive(true);
    }

    IEnumerator PutOutFire()
    {
        extinguisherAnim?.SceneObject.SetActive(true);
        SoundManager.PlaySound(extinguisherSound);
        // The fades of smoke and fire and the shrinking of the fire are started without waiting,
        // so they run alongside the extinguisher's smoke below.
        smokeAboutFire?.TweenFade(0f, 1.5f);
        if (fireAnim is not null)
        {
            fireAnim.GetComponent<SpriteRenderer>()?.TweenFade(0f, 1.5f);
            fireAnim.Transform.TweenScale(0.65f, 1.5f);
        }
        // This pulse is the only wait in the routine: 8 loops of 0.25 seconds make 2 seconds,
        // which outlasts the 1.5-second fades, so the fire is already invisible when it is
        // switched off. The even number of yoyo loops brings the smoke back to its starting scale.
        if (extinguisherSmoke is not null)
            yield return extinguisherSmoke.TweenScale(0.7f, 0.25f).SetEase(Ease.Linear).SetLoops(8, LoopType.Yoyo).WaitForCompletion();
        fireAnim?.SceneObject.SetActive(false);
        extinguisherAnim?.SceneObject.SetActive(false);
        // Enabled before the flag is set, so whoever waits for the fire to be out finds the laptop
        // ready to click.
        laptop?.GetComponent<ItemDefClick>()?.EnableInteraction(true);
        IsExtinguishAnimFinished = true;
    }

    IEnumerator PlayCassette()
    {
        // With sound effects off there is no recording to follow, so the notes appear right away
        // and no music is started.
        if (!SoundManager.shared.IsSFXOn())
        {
            notes?.SceneObject.SetActive(true);
            yield break;
        }
        var insert = SoundManager.PlaySound(cassetteInsertSound);
        // The clip's length counts only if the sound is really playing; otherwise the wait falls
        // back to half a second. A 2-second clip gives 1.3 seconds, so the music comes in over the
        // tail of the insert sound.
        var clipLength = insert is { IsPlaying: true } ? cassetteInsertSound?.clip?.Length : null;
        yield return new WaitForSeconds(clipLength is { } length ? 0.65f * length : 0.5f);
        notesAudio = SoundManager.PlaySound(notesMusic);
        notes?.SceneObject.SetActive(true);
        // The music plays until the notes are placed, checked once per frame. If there is no such
        // component the pattern doesn't match, and the music stops without waiting.
        var notesClick = notes?.GetComponent<ItemDefClick>();
        while (notesClick is { IsPlaced: false }) yield return null;
        notesAudio?.Stop();
    }

    IEnumerator FlyBackpackToIcon()
    {
        // On this path IsBackpackMoveFinished stays false, and the error in the log tells why.
        if (backpackCollect is null || backpackIcon is null)
        {
            World?.Logger.LogError("{Name} cannot fly the backpack: its item or the icon it flies to is not set", Name);
            yield break;
        }
        var flying = backpackCollect.Transform;
        var iconSprite = backpackIcon.GetComponent<SpriteRenderer>();
        backpackCollect.SceneObject.SetActive(true);
        if (backpackCollect.GetComponent<SpriteRenderer>() is { } sprite) sprite.SortingLayerName = GameSortingLayers.VeryTop;
        backpack?.SceneObject.SetActive(true);
        // The icon is hidden during the flight so that the backpack isn't seen twice; it returns
        // in the same step in which the flying one is hidden.
        if (iconSprite is not null) iconSprite.Enabled = false;
        // Being a child of the icon makes local zero the icon's own position and local scale 1 its
        // own size, which is what the two tweens below aim for.
        flying.SetParent(backpackIcon);
        flying.TweenScale(1f, 1f).SetEase(Ease.InSine);
        yield return flying.TweenLocalJump(Vector3.Zero, 1f, 1, 1f).WaitForCompletion();
        if (iconSprite is not null) iconSprite.Enabled = true;
        // The coroutine was started on the location and not on this item, so hiding the item
        // doesn't cut it off before the flag is set.
        backpackCollect.SceneObject.SetActive(false);
        IsBackpackMoveFinished = true;
    }
}
