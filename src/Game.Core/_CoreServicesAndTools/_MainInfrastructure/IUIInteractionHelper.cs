namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>The information pop-up of the application shell.</summary>
public interface IUIInteractionHelper
{
    /// <summary>Shows the pop-up with <paramref name="infoText"/>; <paramref name="OnClosed"/> runs when it closes.</summary>
    void ShowInfoPopupPanel(string infoText, bool enableCloseButtonAtStart, Action OnClosed);

    void HideInfoPanel();
}
