using _LocationsCore;
using Engine.UI;

namespace _UI;

/// <summary>Offers the item's next hint for its price in coins.</summary>
public sealed class HintButtonPanel : HintPanelBase
{
    public UIText coinsCountForHintText = null!;

    public event Action? OnUseHintClicked;

    public override PanelType panelType => PanelType.HINT_BTN;

    public override float bottomPos => -70f;

    public override void Show(Location location, int itemIndex, int hintStepIndex, Action? onShown)
    {
        coinsCountForHintText.Text = Count(_gameConfig.coinsResourceForHint);
        base.Show(location, itemIndex, hintStepIndex, onShown);
    }

    /// <summary>Bound to the panel's button; a sinking panel takes no more taps, so one hint is paid once.</summary>
    public void hintBtnClicked()
    {
        if (!IsShown) return;
        coinsCountForHintText.Text = Count(_gameConfig.coinsResourceForHint);
        OnUseHintClicked?.Invoke();
    }
}
