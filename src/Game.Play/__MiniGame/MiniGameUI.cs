using System.Globalization;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _LocationsCore;
using Engine;
using Engine.Events;
using Engine.Text;

namespace __MiniGame;

/// <summary>
/// A mini-game's own buttons: skip and hint, paid with coins, and restart, which is free. A press
/// the player cannot pay for opens the market panel instead; the mini-game's controller does the
/// skipping, restarting and hinting through the callbacks.
/// </summary>
public sealed class MiniGameUI : Behaviour
{
    public const string HintAction = "hint";
    public const string SkipAction = "skip";
    public const string RestartAction = "restart";

    public ClickCatcher skipButton = null!;
    public ClickCatcher restartButton = null!;
    public MiniGameMarketPanel marketPanel = null!;
    public WorldText skipPriceTMP = null!;
    public WorldText hintCountTxt = null!;

    /// <summary>The hint's count and price on the hint button, shown only while hints cost coins.</summary>
    public SceneObject hintBadge = null!;
    public WorldText hintPriceTMP = null!;

    public string miniGameName = "unknown";
    public LocName locationName;

    public Action? OnHintClicked;
    public Action? OnSkipClicked;
    public Action? OnRestartClicked;

    /// <summary>The mini-game's answer to whether its hint is already showing; a further press is then free.</summary>
    public Func<bool>? IsHintUsed;

    public readonly SceneEvent OnSkipClickedEvent = new();
    public readonly SceneEvent OnRestartClickedEvent = new();

    ResourceManager? resourceManager;
    GameConfig? gameConfig;
    IAnalyticsHelper? analyticsHelper;

    // A skip whose handler failed stays paid for, so trying again costs nothing more.
    bool isSkipPaid;

    public void Construct(ResourceManager resourceManager, GameConfig gameConfig, IAnalyticsHelper analyticsHelper)
    {
        this.resourceManager = resourceManager;
        this.gameConfig = gameConfig;
        this.analyticsHelper = analyticsHelper;
    }

    public void Initialize(string miniGameName, LocName locationName)
    {
        this.miniGameName = miniGameName;
        this.locationName = locationName;
    }

    protected override void OnEnable()
    {
        UpdateHintState();
        HideBuySkipPanel();
        skipPriceTMP.Text = Config.coinsResourceForSkip.ToString(CultureInfo.InvariantCulture);
    }

    public void UpdateHintState()
    {
        var price = Config.coinsResourceForMiniGameHint;
        hintBadge.SetActive(price != 0);
        hintCountTxt.Text = "1";
        hintPriceTMP.Text = price.ToString(CultureInfo.InvariantCulture);
    }

    public void hintClicked()
    {
        if (IsHintUsed?.Invoke() == true)
        {
            OnHintClicked?.Invoke();
            return;
        }
        var price = Config.coinsResourceForMiniGameHint;
        if (!Coins.HasEnoughResource(price, ResourceType.Coins))
        {
            ShowBuySkipPanel();
            return;
        }
        Coins.UseResource(price, ResourceType.Coins);
        OnHintClicked?.Invoke();
        UpdateHintState();
        Analytics.LogMiniGameUIAction_I(miniGameName, HintAction, locationName);
    }

    /// <summary>
    /// Paid before the solution is put on screen: a handler that fails must not leave the skip free.
    /// When one fails the buttons come back, so the paid skip can be tried again.
    /// </summary>
    public void SkipBtnClicked()
    {
        if (marketPanel.IsPanelShown)
        {
            HideBuySkipPanel();
            return;
        }
        if (!isSkipPaid)
        {
            var price = Config.coinsResourceForSkip;
            if (!Coins.HasEnoughResource(price, ResourceType.Coins))
            {
                ShowBuySkipPanel();
                return;
            }
            Coins.UseResource(price, ResourceType.Coins);
            isSkipPaid = true;
        }
        try
        {
            OnSkipClicked?.Invoke();
            OnSkipClickedEvent.Invoke();
        }
        catch
        {
            EnableInteraction(true);
            throw;
        }
        isSkipPaid = false;
        Analytics.LogMiniGameUIAction_I(miniGameName, SkipAction, locationName);
        // A skipped mini-game offers neither again.
        skipButton.SceneObject.SetActive(false);
        restartButton.SceneObject.SetActive(false);
    }

    public void restartClicked()
    {
        OnRestartClicked?.Invoke();
        OnRestartClickedEvent.Invoke();
        Analytics.LogMiniGameUIAction_I(miniGameName, RestartAction, locationName);
    }

    public void EnableInteraction(bool enable)
    {
        skipButton.EnableInteraction(enable);
        restartButton.EnableInteraction(enable);
    }

    public void ShowBuySkipPanel() => marketPanel.Show(isPanelForSkip: true);

    public void HideBuySkipPanel() => marketPanel.Hide();

    GameConfig Config => gameConfig ?? throw NotConstructed();

    ResourceManager Coins => resourceManager ?? throw NotConstructed();

    IAnalyticsHelper Analytics => analyticsHelper ?? throw NotConstructed();

    InvalidOperationException NotConstructed() => new($"Mini-game interface of {miniGameName} was not constructed with its services.");
}
