using System.Globalization;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using _CoreServicesAndTools._ResourcesManaging;
using _UI;

namespace _Game;

/// <summary>
/// Gives the player what a bought product is for: the coins of a coin pack, flying in with the
/// reward effect and reported to analytics, or the end of advertisements. It hears every purchase
/// for as long as the main scene lives.
/// </summary>
public sealed class PurchaseHandler : IIAPListener
{
    Purchaser purchaser = null!;
    ResourceManager resourceManager = null!;
    CollectFX_Invoker collectFXInvoker = null!;
    IAnalyticsHelper analHelper = null!;

    public void Construct(Purchaser purchaser, ResourceManager resourceManager, CollectFX_Invoker collectFXInvoker, IAnalyticsHelper analHelper)
    {
        this.purchaser = purchaser;
        this.resourceManager = resourceManager;
        this.collectFXInvoker = collectFXInvoker;
        this.analHelper = analHelper;
        purchaser.RegisterListener(this);
    }

    public void OnIAPInitialized(bool isSuccess)
    {
    }

    public void OnProductPurchased(IAPData? productData) => HandlePurchase(productData);

    public void OnPurchaseFailed(string productId, string failureReason)
    {
    }

    public void HandlePurchase(IAPData? iapData)
    {
        if (iapData is null) return;
        switch (iapData.iapType)
        {
            case IAP_Type.RemoveAds:
                DataLocalSaver.SaveRemoveAds();
                break;
            case IAP_Type.Coins:
                // Stored first, so the effect's counter ends on a count that holds them.
                resourceManager.AddResource(iapData.value, ResourceType.Coins);
                collectFXInvoker.ShowAddResourceEffect(iapData.value, ResourceType.Coins, null);
                analHelper.LogPurchase_I((LocName)DataLocalSaver.GetActiveLocNameEndToEndIndex(), iapData.value.ToString(CultureInfo.InvariantCulture));
                break;
        }
    }
}
