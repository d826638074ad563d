using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._PurchasingAsm;
using Engine;
using Engine.UI;

namespace _UI;

/// <summary>
/// A card of the pack menu: the part's picture, or its locked picture while the part cannot be
/// played yet; tapping an open card opens its part. Cards ride an arc and shrink towards the edges.
/// </summary>
public sealed class PackageCell : CarouselCell<PackageDataAdapter>
{
    /// <summary>The radius of the arc the cards run along, in canvas units.</summary>
    public const float ArcRadius = 250f;

    public GamePartType partType;
    public Image icon = null!;
    public Button button = null!;
    public LocalizedText nameTitle = null!;
    public LocalizedText infoText = null!;
    public UIText priceText = null!;
    public SceneObject purchaseItem = null!;
    public SceneObject playIcon = null!;

    public event Action<GamePartType>? OnPackClicked;
    public event Action<IAPData?>? OnBuyClicked;

    GamePartType _packGamePartType;
    PackageDataAdapter? packData;
    bool isInitialized;
    Purchaser _purchaser = null!;

    public void Construct(Purchaser purchaser) => _purchaser = purchaser;

    public override void Refresh(PackageDataAdapter data)
    {
        packData = data;
        var part = data.dataStorage;
        _packGamePartType = partType = part.partType;
        SceneObject.Name = part.partType.ToString();
        if (!isInitialized)
        {
            isInitialized = true;
            nameTitle.SetEntry(part.packTitle);
            infoText.SetEntry(part.packInfo);
        }
        icon.Sprite = data.isAvailable ? part.packIcon : part.lockedIcon;
        playIcon.SetActive(data.isAvailable);
        nameTitle.SceneObject.SetActive(data.isAvailable);
        infoText.SceneObject.SetActive(data.isAvailable);
        button.Interactable = data.isAvailable && data.isUnlocked;
        purchaseItem.SetActive(data.isAvailable && !data.isUnlocked && data.iapProduct is not null);
        priceText.Text = data.iapProduct is { } product ? _purchaser.GetPriceForID(product.idAndroid) : "";
    }

    public override void OnPositionUpdated(float position)
    {
        var (height, scale) = ArcPose(position);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = height };
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>
    /// The card's height and scale at its place on the carousel (0 .. 1, 0.5 in the centre):
    /// level and whole in the centre, an arc's radius lower and at 0.8 at the ends.
    /// </summary>
    public static (float Height, float Scale) ArcPose(float position)
    {
        // Cells are also laid out a little past the ends; past them the arc would be NaN.
        var p = Math.Clamp(2 * position - 1, -1f, 1f);
        return (-ArcRadius * (1 - MathF.Sqrt(1 - p * p)), 0.8f + 0.2f * (1 - MathF.Abs(p)));
    }

    /// <summary>Bound to the card's button.</summary>
    public void packageClicked() => OnPackClicked?.Invoke(_packGamePartType);

    /// <summary>Bound to the card's buy button.</summary>
    public void buyButtonClicked() => OnBuyClicked?.Invoke(packData?.iapProduct);
}
