/*
 * Raises the clue icon from its parked place below the screen, brings a pointing hand down onto
 * it, and passes taps to onIconSelected. Construct has to run before Awake, which subscribes to
 * locale changes only if the localization service is already set. Show activates the object and
 * starts MoveUp; Hide ends the tweens, parks the icon and deactivates the object.
 */
using System.Collections;
using System.Numerics;
using Engine;
using _Game;
using Engine.Localization;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _UI;

/// <summary>
/// The clue icon: parked below the screen until every findable is found, then it rises over the
/// emptied bar with its caption and a pointing hand comes down onto it.
/// </summary>
public sealed class UIIconLastItem : Behaviour, IUIItemClickable
{
    public const float HINT_MOVE_UP_DURATION = 1.0f;
    public const float HAND_ANIM_DURATION = 0.6f;

    /// <summary>
    /// Equal to HINT_MOVE_UP_DURATION, so the hand starts down as the rise ends. The total in
    /// showHintPanelAnimDuration, 1.0 + 0.6 = 1.6 s, holds only while the two agree.
    /// </summary>
    static readonly WaitForSeconds HandDelay = new(1f);

    public UIText findClueText = null!;
    public float hiddenAnchoresPosition;
    public int index;
    public Action<IUIItemClickable>? onIconSelected;
    public RectTransform tr = null!;
    public RectTransform hand = null!;
    public float handTopPos;

    /// <summary>The strip whose height the icon rises to.</summary>
    public RectTransform bottomPanel = null!;

    GameGeneralTexts? _generalTexts;
    LocalizationService? localization;

    public static float showHintPanelAnimDuration => HINT_MOVE_UP_DURATION + HAND_ANIM_DURATION;

    public void Construct(GameGeneralTexts generalTexts, LocalizationService localizationService)
    {
        _generalTexts = generalTexts;
        localization = localizationService;
    }

    protected override void Awake()
    {
        if (localization is not null) localization.SelectedLocaleChanged += OnLocaleChanged;
        UpdateText();
    }

    protected override void OnDestroy()
    {
        if (localization is not null) localization.SelectedLocaleChanged -= OnLocaleChanged;
    }

    public void SetUp(int ind) => index = ind;

    public void UpdateText()
    {
        // Without both services the caption stays as it is, so Awake may call this before
        // Construct.
        if (_generalTexts is not null && localization is not null)
            findClueText.ShowInSelectedLanguage(_generalTexts.lastItemUIText.GetLocalizedString(localization), localization);
    }

    public void Show()
    {
        SceneObject.SetActive(true);
        StartCoroutine(MoveUp());
    }

    /// <summary>Parks it below the screen, out of the pointer's way.</summary>
    public void Hide()
    {
        // Killed before the position is set, since a tween still running would move the icon off
        // its parked place again.
        tr.Transform.KillTweens();
        hand.Transform.KillTweens();
        tr.AnchoredPosition = new Vector2(0, hiddenAnchoresPosition);
        SceneObject.SetActive(false);
    }

    public void Reset() => onIconSelected = null;

    /// <summary>Bound to its button.</summary>
    public void clicked() => onIconSelected?.Invoke(this);

    public void ClickOnItem() => onIconSelected?.Invoke(this);

    public int GetItemIndex() => index;

    public bool IsLastElement() => true;

    IEnumerator MoveUp()
    {
        tr.AnchoredPosition = new Vector2(0, hiddenAnchoresPosition);
        // Ends at 0.7 of the strip's height, so a strip 200 high gives Y 140; OutBack overshoots
        // that before settling.
        MoveY(tr, 0.7f * bottomPanel.Size.Y, HINT_MOVE_UP_DURATION).SetEase(Ease.OutBack, 2f);
        // Lifted before the wait, so the hand is already at its top while the icon rises; X is
        // kept.
        hand.AnchoredPosition = hand.AnchoredPosition with { Y = handTopPos };
        yield return HandDelay;
        MoveY(hand, 0f, HAND_ANIM_DURATION);
    }

    void OnLocaleChanged(Locale locale) => UpdateText();

    /// <summary>
    /// The transform is set as the target because Hide kills tweens through it.
    /// </summary>
    static Tween MoveY(RectTransform rect, float y, float duration) =>
        Tween.To(rect, static r => r.AnchoredPosition.Y, static (r, v) => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, y, duration)
            .SetTarget(rect.Transform);
}
