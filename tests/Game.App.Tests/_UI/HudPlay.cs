using _CoreServicesAndTools._MainInfrastructure;
using Game.App.Tests.Support;
using _UI;

namespace Game.App.Tests._UI;

/// <summary>The main stage with a shelf location of a chosen size and the display's pieces at hand.</summary>
sealed class HudPlay : IDisposable
{
    public const string Key = "Shelf";

    public HudPlay(int findables = 5, int[]? withoutIcon = null, Action<MainStage>? beforeStart = null, Action<global::_Game.StoreSettings>? store = null)
    {
        Stage = new MainStage(templates: c => ShelfLocation.Register(c, Key, findables, withoutIcon ?? []), store: store);
        beforeStart?.Invoke(Stage);
        Location = Stage.StartAndOpen<ShelfLocation>(Key);
    }

    public MainStage Stage { get; }

    public ShelfLocation Location { get; }

    public UIGamePlay Hud => Stage.Hud;

    public UIItemIcon Icon(int index) => Hud.uiItems[index];

    /// <summary>Taps an icon of the bar and lets its raise or lowering finish.</summary>
    public void TapIcon(int index)
    {
        Stage.Host.Tap($"ItemIcon_{index}");
        Stage.Host.RunFor(0.3f);
    }

    /// <summary>Finds a thing in the scene and lets its stamp finish.</summary>
    public void Find(int index)
    {
        Stage.Host.Tap($"Thing{index}");
        Stage.Host.RunFor(0.7f);
    }

    public int SelectedIndex => Hud.SelectedItem?.GetItemIndex() ?? -1;

    /// <summary>The shown icons whose dark overlay is on.</summary>
    public int[] Darkened => [.. Enumerable.Range(0, Location.findableItems.Count).Where(i => Icon(i).darkOverlay.ActiveSelf)];

    public static LocName LocName => LocName.CentralPark;

    public void Dispose() => Stage.Dispose();
}
