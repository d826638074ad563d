/*
 * Slides a belt of item slots in and out, hides it again after idle time, and turns two paired
 * items into one. Start runs a coroutine that works out the belt's rest positions, hides it, lays
 * out slots and items, and links the pairs once the first item is initialized. After that, clicks
 * toggle Show and Hide, item touches hold or restart the countdown in Update, and a merge goes
 * through OnItemsMerged to CompleteMerge. These paths share isShown, timer and isTimeLocked, so a
 * new path that opens or closes the belt must keep all three in step.
 */
using System.Collections;
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Injection;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Engine.Tweening;
using Microsoft.Extensions.Logging;

namespace _BackpackScripts;

/// <summary>
/// A button in a corner of the scene that slides out a belt of item slots. Collected objects wait
/// on the belt as drag items; two halves dropped on each other merge. The belt hides itself
/// <see cref="timeForOpenState"/> seconds after the last touch.
/// </summary>
public sealed class Backpack : Behaviour
{
    /// <summary>Otherwise it slides down, turned by -90 degrees.</summary>
    public bool opensToRight = true;
    public string mergeItemsEffectPrefab = MergeItemsAnimator.TemplateKey;
    public BackpackItemDrag[] items = [];
    public Engine.Transform[] itemsSlots = [];
    public Engine.Transform belt = null!;
    public Engine.Transform beltMask = null!;
    public Collider2D? backpackCollider;
    public SpriteRenderer? lidClosedState;
    public SpriteRenderer? lidOpenedState;
    public SpriteRenderer? btn1Bg;
    public SpriteRenderer? btn2Bg;
    public CharacterSkin charSkin;
    public SpriteRenderer? bgSr;
    /// <summary>
    /// Local X of the hidden belt when it opens to the right. BackpackSteps sets -3.4 under a root
    /// placed 3.4 right of the button, so the hidden belt sits on the button's centre.
    /// </summary>
    public float beltHideRightPosX;
    public float beltHideDownPosY;
    public float slotsYPos;
    public float showHideDuration = 1f;
    /// <summary>In widths of the button.</summary>
    public float leftPositionShift;
    public float timeForOpenState = 5f;

    /// <summary>
    /// Both rest positions are local to the belt's parent and stay zero until UpdateBeltState fills
    /// them.
    /// </summary>
    Vector2 beltShowPos;
    Vector2 beltHidePos;
    bool isShown;
    /// <summary>
    /// While true, Update neither counts nor hides. It starts true because the belt starts hidden.
    /// </summary>
    bool isTimeLocked = true;
    bool isBackpackLocked;
    float timer;
    CameraProvider? cameraProvider;
    TemplateCatalog? templates;
    InjectionScope? scope;
    Action? onShown;
    Action? onHidden;

    public bool IsShown => isShown;

    /// <summary>
    /// Changes the lock only and leaves the seconds already counted; ResetTimer also zeroes them.
    /// </summary>
    public bool TimeLocked { set => isTimeLocked = value; }

    public void Construct(CameraProvider provider, TemplateCatalog templateCatalog, InjectionScope injectionScope)
    {
        cameraProvider = provider;
        templates = templateCatalog;
        scope = injectionScope;
    }

    protected override void Start() => StartCoroutine(SetUp());

    IEnumerator SetUp()
    {
        // Must come before HideInstantly, which places the belt at the beltHidePos computed here.
        UpdateBeltState();
        HideInstantly(false);
        SetPosition();
        // Stops at the shorter of the two arrays: an item without a slot keeps its parent and gets
        // no touch handlers from this loop.
        for (var i = 0; i < items.Length && i < itemsSlots.Length; i++)
        {
            var item = items[i];
            item.Transform.SetParent(itemsSlots[i]);
            // Removing before adding leaves one subscription even if set-up runs again.
            item.OnTouchedDown -= OnTouchedDown;
            item.OnTouchedDown += OnTouchedDown;
            item.OnTouchedUp -= OnTouchedUp;
            item.OnTouchedUp += OnTouchedUp;
        }
        // Slots go first, because the items then copy the slots' world positions.
        FixSlotsPosition();
        FixItemsPositions();
        // A backpack first shown after its location was set up: its items return to these places, not to where they were built.
        foreach (var item in items) item.InitOriginTransform();
        // A backpack with nothing on its belt has nothing to pair.
        if (items.Length == 0) yield break;
        while (!items[0].IsInitialized) yield return null;
        SetupMergeableItems();
    }

    protected override void Update()
    {
        if (isTimeLocked) return;
        timer += Time.DeltaTime;
        // With timeForOpenState at 5, a total of exactly 5 seconds still keeps the belt out; the
        // first frame beyond it hides the belt.
        if (timer <= timeForOpenState) return;
        isTimeLocked = true;
        Hide();
    }

    public void UpdateBeltState()
    {
        beltShowPos = Vector2.Zero;
        var angle = opensToRight ? 0f : -90f;
        beltHidePos = opensToRight ? new Vector2(beltHideRightPosX, 0f) : new Vector2(0f, beltHideDownPosY);
        belt.LocalEulerAngles = new Vector3(0f, 0f, angle);
        beltMask.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // World angles are zeroed after the belt turns, so slots under it stay upright even at -90
        // degrees.
        foreach (var slot in itemsSlots) slot.EulerAngles = Vector3.Zero;
    }

    /// <summary>Against the left edge of the view, whatever the window's shape.</summary>
    public void SetPosition()
    {
        if (cameraProvider is null) return;
        var width = bgSr?.Bounds.Width ?? 0f;
        var cameraX = cameraProvider.MainCamera.Transform.Position.X;
        var left = cameraX - cameraProvider.MainCameraSize.X / 2f;
        var position = Transform.Position;
        // With the camera at 0, a view 16 wide, a button 1.4 wide and a shift of 0.2, X is -8 +
        // 0.7 + 0.28 = -7.02. Y is kept, and without bgSr the width counts as 0, which puts the
        // centre on the edge.
        Transform.Position = new Vector3(left + width / 2f + leftPositionShift * width, position.Y, -27f);
    }

    /// <summary>Evenly from the first slot to the last; a single slot stays where the first one is.</summary>
    public void FixSlotsPosition()
    {
        var n = itemsSlots.Length;
        if (n == 0) return;
        var first = itemsSlots[0].LocalPosition.X;
        var last = itemsSlots[n - 1].LocalPosition.X;
        for (var i = 0; i < n; i++)
        {
            // Four slots between -2 and 2 land at -2, -0.67, 0.67 and 2. One slot needs its own
            // case, as n - 1 would be zero and the division would give NaN.
            var x = n == 1 ? first : first + (last - first) * i / (n - 1);
            itemsSlots[i].LocalPosition = new Vector3(x, slotsYPos, itemsSlots[i].LocalPosition.Z);
        }
    }

    public void FixItemsPositions()
    {
        for (var i = 0; i < items.Length && i < itemsSlots.Length; i++)
        {
            var item = items[i].Transform;
            // Takes the slot's world X and Y but keeps the item's own Z, so its depth is
            // unchanged.
            item.Position = itemsSlots[i].Position with { Z = item.Position.Z };
            item.EulerAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// The first two items of each pairing id become each other's target. An id held by one item
    /// only has no partner: that item stays an ordinary one.
    /// </summary>
    public void SetupMergeableItems()
    {
        var groups = new Dictionary<int, List<BackpackItemDrag>>();
        foreach (var item in items)
        {
            if (!item.IsMergeable) continue;
            if (!groups.TryGetValue(item.PairingID, out var group)) groups[item.PairingID] = group = [];
            group.Add(item);
        }
        // With ids 1, 1 and 2, the first two items target each other, while the third is logged
        // and loses its mergeable flag.
        foreach (var (id, group) in groups)
        {
            if (group.Count < 2)
            {
                World?.Logger.LogWarning("{Name}: pairing id {Id} has only {Item}, which cannot merge", Name, id, group[0].Name);
                group[0].SetMergeable(false);
                continue;
            }
            group[0].SetNewDestination(group[1].Transform);
            group[1].SetNewDestination(group[0].Transform);
            foreach (var item in group)
            {
                item.SetHideAfterInteractionFlag(true);
                item.MakeDecoy(false);
                item.OnItemsMerged -= OnItemsMerged;
                item.OnItemsMerged += OnItemsMerged;
            }
        }
    }

    public void Show()
    {
        isShown = true;
        belt.SceneObject.SetActive(true);
        beltMask.SceneObject.SetActive(true);
        // Stops an unfinished Hide, which would otherwise compete for the belt's position.
        belt.KillTweens();
        onShown ??= () => EnableItems(true);
        belt.TweenLocalMove(new Vector3(beltShowPos, belt.LocalPosition.Z), showHideDuration).SetEase(Ease.OutSine).OnComplete(onShown);
        // Items respond while the belt is still sliding. The second call from onShown catches
        // those initialized during the slide, since EnableItems skips uninitialized ones.
        EnableItems(true);
        // The countdown starts with the slide, so 5 seconds with a 1 second slide leave about 4 at
        // rest.
        ResetTimer(lockTimer: false);
    }

    public void Hide()
    {
        isShown = false;
        isTimeLocked = true;
        belt.KillTweens();
        // The belt and mask are switched off only when the slide ends, so that it can be seen; the
        // items stop responding at once. The delegate is built on first use and then reused.
        onHidden ??= () =>
        {
            belt.SceneObject.SetActive(false);
            beltMask.SceneObject.SetActive(false);
        };
        belt.TweenLocalMove(new Vector3(beltHidePos, belt.LocalPosition.Z), showHideDuration).SetEase(Ease.OutSine).OnComplete(onHidden);
        EnableItems(false);
    }

    /// <summary>
    /// Jumps to the hidden place without a tween. With disableItems false, as in set-up, the items'
    /// interaction is left as it was.
    /// </summary>
    public void HideInstantly(bool disableItems)
    {
        isShown = false;
        isTimeLocked = true;
        belt.KillTweens();
        belt.LocalPosition = new Vector3(beltHidePos, belt.LocalPosition.Z);
        belt.SceneObject.SetActive(false);
        beltMask.SceneObject.SetActive(false);
        if (disableItems) EnableItems(false);
    }

    public void OnBackpackClicked()
    {
        belt.KillTweens();
        // isShown flips when a slide begins, so a click halfway through reverses it from where the
        // belt is.
        if (isShown) Hide();
        else Show();
    }

    public void BlockBackpack(bool isLocked)
    {
        isBackpackLocked = isLocked;
        // Blocking also stops the countdown, so an open belt stays out. Unblocking resumes it from
        // the stored time, not from zero.
        isTimeLocked = isLocked;
        EnableInteraction(!isLocked);
    }

    public void EnableInteraction(bool isEnabled)
    {
        if (backpackCollider is not null) backpackCollider.Enabled = isEnabled;
    }

    public void EnableItems(bool isEnabled)
    {
        foreach (var item in items)
            if (item.IsInitialized) item.EnableInteraction(isEnabled);
    }

    public void ResetTimer(bool lockTimer)
    {
        timer = 0f;
        // Locked, the timer waits at zero; unlocked, a full countdown begins.
        isTimeLocked = lockTimer;
    }

    public void OpenLid(bool open)
    {
        lidOpenedState?.SceneObject.SetActive(open);
        lidClosedState?.SceneObject.SetActive(!open);
    }

    /// <summary>Held, an item keeps the belt out.</summary>
    public void OnTouchedDown()
    {
        if (!isBackpackLocked) ResetTimer(lockTimer: true);
    }

    public void OnTouchedUp()
    {
        if (!isBackpackLocked) ResetTimer(lockTimer: false);
    }

    public void OnItemsMerged(BackpackItemDrag itemDragged, BackpackItemDrag itemOnPlace)
    {
        // Keeps the belt from timing out while the effect plays. CompleteMerge releases this lock,
        // so each route from here has to reach it.
        isTimeLocked = true;
        if (MakeMergeEffect() is { } effect) effect.MakeMergeItemsEffect(itemDragged, itemOnPlace, () => CompleteMerge(itemDragged, itemOnPlace));
        else CompleteMerge(itemDragged, itemOnPlace);
    }

    /// <summary>The effect is decoration: without its template the halves merge at once.</summary>
    MergeItemsAnimator? MakeMergeEffect()
    {
        if (templates is null || scope is null || !templates.TryGet(mergeItemsEffectPrefab, out var template))
        {
            World?.Logger.LogWarning("{Name}: no merge effect {Key}; the items merge without it", Name, mergeItemsEffectPrefab);
            return null;
        }
        // Placed beside the backpack, or under it when it has no parent, then centred on the
        // camera at Z 0.
        var effect = template.Instantiate(scope, Transform.Parent ?? Transform);
        if (cameraProvider is not null) effect.Transform.Position = cameraProvider.MainCamera.Transform.Position with { Z = 0f };
        return effect.GetComponent<MergeItemsAnimator>();
    }

    void CompleteMerge(BackpackItemDrag itemDragged, BackpackItemDrag itemOnPlace)
    {
        ResetTimer(lockTimer: false);
        itemDragged.SceneObject.SetActive(false);
        // With the flag cleared on both, dropping the kept item takes the ordinary placing path in
        // BackpackItemDrag instead of merging again.
        itemDragged.SetMergeable(false);
        itemOnPlace.SetMergeable(false);
        if (itemOnPlace.srs is not null) itemOnPlace.srs.Sprite = itemOnPlace.FinalMergeState;
        // Replaces the partner, now inactive, as the target. The item is then reinitialized where
        // it lies.
        itemOnPlace.SetNewDestination(itemOnPlace.FinalTarget);
        var at = itemOnPlace.Transform.Position;
        itemOnPlace.ReinitAtPos(at.X, at.Y, keepOldSortingData: true);
        itemOnPlace.EnableInteraction(true);
    }

    /// <summary>Editor preview of the belt.</summary>
    public void ShowForEditor(bool show)
    {
        // Recomputed first so that edited offsets or direction show at once. Only the transforms
        // change: isShown, the timer and the active flags do not.
        UpdateBeltState();
        belt.LocalPosition = new Vector3(show ? beltShowPos : beltHidePos, belt.LocalPosition.Z);
    }
}
