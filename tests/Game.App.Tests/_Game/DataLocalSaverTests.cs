/*
 * Pins down the keys and values under which DataLocalSaver keeps progress, so that a change which
 * would orphan existing saves fails here. The saver is reached mostly through static methods,
 * while SaverStore gives direct access to the store behind them; tests write through one side and
 * read through the other. Reopening the store between the two shows that a value was really stored
 * and not just remembered. The later tests cover how completed locations are turned into the index
 * of the next one to play.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using _Game;
using Game.Core.Tests._MainInfrastructure;

namespace Game.App.Tests._Game;

public sealed class DataLocalSaverTests : IDisposable
{
    readonly SaverStore saver = new();

    public void Dispose() => saver.Dispose();

    /// <summary>
    /// Each row ties a key to the method that sets the flag and the one that reads it, so a new
    /// flag needs only a new row.
    /// </summary>
    public static TheoryData<string, Action, Func<bool>> Flags => new()
    {
        { "tutorial_started", DataLocalSaver.SaveTutorialStarted, DataLocalSaver.IsTutorialStarted },
        { "tutorial_completed", DataLocalSaver.SaveTutorialCompleted, DataLocalSaver.IsTutorialCompleted },
        { "tutorial_for_backpack", DataLocalSaver.SaveBackpackTutorialShown, DataLocalSaver.IsBackpackTutorialShown },
        { "store_opened_key", DataLocalSaver.SaveStoreOpened, DataLocalSaver.IsStoreOpened },
        { "is_ad_removed", DataLocalSaver.SaveRemoveAds, DataLocalSaver.IsAdsRemoved },
        { "is_game_rated", DataLocalSaver.SaveGameRated, DataLocalSaver.IsAppRated },
    };

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_flag_is_1_under_its_key_and_reads_set_only_when_exactly_1(string key, Action save, Func<bool> isSet)
    {
        Assert.False(isSet());

        save();
        saver.Reopen();

        Assert.Equal(1, saver.Store.GetInt(key));
        Assert.True(isSet());
        // Planted directly in the store, since the save method writes only 1. A reader testing for
        // non-zero would wrongly accept it.
        saver.Store.SetInt(key, 2);
        Assert.False(isSet());
    }

    [Fact]
    public void Location_masks_and_completion_live_under_the_location_s_name()
    {
        // With nothing stored, a mask reads 0 and a location reads as not completed.
        Assert.Equal(0, DataLocalSaver.GetLocationState(LocName.NewLife));
        Assert.False(DataLocalSaver.IsLocationCompleted(LocName.NewLife));

        DataLocalSaver.SaveLocationState(LocName.NewLife, -7); // any integer is kept as it is
        DataLocalSaver.SaveLocationCompleted(LocName.RobotDepot, true);
        DataLocalSaver.SaveLocationCompleted(LocName.Metro, false);
        saver.Reopen();

        Assert.Equal(-7, saver.Store.GetInt("location_state_NewLife"));
        Assert.Equal(-7, DataLocalSaver.GetLocationState(LocName.NewLife));
        Assert.Equal(1, saver.Store.GetInt("location_completed_RobotDepot"));
        Assert.True(DataLocalSaver.IsLocationCompleted(LocName.RobotDepot));
        // Saving false writes a 0 under the key rather than leaving it absent, which GetInt alone
        // could not show.
        Assert.Equal((true, 0), (saver.Store.HasKey("location_completed_Metro"), saver.Store.GetInt("location_completed_Metro")));
        saver.Store.SetInt("location_completed_RobotDepot", 2);
        Assert.False(DataLocalSaver.IsLocationCompleted(LocName.RobotDepot));
    }

    [Fact]
    public void A_resource_count_lives_under_the_coins_key_and_the_type_s_name()
    {
        // The second argument is returned only while no count is stored; after the save below, the
        // same call gives 120.
        Assert.Equal(50, DataLocalSaver.LoadResource(ResourceType.Coins, 50));

        DataLocalSaver.SaveResource(120, ResourceType.Coins);

        // The prefix and the type's name are joined with no separator, giving
        // coins_count_keyCoins.
        Assert.Equal(120, saver.Store.GetInt("coins_count_key" + "Coins"));
        Assert.Equal(120, DataLocalSaver.LoadResource(ResourceType.Coins, 50));
        // None has a key of its own, so the saved coins do not affect it and the default comes
        // back.
        Assert.Equal(9, DataLocalSaver.LoadResource(ResourceType.None, 9));
    }

    [Fact]
    public void The_helper_interface_reaches_the_same_keys()
    {
        // Going through the interface must reach the same store as the static calls, which the raw
        // keys below confirm.
        IDataSaverHelper helper = new DataLocalSaver();

        helper.SaveBackpackTutorialShown();
        helper.SaveResource(33, ResourceType.Coins);

        Assert.True(helper.IsBackpackTutorialShown());
        Assert.Equal(1, saver.Store.GetInt("tutorial_for_backpack"));
        Assert.Equal(33, helper.LoadResource(ResourceType.Coins, 0));
        Assert.Equal(33, saver.Store.GetInt("coins_count_keyCoins"));
    }

    [Fact]
    public void The_coin_economy_keeps_its_count_across_a_restart()
    {
        var helper = new DataLocalSaver();
        var factory = new ResourceProvider.Factory(new RecordingLogger<ResourceProvider>());
        // The 100 is a starting count, used because the store has no coins yet.
        var first = new ResourceManager(100, helper, factory, new RecordingLogger<ResourceManager>());
        Assert.Equal(100, first.GetResourceCount(ResourceType.Coins));

        first.AddResource(25, ResourceType.Coins);
        first.UseResource(40, ResourceType.Coins);
        saver.Reopen();
        // Given the same starting 100, but the stored 100 + 25 - 40 = 85 takes precedence. It is
        // built after the reopening so that it reads the count back from the store.
        var second = new ResourceManager(100, helper, factory, new RecordingLogger<ResourceManager>());

        Assert.Equal(85, saver.Store.GetInt("coins_count_keyCoins"));
        Assert.Equal((85, 85), (second.GetResourceCount(ResourceType.Coins), second.GetResourceCountForUI(ResourceType.Coins)));
    }

    [Fact]
    public void A_fresh_install_plays_every_part_from_its_first_location()
    {
        var config = Configs.TwoParts();

        // The result is a position within the part, not a LocName value: the second part also
        // starts at 0, though its first location is number 15.
        Assert.All(config.partsInfo, part => Assert.Equal(0, DataLocalSaver.GetActiveLocName(part)));
        Assert.Equal(0, DataLocalSaver.GetActiveLocNameEndToEndIndex());
    }

    /// <summary>
    /// The arrays hold LocName numbers, and the part tested starts at 15. The result is the length
    /// of the unbroken run of completed locations from there: 15 and 17 give 1 because 16 is
    /// missing, while 16 and 17 give 0 because the run never starts.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 15 }, 1)]
    [InlineData(new[] { 15, 16 }, 2)]
    [InlineData(new[] { 15, 17 }, 1)]
    [InlineData(new[] { 15, 16, 17 }, 3)]
    [InlineData(new[] { 16, 17 }, 0)]
    public void The_next_location_of_a_part_follows_the_completed_ones(int[] completed, int expected)
    {
        var part = Configs.TwoParts().partsInfo[1]; // MeetingPlace .. FindBunker
        foreach (var location in completed) DataLocalSaver.SaveLocationCompleted((LocName)location, true);

        Assert.Equal(expected, DataLocalSaver.GetActiveLocName(part));
    }

    [Fact]
    public void The_end_to_end_index_counts_completed_locations_in_a_row_from_the_first()
    {
        for (var location = LocName.NewLife; location <= LocName.RoboArt; location++)
            DataLocalSaver.SaveLocationCompleted(location, true);
        Assert.Equal(5, DataLocalSaver.GetActiveLocNameEndToEndIndex());

        // RobotDepot is not the next location in the run, so completing it leaves the count at 5.
        DataLocalSaver.SaveLocationCompleted(LocName.RobotDepot, true);
        Assert.Equal(5, DataLocalSaver.GetActiveLocNameEndToEndIndex());

        // The list only bounds the count: its elements are not the locations tested.
        Assert.Equal(3, DataLocalSaver.GetActiveLocNameEndToEndIndex([LocName.Metro, LocName.Pier, LocName.Robin]));
    }

    [Fact]
    public void Every_location_completed_counts_up_to_the_last_declared_one()
    {
        foreach (var location in Enum.GetValues<LocName>()) DataLocalSaver.SaveLocationCompleted(location, true);

        // 26 values with ComingSoon bound the count, but no location 25 exists to be completed.
        Assert.Equal(25, DataLocalSaver.GetActiveLocNameEndToEndIndex());
    }

    [Fact]
    public void The_main_story_index_is_bounded_by_the_non_quest_locations_of_the_constructed_configuration()
    {
        // With every location completed, only the configuration's bound can stop the count.
        foreach (var location in Enum.GetValues<LocName>()) DataLocalSaver.SaveLocationCompleted(location, true);
        var saverInstance = new DataLocalSaver();

        // Construct hands over the configuration and makes this instance the shared one, so it has
        // to come before the static call below.
        saverInstance.Construct(Configs.TwoParts(secondIsSideQuest: true));

        Assert.Same(saverInstance, DataLocalSaver.shared);
        // The first part holds locations 0 to 14; the second is a side quest here and adds
        // nothing, which leaves 15.
        Assert.Equal(15, DataLocalSaver.GetActiveLocNameEndToEndIndexNoQuest());
    }
}
