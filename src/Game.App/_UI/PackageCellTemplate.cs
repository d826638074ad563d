using System.Numerics;
using Engine;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>A card of the pack menu: the part's picture, its title and line on the card's plate, and the play badge. In 1080p canvas units.</summary>
[Template(Key)]
static class PackageCellTemplate
{
    public const string Key = "PackageCell";
    public static readonly Vector2 Size = new(520, 640);
    static readonly Vector2 Center = new(0.5f, 0.5f);

    public static SceneObject Build(SceneBuilder b)
    {
        var root = b.Object(Key).Rect(Center, Center, Center, Vector2.Zero, Size).Add(out PackageCell cell);
        var icon = root.Child("Icon").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Image(null).Button(cell.packageClicked);
        cell.icon = icon.Object.GetComponent<Image>()!;
        cell.button = icon.Object.GetComponent<Button>()!;
        // The locked picture says the rest; a see-through card would show the backdrop through it.
        cell.button.DisabledColor = new Color(0.9f, 0.9f, 0.9f);

        var title = root.Child("NameTitle").Rect(new(0, 0), new(1, 0), Center, new(0, 160), new(-72, 60)).Label("Parts/Part_1_packTitle", 40, DialogPieces.Ink);
        // A long title in any language stays on its one line.
        var titleText = title.Object.GetComponent<UIText>()!;
        (titleText.AutoSize, titleText.FontSizeMin, titleText.FontSizeMax, titleText.WordWrap) = (true, 24, 40, false);
        cell.nameTitle = Passive(title).Object.GetComponent<LocalizedText>()!;
        var info = root.Child("InfoText").Rect(new(0, 0), new(1, 0), Center, new(0, 86), new(-88, 84))
            .Text("", DialogPieces.Font, 27, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Ink).Localized("Parts/Part_1_packInfo");
        info.Object.GetComponent<UIText>()!.WordWrap = true;
        cell.infoText = Passive(info).Object.GetComponent<LocalizedText>()!;

        cell.playIcon = Passive(root.Child("PlayIcon").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, -6), new(112, 112)).Image("menu/play_badge")).Object;

        var purchase = root.Child("PurchaseItem").Rect(new(0.5f, 0), new(0.5f, 0), Center, new(0, -6), new(260, 88))
            .Sliced("common/button_primary", 40).Button(cell.buyButtonClicked);
        var price = purchase.Child("PriceText").Rect(Vector2.Zero, Vector2.One, Center, new(0, 2), new(-32, 0))
            .Text("", DialogPieces.Font, 40, HorizontalAlignment.Center, VerticalAlignment.Middle, DialogPieces.Ink);
        cell.priceText = price.Object.GetComponent<UIText>()!;
        cell.purchaseItem = purchase.SetActive(false).Object;
        return root;
    }

    /// <summary>What only dresses the card takes no taps, so a tap anywhere on the card is the card's.</summary>
    static ObjectBuilder Passive(ObjectBuilder o)
    {
        o.Object.GetComponent<Graphic>()!.RaycastTarget = false;
        return o;
    }
}
