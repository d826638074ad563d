namespace _UI;

/// <summary>The three hint panels that slide up over the item bar.</summary>
public enum PanelType
{
    HINT_BTN = 0,
    HINT_SHOWN = 1,
    MARKET = 2,
}
