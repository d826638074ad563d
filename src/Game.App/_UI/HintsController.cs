using _LocationsCore;
using Engine;

namespace _UI;

/// <summary>
/// Decides what a tapped item icon of the heads-up display opens. For now it opens no panel: the
/// icon it serves stands for the open panel, so closing reports that icon back to the display.
/// </summary>
public sealed class HintsController : Behaviour
{
    /// <summary>Set by the game flow when a location is ready, cleared by the display's reset.</summary>
    public Location? location;

    IUIItemClickable? clickedItem;

    /// <summary>Raised with the icon whose panel closed.</summary>
    public event Action<IUIItemClickable?>? OnCurrentPanelClosed;

    public void HandleItemClicked(IUIItemClickable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        clickedItem = item;
    }

    public void CloseCurrentPanel()
    {
        if (clickedItem is not { } closed) return;
        clickedItem = null;
        OnCurrentPanelClosed?.Invoke(closed);
    }
}
