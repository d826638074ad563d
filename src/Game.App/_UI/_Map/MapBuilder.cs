using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.Templates;
using Engine.UI;

namespace _UI._Map;

/// <summary>
/// Builds a map tree: the drawn landscape in tiles side by side, one icon per location at its
/// spot on the path, and the coming-soon icon when the part has one. Spots are art pixels of the
/// landscape from its top-left corner, so they read straight off the drawing.
/// </summary>
static class MapBuilder
{
    const string IconRig = "map_icon";
    static readonly Vector2 IconSize = new(240, 240);
    static readonly Vector2 PictureSize = new(184, 184);
    static readonly Vector2 TileSize = new(1920, 1080);

    public readonly record struct Spot(LocName Location, string Picture, float X, float Y);

    public static SceneObject Build(SceneBuilder b, GamePartType part, string[] tiles, Spot[] spots, Vector2? comingSoon)
    {
        var size = new Vector2(TileSize.X * tiles.Length, TileSize.Y);
        var root = b.Object($"Map_{part}")
            .Rect(new(0, 0.5f), new(0, 0.5f), new(0, 0.5f), Vector2.Zero, size)
            .Add(out Map map);
        map.GamePartType = part;
        map.tr = root.Object.GetComponent<RectTransform>()!;

        var landscape = root.Child("Landscape").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < tiles.Length; i++)
        {
            // The landscape takes the drags that scroll the map.
            landscape.Child($"Tile_{i + 1}")
                .Rect(Vector2.Zero, Vector2.Zero, Vector2.Zero, new(TileSize.X * i, 0), TileSize)
                .Image(tiles[i]);
        }

        var icons = root.Child("Icons").Rect(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        map.icons = new MapIcon[spots.Length];
        map.iconsSprites = new Sprite?[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = spots[i];
            map.icons[i] = Icon<MapIcon>(icons, $"MapIcon_{spot.Location}", new(spot.X, size.Y - spot.Y), null);
            map.iconsSprites[i] = new Sprite(spot.Picture);
        }
        if (comingSoon is { } at)
            map.comingSoonIcon = Icon<MapIconComingSoon>(icons, "MapIcon_ComingSoon", new(at.X, size.Y - at.Y), "ui/map/icon_coming_soon");
        return root;
    }

    static T Icon<T>(ObjectBuilder parent, string name, Vector2 position, string? picture) where T : MapIcon, new()
    {
        // The clear image is the tap area; the picture lies on the frame's face, which shows while it is hidden.
        var o = parent.Child(name)
            .Rect(Vector2.Zero, Vector2.Zero, new(0.5f, 0.5f), position, IconSize)
            .Image(null, Color.Clear)
            .Add(out T icon);
        icon.selTr = o.Object.GetComponent<RectTransform>()!;
        icon.skAnim = o.Child("Frame")
            .Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, IconSize)
            .SkeletonGraphic(IconRig, animation: icon.LOCKED, loop: false)
            .Object.GetComponent<SkeletonAnimation>()!;
        icon.iconImage = o.Child("Picture")
            .Rect(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, PictureSize)
            .Image(picture)
            .Object.GetComponent<Image>()!;
        icon.iconImage.RaycastTarget = false;
        o.Button(icon.clicked);
        icon.btn = o.Object.GetComponent<Button>()!;
        return icon;
    }
}
