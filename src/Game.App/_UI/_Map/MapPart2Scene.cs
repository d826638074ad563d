using System.Numerics;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Templates;
using static _UI._Map.MapBuilder;

namespace _UI._Map;

/// <summary>Beyond the snowline: the cove, the winter forest and the bunker door, then the dark the story goes on into.</summary>
[Template("Map_Part_2")]
static class MapPart2Scene
{
    static readonly string[] Tiles = ["ui/map/part_2_a", "ui/map/part_2_b"];

    static readonly Spot[] Spots =
    [
        new(LocName.MeetingPlace, "ui/map/icon_meeting_place", 520, 620),
        new(LocName.WinterForest, "ui/map/icon_winter_forest", 1420, 470),
        new(LocName.FindBunker, "ui/map/icon_find_bunker", 2380, 630),
    ];

    static readonly Vector2 ComingSoon = new(3300, 470);

    public static SceneObject Build(SceneBuilder b) => MapBuilder.Build(b, GamePartType.Part_2, Tiles, Spots, ComingSoon);
}
