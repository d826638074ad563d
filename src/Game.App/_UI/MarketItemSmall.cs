using System.Globalization;
using Engine.UI;

namespace _UI;

/// <summary>A coin pack of the shop's upper row: its coins and its price; it has no words to translate.</summary>
public class MarketItemSmall : MarketItem
{
    public UIText valueText = null!;

    protected override void Start() =>
        valueText.Text = IAPData is { value: > 0 } data ? string.Create(CultureInfo.InvariantCulture, $"x{data.value}") : "";
}
