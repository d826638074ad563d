/*
 * Shows one hint step and sells the item's current step or the shown step's detailed text. Show
 * and both purchases end in SetupAndShowMessage, which copies the step's state from the hints
 * provider into the fields. UpdateDetailedBtn then turns those fields into buttons, mark, colour
 * and text height. The provider records what was bought, so a purchase is saved there before the
 * display is refreshed. Without enough coins the market panel opens instead. The base Construct
 * must run before Show, as it supplies the provider and the prices.
 */
using _Analytics;
using _LocationsCore;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>
/// The text of a paid hint, with a mark once its step is done, and the buttons that buy the
/// item's next hint or this step's detailed text.
/// </summary>
public sealed class HintShownPanel : HintPanelBase
{
    const float TextMoveDuration = 0.3f;

    public HintMarketPanel marketPanel = null!;
    public RectTransform textBgTr = null!;
    public UIText hintText = null!;
    public UIText coinsCountForHintText = null!;
    public UIText coinsCountForDetailedText = null!;
    public Image markIcon = null!;
    public SceneObject nextHintButtonCoinsSystem = null!;
    public SceneObject detailedHintButtonCoinsSystem = null!;
    public float centerTextPos;
    public float topTextPos;

    /// <summary>
    /// Null until the first Show; the button handlers return early on it.
    /// </summary>
    Location? location;
    int itemIndex;
    int hintStepIndex;
    bool isDetailedUsed;
    bool hasDetailedHint;
    bool isCurrentStepCompleted;
    bool isThisIsLastHint;
    ILogger? logger;

    public event Action? OnDetailedHintClicked;

    public override PanelType panelType => PanelType.HINT_SHOWN;

    public override float bottomPos => -140f;

    public void Construct(ILoggerFactory loggers) => logger = loggers.CreateLogger<HintShownPanel>();

    /// <summary>The step the panel shows.</summary>
    public int HintStepIndex => hintStepIndex;

    public override void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown) =>
        Show(location, itemIndex, hintStepIndex, isShowOnHintBtnClicked: false, onShown);

    /// <param name="isShowOnHintBtnClicked">The hint was paid for just now, so its use is reported.</param>
    public void Show(Location location, int itemIndex, int hintStepIndex, bool isShowOnHintBtnClicked, Action? onShown)
    {
        base.Show(location, itemIndex, hintStepIndex, onShown);
        // Both buttons are switched on only for a moment: SetupAndShowMessage settles which of
        // them stays visible.
        nextHintButtonCoinsSystem.SetActive(true);
        detailedHintButtonCoinsSystem.SetActive(true);
        coinsCountForHintText.Text = Count(_gameConfig.coinsResourceForHint);
        coinsCountForDetailedText.Text = Count(_gameConfig.coinsResourceForDetailedHint);
        SetupAndShowMessage(location, itemIndex, hintStepIndex, isShowOnHintBtnClicked);
    }

    public void SetMessage(string message) => hintText.ShowInSelectedLanguage(message);

    /// <summary>Bound to the next-hint button: buys the item's current step, or opens the market without the coins.</summary>
    public void OnNextHintButton()
    {
        if (!IsShown || location is null) return;
        if (!HasCoins(_gameConfig.coinsResourceForHint))
        {
            OpenMarket();
            return;
        }
        // The current step may differ from the one on display: with step 0 shown and finished, the
        // provider can already answer 1.
        var step = _hintsProvider.GetCurrentStepIndex(itemIndex);
        // Leaves before anything is saved or spent when there is no such step.
        if (_hintsProvider.GetHintStep(location.LocName, itemIndex, step).hintStep is null) return;
        // A step bought before is shown again, not sold again.
        var alreadyPaid = _hintsProvider.IsHintUsed(location.LocName, itemIndex, step, nameof(OnNextHintButton));
        if (!alreadyPaid)
        {
            _hintsProvider.SaveHintUsed(location.LocName, itemIndex, step);
            Spend(_gameConfig.coinsResourceForHint);
        }
        SetupAndShowMessage(location, itemIndex, step, isNewPurchase: !alreadyPaid);
    }

    /// <summary>Bound to the detailed-hint button: buys the shown step's detailed text, or opens the market without the coins.</summary>
    public void OnDetailedButton()
    {
        if (!IsShown || location is null || !hasDetailedHint || isDetailedUsed) return;
        if (HasCoins(_gameConfig.coinsResourceForDetailedHint))
        {
            _hintsProvider.SaveDetailedHintUsed(location.LocName, itemIndex, hintStepIndex);
            Spend(_gameConfig.coinsResourceForDetailedHint);
            // The use was saved above, so this refresh reads isDetailedUsed as true, swaps in the
            // detailed text and hides its button.
            SetupAndShowMessage(location, itemIndex, hintStepIndex, isNewPurchase: true);
        }
        else OpenMarket();
        // Raised after a purchase and also when the market was opened instead.
        OnDetailedHintClicked?.Invoke();
    }

    void OpenMarket()
    {
        Hide();
        // Both callers have checked location. The step index 0 has no effect, as the market's Show
        // does not use it.
        marketPanel.Show(location!, itemIndex, 0, null);
    }

    void SetupAndShowMessage(Location location, int itemIndex, int hintStepIndex, bool isNewPurchase)
    {
        this.location = location;
        this.itemIndex = itemIndex;
        this.hintStepIndex = hintStepIndex;
        var locName = location.LocName;
        var (hintStep, errorText) = _hintsProvider.GetHintStep(locName, itemIndex, hintStepIndex);
        if (hintStep is null)
        {
            logger?.LogDebug("Error: {ErrorText}", errorText);
            // Clears what the previous step left behind, so the mark and both buttons are hidden
            // and the empty text rests at the centre.
            isCurrentStepCompleted = isDetailedUsed = hasDetailedHint = false;
            isThisIsLastHint = true;
            SetMessage("");
            UpdateDetailedBtn();
            return;
        }
        isCurrentStepCompleted = _hintsProvider.IsStepCompleted(itemIndex, hintStepIndex);
        isDetailedUsed = _hintsProvider.IsDetailedHintUsed(locName, itemIndex, hintStepIndex);
        isThisIsLastHint = _hintsProvider.IsLastHint(itemIndex, hintStepIndex);
        hasDetailedHint = hintStep.HintSecond is not null;
        UpdateDetailedBtn();

        var detailed = isDetailedUsed && hasDetailedHint;
        var text = detailed ? hintStep.HintSecond! : hintStep.HintMain;
        SetMessage(text.GetLocalizedString());
        // Showing a paid hint again stops here, so only a new purchase is reported.
        if (!isNewPurchase) return;
        AnalyticsLogger.LogHintUsed(locName, _hintsProvider.GetHintData(itemIndex).itemName, detailed);
        AnalyticsLogger.LogHintUsedByID(text.Key);
    }

    /// <summary>
    /// Reads only the fields, so they must be set first. The two buttons exclude each other: next
    /// needs a finished step, detailed an unfinished one.
    /// </summary>
    void UpdateDetailedBtn()
    {
        markIcon.SceneObject.SetActive(isCurrentStepCompleted);
        nextHintButtonCoinsSystem.SetActive(isCurrentStepCompleted && !isThisIsLastHint);
        detailedHintButtonCoinsSystem.SetActive(!isCurrentStepCompleted && !isDetailedUsed && hasDetailedHint);
        hintText.Color = isCurrentStepCompleted ? _gameConfig.hintCompletedTextColor : _gameConfig.hintDefaultTextColor;

        // The text moves up to make room whenever a button or the mark stands below it.
        var toTop = hasDetailedHint ? !isDetailedUsed || (isCurrentStepCompleted && !isThisIsLastHint) : isCurrentStepCompleted;
        // Stops an unfinished move, so the new one starts from the current height. For example, an
        // unfinished step with an unbought detailed text sits at topTextPos; buying that text
        // hides the button and moves it to centerTextPos.
        textBgTr.Transform.KillTweens();
        Tween.To(textBgTr, static r => r.AnchoredPosition.Y, static (r, y) => r.AnchoredPosition = r.AnchoredPosition with { Y = y },
            toTop ? topTextPos : centerTextPos, TextMoveDuration).SetTarget(textBgTr.Transform);
    }
}
