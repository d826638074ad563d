/*
 * Tests the lookups of the game configuration, which divides the locations into parts by a start
 * and an end location. The tests build their configurations with the Configs helpers and ask for
 * the locations in play, the part of a location, the last location and the map key. In the
 * two-part setup Part_1 covers NewLife to Victory (0 to 14) and Part_2 covers MeetingPlace to
 * FindBunker (15 to 17).
 */
using _CoreServicesAndTools._MainInfrastructure;

namespace Game.Core.Tests._MainInfrastructure;

public sealed class GameConfigTests
{
    /// <summary>
    /// Part_1 gives 15 locations and Part_2 gives 3, so 18 in all; as a side quest Part_2 drops out
    /// and 15 remain.
    /// </summary>
    [Theory]
    [InlineData(false, 18)]
    [InlineData(true, 15)]
    public void All_non_quest_locations_run_in_order_over_the_parts_that_are_no_side_quest(bool secondIsSideQuest, int count)
    {
        var locations = Configs.TwoParts(secondIsSideQuest).GetAllNonQuestLocations();

        Assert.Equal(Enumerable.Range(0, count).Select(i => (LocName)i), locations);
    }

    /// <summary>
    /// Both ends belong to their part: Victory (14) is still Part_1 and FindBunker (17) still
    /// Part_2. A location outside both ranges gives ComingSoon.
    /// </summary>
    [Theory]
    [InlineData(LocName.NewLife, GamePartType.Part_1)]
    [InlineData(LocName.Victory, GamePartType.Part_1)]
    [InlineData(LocName.MeetingPlace, GamePartType.Part_2)]
    [InlineData(LocName.FindBunker, GamePartType.Part_2)]
    [InlineData(LocName.InsideBunker, GamePartType.ComingSoon)]
    [InlineData(LocName.ComingSoon, GamePartType.ComingSoon)]
    public void The_part_of_a_location_is_the_one_whose_range_holds_it(LocName location, GamePartType expected) =>
        Assert.Equal(expected, Configs.TwoParts().GetPartTypeByLocation(location));

    [Fact]
    public void With_overlapping_ranges_Part_1_wins_whatever_the_entry_order()
    {
        // Victory lies in all three ranges and Part_1 is listed last, so taking the first matching
        // entry would give the wrong part. The ComingSoon entry spans everything and comes first,
        // yet MeetingPlace must still be Part_2.
        var config = Configs.Game(
            Configs.Part(GamePartType.ComingSoon, LocName.NewLife, LocName.OnTheBoat),
            Configs.Part(GamePartType.Part_2, LocName.Victory, LocName.FindBunker),
            Configs.Part(GamePartType.Part_1, LocName.NewLife, LocName.Victory));

        Assert.Equal(GamePartType.Part_1, config.GetPartTypeByLocation(LocName.Victory));
        Assert.Equal(GamePartType.Part_2, config.GetPartTypeByLocation(LocName.MeetingPlace));
        Assert.Equal(GamePartType.ComingSoon, config.GetPartTypeByLocation(LocName.InsideBunker));
    }

    [Fact]
    public void A_part_without_an_entry_is_skipped_and_looked_up_as_null()
    {
        // Part_1 has no entry, so its lookup gives null and NewLife, which no range holds, falls
        // back to ComingSoon.
        var config = Configs.Game(Configs.Part(GamePartType.Part_2, LocName.MeetingPlace, LocName.FindBunker));

        Assert.Null(config.GetPartInfo(GamePartType.Part_1));
        Assert.Same(config.partsInfo[0], config.GetPartInfo(GamePartType.Part_2));
        Assert.Equal(GamePartType.ComingSoon, config.GetPartTypeByLocation(LocName.NewLife));
        Assert.Equal(GamePartType.Part_2, config.GetPartTypeByLocation(LocName.WinterForest));
    }

    /// <summary>
    /// The side quest flag shortens the list of non-quest locations but not this answer, which
    /// stays FindBunker and not Victory.
    /// </summary>
    [Fact]
    public void The_last_location_is_the_end_of_the_last_part_even_a_side_quest() =>
        Assert.Equal(LocName.FindBunker, Configs.TwoParts(secondIsSideQuest: true).GetLastLocNameNonQuest());

    [Theory]
    [InlineData(GamePartType.Part_1, "Map_Part_1")]
    [InlineData(GamePartType.Part_2, "Map_Part_2")]
    public void The_map_key_is_named_after_the_part(GamePartType part, string key) =>
        Assert.Equal(key, Configs.TwoParts().GetMapAddressableKey(part));

    /// <summary>
    /// The count is end minus start plus one: 17 - 15 + 1 = 3, and a part with equal ends has one
    /// location.
    /// </summary>
    [Theory]
    [InlineData(LocName.MeetingPlace, LocName.FindBunker, 3)]
    [InlineData(LocName.NewLife, LocName.Victory, 15)]
    [InlineData(LocName.Stadium, LocName.Stadium, 1)]
    public void The_locations_count_includes_both_ends(LocName start, LocName end, int count) =>
        Assert.Equal(count, Configs.Part(GamePartType.Part_1, start, end).LocationsCount);
}
