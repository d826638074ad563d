/*
 * Pins how DebugUtils maps locations to game parts, and the sum and text form of Pair. Ranges
 * include both ends, 0 to 14 and 15 to 29, and a location outside them gives (GamePartType)(-1).
 */
using _CoreServicesAndTools._MainInfrastructure;
using _utils._DebugTools;

namespace Game.Core.Tests._utils._DebugTools;

public sealed class DebugUtilsTests
{
    /// <summary>
    /// The casts reach the upper edge: 29 closes the second range and 30 is the first number beyond
    /// it.
    /// </summary>
    [Theory]
    [InlineData(LocName.NewLife, GamePartType.Part_1)]
    [InlineData(LocName.Victory, GamePartType.Part_1)]
    [InlineData(LocName.MeetingPlace, GamePartType.Part_2)]
    [InlineData(LocName.FindBunker, GamePartType.Part_2)]
    [InlineData((LocName)29, GamePartType.Part_2)]
    [InlineData((LocName)30, (GamePartType)(-1))]
    [InlineData(LocName.ComingSoon, (GamePartType)(-1))]
    public void A_location_belongs_to_the_part_whose_range_holds_it(LocName location, GamePartType part) =>
        Assert.Equal(part, DebugUtils.GetPartTypeOfLocation(location));

    [Fact]
    public void Only_the_two_parts_have_a_range()
    {
        Assert.Equal(new Pair(0, 14), DebugUtils.GetLocationsRangeForPart(GamePartType.Part_1));
        Assert.Equal(new Pair(15, 29), DebugUtils.GetLocationsRangeForPart(GamePartType.Part_2));
        // Unlike the lookup by location, which answers -1, asking for a missing range throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => DebugUtils.GetLocationsRangeForPart(GamePartType.ComingSoon));
    }

    [Fact]
    public void Pairs_add_member_by_member_and_print_without_spaces()
    {
        var sum = new Pair(1, 2) + new Pair(3, 4);
        Assert.Equal(new Pair(4, 6), sum);
        Assert.Equal("(4,6)", sum.ToString());
    }
}
