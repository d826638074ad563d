using Engine;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>A language in the carousel: the centred one stands out in its colour and size, the others fade.</summary>
public sealed class LocaleCell : CarouselCell<LocaleItemData>
{
    public const float CentredSize = 90, OtherSize = 75;

    public UIText localeNameTxt = null!;
    public Image bg = null!;
    public Color defColor = DialogPieces.Ink;
    public Color selectedColor = DialogPieces.Cream;
    public LocaleItemData? itemData;

    ILogger logger = null!;

    public void Construct(ILoggerFactory loggers) => logger = loggers.CreateLogger<LocaleCell>();

    public override void Refresh(LocaleItemData data)
    {
        itemData = data;
        SceneObject.Name = "LocLine: " + data.localeCode;
        localeNameTxt.Text = data.localeName;
        logger.LogDebug("Cell data: {Name}", data.localeName);
    }

    public override void OnPositionUpdated(float position)
    {
        // 0 at the carousel's centre, 1 at either end.
        var p = MathF.Abs(2 * position - 1);
        bg.Color = Color.Black.WithAlpha(Math.Max(0f, 0.2f - p));
        var centred = p < 0.1f;
        localeNameTxt.Color = centred ? selectedColor : defColor;
        localeNameTxt.FontSize = centred ? CentredSize : OtherSize;
    }

    /// <summary>Bound to the cell's button.</summary>
    public void Clicked()
    {
        if (itemData is null) return;
        logger.LogDebug("Clicked in cell: {Code}", itemData.localeCode);
        itemData.OnClickedAction?.Invoke(itemData);
    }
}
