using Engine;

namespace _UI;

/// <summary>The language dialog's buttons, one selected; it gives each its two text colours.</summary>
public sealed class LocaleToggleGroup : ToggleGroup<LocaleToggle>
{
    public Color textSelectedColor;
    public Color textDeselectedColor;

    protected override void Setup()
    {
        foreach (var button in buttons) button.Setup(textSelectedColor, textDeselectedColor);
    }
}
