/*
 * Pins the names and numbers of four enumerations. Each one is turned into a single line of
 * name=value pairs and compared with the expected text, so a renamed, renumbered, added or removed
 * member fails the test.
 */
using _CoreServicesAndTools._MainInfrastructure;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class EnumerationTests
{
    // Names are stored keys and asset keys, values are stored numbers: both must stay exactly so.
    [Theory]
    [InlineData(typeof(LocName), "ComingSoon=-1 NewLife=0 NewHome=1 CentralPark=2 CityCenter=3 RoboArt=4 DaskLab=5 RobotDepot=6 " +
        "TheVisit=7 RebellionPlans=8 Stadium=9 Pandemic=10 Metro=11 Hospital=12 Antivirus=13 Victory=14 MeetingPlace=15 " +
        "WinterForest=16 FindBunker=17 InsideBunker=18 Robin=19 AbandonedMall=20 SebHouse=21 HungerGames=22 Pier=23 OnTheBoat=24")]
    [InlineData(typeof(GamePartType), "ComingSoon=-1 Part_1=0 Part_2=1")]
    [InlineData(typeof(ResourceType), "Coins=0 None=3")]
    [InlineData(typeof(CharacterSkin), "Dask=0 Lumen=1")]
    public void Enumerations_hold_exactly_their_names_and_values(Type enumeration, string expected)
    {
        Assert.Equal(typeof(int), Enum.GetUnderlyingType(enumeration));
        // Enum.GetValues sorts by unsigned value, which would put ComingSoon=-1 last; ordering by
        // the signed number brings it to the front.
        var actual = Enum.GetValues(enumeration).Cast<Enum>()
            .OrderBy(Convert.ToInt32)
            .Select(v => $"{v}={Convert.ToInt32(v)}");
        Assert.Equal(expected, string.Join(' ', actual));
    }
}
