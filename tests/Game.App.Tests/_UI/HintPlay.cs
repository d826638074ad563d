using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>
/// The shelf with its first thing given two hint steps, each with a detailed text, and the hint
/// panels at hand: the player's coins, the prices and the paid and completed steps are set up,
/// then the icons and the panels' buttons are tapped.
/// </summary>
sealed class HintPlay : IDisposable
{
    public const int Item = 0;

    public static readonly LocalizedString StepA = new("MeetingPlace", "SnakeHint");
    public static readonly LocalizedString StepADetailed = new("MeetingPlace", "SnakeHintDetailed");
    public static readonly LocalizedString StepB = new("MeetingPlace", "CrabHint");
    public static readonly LocalizedString StepBDetailed = new("MeetingPlace", "CrabHintDetailed");

    public HintPlay(int coins, int hintPrice = 20, int detailedPrice = 30, Action<global::_Game.StoreSettings>? store = null)
    {
        Play = new HudPlay(store: store);
        Config.coinsResourceForHint = hintPrice;
        Config.coinsResourceForDetailedHint = detailedPrice;
        // The provider reads the location's own list, so the new steps are what it serves.
        Play.Location.textsData.hintsData[Item] = new HintData("Thing0", [new HintStep(StepA, StepADetailed), new HintStep(StepB, StepBDetailed)]);
        SetCoins(coins);
    }

    public HudPlay Play { get; }

    public GameConfig Config => Play.Stage.Scope.Resolve<GameConfig>();

    public HintsProvider Hints => Play.Stage.Hints;

    public HintsController Controller => Play.Hud.hintsController;

    public int Coins => Play.Stage.Coins.GetResourceCount(ResourceType.Coins);

    /// <summary>The open panel, or null.</summary>
    public PanelType? Open => Controller.CurrentPanel?.panelType;

    public string ShownText => Controller.hintShownPanel.hintText.Text;

    public void SetCoins(int coins)
    {
        var resources = Play.Stage.Coins;
        resources.UseResource(resources.GetResourceCount(ResourceType.Coins), ResourceType.Coins);
        resources.AddResource(coins, ResourceType.Coins);
    }

    public void Paid(int step) => Hints.SaveHintUsed(HudPlay.LocName, Item, step);

    public void PaidDetailed(int step) => Hints.SaveDetailedHintUsed(HudPlay.LocName, Item, step);

    /// <summary>The step is done by playing, as the location's step trackers mark it.</summary>
    public void Completed(int step) => Hints.CompleteStep(Item, step);

    public bool IsPaid(int step) => Hints.IsHintUsed(HudPlay.LocName, Item, step, "test");

    /// <summary>Taps the item's icon and lets the panel rise.</summary>
    public void TapIcon() => TapAndSettle($"ItemIcon_{Item}");

    public void TapAndSettle(string name)
    {
        Play.Stage.Host.Tap(name);
        Play.Stage.Host.RunFor(1.5f);
    }

    public static string Text(LocalizedString entry) => entry.GetLocalizedString();

    public void Dispose() => Play.Dispose();
}
