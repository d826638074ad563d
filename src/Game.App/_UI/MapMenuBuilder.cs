/*
 * Assembles the map screen and returns its MapMenu switched off, with the scroll area, title and
 * buttons already connected. The scroll area starts with an empty content; MapMenu later loads a
 * map under the same object and hands it the scroller. The testers' side consists of the picker
 * card, whose visibility MapMenu controls, and a debug panel reached through an invisible corner
 * button.
 */
using System.Numerics;
using _utils._DebugTools;
using Engine;
using Engine.Rendering;
using Engine.Templates;
using Engine.Text;
using Engine.UI;

namespace _UI;

/// <summary>
/// Builds the map menu on the main scene's canvas: the horizontal scroll area the part's map is
/// loaded into, the title plaque over it, the back and rate buttons, the hidden corner that opens the testers' panel, and
/// the location picker shown while debugging. In 1080p canvas units.
/// </summary>
public static class MapMenuBuilder
{
    const string Art = "ui/map_menu/";
    const string DebugArt = "ui/debug/";
    static readonly Vector2 Center = new(0.5f, 0.5f);
    static readonly Vector2 HiddenButtonSize = new(140, 140);
    static readonly Vector2 CornerButtonSize = new(124, 124);

    /// <summary>The menu starts hidden; <see cref="MapMenu.ShowMap(_CoreServicesAndTools._MainInfrastructure.GamePartType, bool)"/> shows it.</summary>
    public static MapMenu Build(ObjectBuilder canvas)
    {
        var root = canvas.Child("MapMenu").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).Add(out MapMenu menu);

        var scroll = root.Child("MapScroll").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).ScrollRect(horizontal: true, vertical: false);
        // MapMenu.Hide puts this empty content back before it releases the map, so the scroll area
        // isn't left pointing at a released object.
        var empty = scroll.Child("DefaultContent").Rect(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero).ScrollContent();
        menu.scrollRect = scroll.Object.GetComponent<ScrollRect>()!;
        menu.mapsParent = scroll.Transform;
        menu.defaultScrollContent = empty.Object.GetComponent<RectTransform>()!;

        var plaque = Decor(root.Child("TitlePlaque").Rect(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(0, -28), new(860, 120))
            .Sliced(Art + "title_plaque", 56));
        // The Part_1 title is only the initial entry; ShowMap replaces it when it finds the part's
        // info.
        var title = plaque.Child("PartTitle").Rect(Vector2.Zero, Vector2.One, Center, new(0, 4), new(-96, -16))
            .Text("", DialogPieces.Font, 56, color: DialogPieces.Cream).Localized("Parts/Part_1_packTitle").Object;
        title.GetComponent<UIText>()!.Bold = true;
        menu.partTitle = title.GetComponent<LocalizedText>();

        // Starts at x = 160, 20 units past the 140-unit hidden corner button, so the two tap areas
        // don't overlap.
        root.Child("MapBackButton").Rect(new(0, 1), new(0, 1), new(0, 1), new(160, -28), CornerButtonSize).Image("ui/hud/btn_back").Button(menu.BackClicked);
        root.Child("MapRateButton").Rect(Vector2.One, Vector2.One, Vector2.One, new(-40, -28), CornerButtonSize).Image(Art + "btn_rate").Button(menu.RateBtnClicked);

        menu.debugCanvas = Picker(root).Object;
        // The image is fully transparent and exists to give the corner an area that can be tapped.
        var hidden = root.Child("DebugButton").Rect(new(0, 1), new(0, 1), new(0, 1), Vector2.Zero, HiddenButtonSize).Image(null, Color.Clear);
        var panel = DebugPanelBuilder.Build(root, menu);
        // Attached only now because the handler needs the panel. The canvas is updated after the
        // panel's call, so it follows the debug flag as that call leaves it.
        hidden.Button(() =>
        {
            panel.OnDebugConsoleBtnClicked();
            menu.UpdateDebugCanvas();
        });

        // Comes last, once everything is wired; ShowMap activates the object.
        root.SetActive(false);
        return menu;
    }

    /// <summary>The card with the part and location lists; a map tap starts what they show.</summary>
    static ObjectBuilder Picker(ObjectBuilder root)
    {
        var card = root.Child("DebugCanvas").Rect(new(0, 1), new(0, 1), new(0, 1), new(40, -170), new(560, 300))
            .Sliced(DebugArt + "panel", 40).SetActive(false);
        card.Child("PickTitle").Rect(new(0, 1), Vector2.One, new(0.5f, 1), new(0, -20), new(-48, 60)).Label("MapMenu/PickTitle", 38, DialogPieces.Cream);
        var parts = Field(card, "PickPart", "MapsDropdown", -100);
        var locations = Field(card, "PickLocation", "LocationsDropdown", -196);
        // The lists component needs both dropdowns, so the fields are built before it.
        card.Add<LocationsListsDebug>(p =>
        {
            p.mapsDropdown = parts;
            p.locationsDropdown = locations;
        });
        return card;
    }

    static Dropdown Field(ObjectBuilder card, string labelKey, string name, float y)
    {
        // Here y is the row's top edge: the pivot is at mid-height, so half of the field's 72
        // units is subtracted. For y = -100 the field spans -100 to -172, and the next row starts
        // at -196.
        card.Child(labelKey).Rect(new(0, 1), new(0, 1), new(0, 0.5f), new(28, y - 36), new(170, 64))
            .Text("", DialogPieces.Font, 34, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Cream).Localized("MapMenu/" + labelKey);
        // The field starts at 200 and is 228 narrower than the 560-unit card, so it is 332 wide
        // and ends 28 units before the card's edge.
        var field = card.Child(name).Rect(new(0, 1), new(1, 1), new(0, 0.5f), new(200, y - 36), new(-228, 72)).Sliced(DebugArt + "field", 24);
        field.Child("Caption").Rect(Vector2.Zero, Vector2.One, Center, new(-16, 0), new(-72, 0))
            .Text("", DialogPieces.Font, 34, HorizontalAlignment.Left, VerticalAlignment.Middle, DialogPieces.Ink);
        Decor(field.Child("Arrow").Rect(new(1, 0.5f), new(1, 0.5f), Center, new(-34, 0), new(40, 40)).Image(DebugArt + "field_arrow"));
        // Starts without options; the dropdown is handed to LocationsListsDebug by Picker.
        field.Dropdown([]);
        var dropdown = field.Object.GetComponent<Dropdown>()!;
        dropdown.ListSprite = new Sprite(DebugArt + "field");
        dropdown.ItemHeight = 64;
        return dropdown;
    }

    /// <summary>Pictures that only dress the screen take no taps, so drags reach the map under them.</summary>
    static ObjectBuilder Decor(ObjectBuilder o)
    {
        o.Object.GetComponent<Image>()!.RaycastTarget = false;
        return o;
    }
}
