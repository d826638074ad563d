/*
 * Gives a language button two looks, selected and deselected, each setting the same four
 * properties so that one fully undoes the other. Setup, called by LocaleToggleGroup, must run
 * before either, since it supplies the text colours and the base font size they use.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>A language's button in the language dialog: its name grows, turns bold and takes the selected colour while selected.</summary>
public sealed class LocaleToggle : ToggleButton
{
    public const float SelectedScale = 1.07f;

    public UIText localeName = null!;
    public Image background = null!;
    public Sprite selectedBackground = null!;
    public Sprite deselectedBackground = null!;
    public Color textSelectedColor;
    public Color textDeselectedColor;
    public float fontSize;

    ILogger logger = null!;

    public void Construct(ILoggerFactory loggers) => logger = loggers.CreateLogger<LocaleToggle>();

    public void Setup(Color textSelectedColor, Color textDeselectedColor)
    {
        this.textSelectedColor = textSelectedColor;
        this.textDeselectedColor = textDeselectedColor;
        // Must be read while the name has its normal size: taken while selected, a base of 46
        // would become 46 * 1.07 = 49.22 and grow again at the next selection.
        fontSize = localeName.FontSize;
        logger.LogDebug("SETUP");
        localeName.Color = Color.White;
    }

    protected override void UpdateSelectedState()
    {
        localeName.Bold = true;
        localeName.Color = textSelectedColor;
        localeName.FontSize = fontSize * SelectedScale;
        background.Sprite = selectedBackground;
    }

    protected override void UpdateDeselectedState()
    {
        localeName.Bold = false;
        localeName.Color = textDeselectedColor;
        localeName.FontSize = fontSize;
        background.Sprite = deselectedBackground;
    }
}
