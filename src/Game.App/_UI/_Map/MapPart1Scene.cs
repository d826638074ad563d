/*
 * Supplies part 1's tiles and icon spots to MapBuilder, which builds the map tree from them.
 */
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Templates;
using static _UI._Map.MapBuilder;

namespace _UI._Map;

/// <summary>Merrow Bay from the old harbour street to the Lantern: part 1's fifteen locations along one road.</summary>
[Template("Map_Part_1")]
static class MapPart1Scene
{
    /// <summary>
    /// Laid left to right, 1920 wide each, so the three span 5760 and a spot's X has to lie within
    /// that.
    /// </summary>
    static readonly string[] Tiles = ["ui/map/part_1_a", "ui/map/part_1_b", "ui/map/part_1_c"];

    /// <summary>
    /// Order matters: Map gives icon i the location startLocation + i, while the name here only
    /// labels the object. Y runs down from the top, so 610 becomes 1080 - 610 = 470 above the
    /// bottom edge.
    /// </summary>
    static readonly Spot[] Spots =
    [
        new(LocName.NewLife, "ui/map/icon_new_life", 330, 610),
        new(LocName.NewHome, "ui/map/icon_new_home", 700, 440),
        new(LocName.CentralPark, "ui/map/icon_central_park", 1060, 650),
        new(LocName.CityCenter, "ui/map/icon_city_center", 1420, 450),
        new(LocName.RoboArt, "ui/map/icon_robo_art", 1770, 640),
        new(LocName.DaskLab, "ui/map/icon_dask_lab", 2150, 440),
        new(LocName.RobotDepot, "ui/map/icon_robot_depot", 2520, 650),
        new(LocName.TheVisit, "ui/map/icon_the_visit", 2880, 450),
        new(LocName.RebellionPlans, "ui/map/icon_rebellion_plans", 3250, 650),
        new(LocName.Stadium, "ui/map/icon_stadium", 3610, 450),
        new(LocName.Pandemic, "ui/map/icon_pandemic", 3990, 640),
        new(LocName.Metro, "ui/map/icon_metro", 4350, 440),
        new(LocName.Hospital, "ui/map/icon_hospital", 4710, 650),
        new(LocName.Antivirus, "ui/map/icon_antivirus", 5070, 450),
        new(LocName.Victory, "ui/map/icon_victory", 5430, 610),
    ];

    /// <summary>
    /// With null no coming-soon icon is built, and Map skips that step when showing.
    /// </summary>
    public static SceneObject Build(SceneBuilder b) => MapBuilder.Build(b, GamePartType.Part_1, Tiles, Spots, comingSoon: null);
}
