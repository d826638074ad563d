using _CoreServicesAndTools._MainInfrastructure;
using _UI;

namespace _Game;

/// <summary>The core services' way to show and hide the information pop-up of the dialog service.</summary>
public sealed class UIInteractionHelper : IUIInteractionHelper
{
    public void ShowInfoPopupPanel(string infoText, bool enableCloseButtonAtStart, Action OnClosed) =>
        DialogsManager.ShowInfoPanel(infoText, enableCloseButtonAtStart, _ => OnClosed?.Invoke());

    public void HideInfoPanel() => DialogsManager.HideInfoPanel();
}
