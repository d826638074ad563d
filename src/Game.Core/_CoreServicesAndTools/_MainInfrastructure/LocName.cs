namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// The game's locations. A value's name is also the asset key of the location's template and the
/// suffix of its stored keys, so names never change. 0..17 are playable; 18 and up are declared
/// for later content; <see cref="ComingSoon"/> stands for no location.
/// </summary>
public enum LocName
{
    ComingSoon = -1,
    NewLife = 0,
    NewHome = 1,
    CentralPark = 2,
    CityCenter = 3,
    RoboArt = 4,
    DaskLab = 5,
    RobotDepot = 6,
    TheVisit = 7,
    RebellionPlans = 8,
    Stadium = 9,
    Pandemic = 10,
    Metro = 11,
    Hospital = 12,
    Antivirus = 13,
    Victory = 14,
    MeetingPlace = 15,
    WinterForest = 16,
    FindBunker = 17,
    InsideBunker = 18,
    Robin = 19,
    AbandonedMall = 20,
    SebHouse = 21,
    HungerGames = 22,
    Pier = 23,
    OnTheBoat = 24,
}
