using System.Numerics;
using _LocationsCore;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// One slot of the item bar: the findable's picture, a red or green pin, the found mark and the
/// stamping hand that puts the mark on. A tap raises the icon (or lowers a raised one) and asks
/// for a hint.
/// </summary>
public sealed class UIItemIcon : Behaviour, IUIItemClickable
{
    public const string HandAnimState = "HandAnim";
    const float RaiseHeight = 13f;

    public RectTransform container = null!;
    public RectTransform hand = null!;
    public Image itemImage = null!;
    public Image pinImage = null!;
    public Image markImage = null!;
    public Sprite pinRed = null!;
    public Sprite pinGreen = null!;
    public Sprite markActive = null!;
    public Sprite markPassive = null!;
    public SceneObject darkOverlay = null!;
    public ClipAnimator? animator;
    public bool isPopping;
    public Vector2 originPos;
    public Action<IUIItemClickable>? OnIconSelected;
    public float originAnchoredY;

    readonly Action popFinished;
    readonly Action<string> animationEvent;

    public UIItemIcon()
    {
        popFinished = () => isPopping = false;
        animationEvent = OnAnimationEvent;
    }

    public Findable? Findable { get; private set; }

    public int Index { get; private set; }

    public bool IsPopped { get; private set; }

    protected override void Awake()
    {
        originAnchoredY = container.AnchoredPosition.Y;
        if (hand.SceneObject.GetComponent<ClipAnimator>() is { } handAnimator) handAnimator.Event += animationEvent;
    }

    protected override void OnDestroy()
    {
        if (hand.SceneObject.GetComponent<ClipAnimator>() is { } handAnimator) handAnimator.Event -= animationEvent;
    }

    public void SetUp(Findable item)
    {
        Findable = item;
        itemImage.Sprite = item.UIIconSprite;
        Index = item.Index;
        IsPopped = false;
        ShowDarkOverlay(false);
        UpdateItem();
        hand.SceneObject.SetActive(false);
        animator = hand.SceneObject.GetComponent<ClipAnimator>();
        originPos = Vector2.Zero;
        container.AnchoredPosition = originPos;
    }

    /// <summary>Green pin once found; the mark only when found, bright when found in this play.</summary>
    public void UpdateItem()
    {
        var found = Findable?.IsFound == true;
        pinImage.Sprite = found ? pinGreen : pinRed;
        markImage.SceneObject.SetActive(found);
        if (found) markImage.Sprite = Findable!.IsCurrentlyFound ? markActive : markPassive;
    }

    public void Reset()
    {
        isPopping = false;
        Findable = null;
        OnIconSelected = null;
        ShowDarkOverlay(false);
        if (IsPopped) clicked();
        container.Transform.KillTweens();
        container.AnchoredPosition = originPos;
    }

    /// <summary>Bound to the icon's button.</summary>
    public void clicked()
    {
        if (Findable is null || Findable.IsFound || isPopping) return;
        isPopping = true;
        container.Transform.KillTweens();
        if (IsPopped)
        {
            MoveContainerY(originAnchoredY, 0.1f).SetEase(Ease.Linear).OnComplete(popFinished);
        }
        else
        {
            container.AnchoredPosition = originPos;
            MoveContainerY(container.AnchoredPosition.Y + RaiseHeight, 0.2f).SetEase(Ease.InBack, 5f).OnComplete(popFinished);
        }
        IsPopped = !IsPopped;
        OnIconSelected?.Invoke(this);
    }

    public void ShowDarkOverlay(bool show) => darkOverlay.SetActive(show);

    public void Unselect()
    {
        IsPopped = false;
        isPopping = false;
        container.Transform.KillTweens();
        container.AnchoredPosition = originPos;
    }

    /// <summary>The hand stamps the mark on: the pin and mark change at the stamp, the hand leaves at the end.</summary>
    public void ShowHand()
    {
        hand.SceneObject.SetActive(true);
        animator?.Play(HandAnimState);
    }

    public void handStamped() => UpdateItem();

    public void handAnimFinished() => hand.SceneObject.SetActive(false);

    public int GetItemIndex() => Index;

    public void ClickOnItem() => clicked();

    public bool IsLastElement() => false;

    void OnAnimationEvent(string name)
    {
        if (name == nameof(handStamped)) handStamped();
        else if (name == nameof(handAnimFinished)) handAnimFinished();
    }

    // Aimed at the transform, so one kill stops these and the clue effect's slide alike.
    Tween MoveContainerY(float y, float duration) =>
        Tween.To(container, static c => c.AnchoredPosition.Y, static (c, v) => c.AnchoredPosition = c.AnchoredPosition with { Y = v }, y, duration)
            .SetTarget(container.Transform);
}
