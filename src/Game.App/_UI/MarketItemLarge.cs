using System.Globalization;
using Engine.UI;
using Microsoft.Extensions.Logging;

namespace _UI;

/// <summary>A wide item of the shop: its product's title and description in the player's language, and its price.</summary>
public class MarketItemLarge : MarketItem
{
    public UIText title = null!;
    public UIText description = null!;
    ILogger logger = null!;

    public void Construct(ILogger<MarketItemLarge> logger) => this.logger = logger;

    /// <summary>Shows or hides the slot the item stands in.</summary>
    public virtual void showItem(bool isShown)
    {
        var parent = Transform.Parent;
        logger.LogDebug("MKT_ isParentNull: {IsParentNull}", parent is null);
        (parent?.SceneObject ?? SceneObject).SetActive(isShown);
        updateLocalizedTexts();
    }

    protected override void updateLocalizedTexts()
    {
        if (IAPData is null) return;
        title.ShowInSelectedLanguage(IAPData.title?.GetLocalizedString(localization) ?? "", localization);
        description.ShowInSelectedLanguage(IAPData.description is { } format
            ? string.Format(CultureInfo.InvariantCulture, format.GetLocalizedString(localization), IAPData.value)
            : "", localization);
    }
}
