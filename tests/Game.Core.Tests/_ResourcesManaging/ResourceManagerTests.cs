/*
 * Checks that ResourceManager keeps two counts of a resource, the real one that is stored and the
 * one shown in the interface. Earning raises the real count alone, and the visual effect later
 * brings the shown count up to it, while spending lowers both at once. An in-memory saver supplies
 * the starting count and records the writes. The table of changes runs one action per row and
 * compares both counts, the events and the writes.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _CoreServicesAndTools._ResourcesManaging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._ResourcesManaging;

public sealed class ResourceManagerTests
{
    /// <summary>
    /// The default count matters when the saver holds no coins; a stored count replaces it.
    /// </summary>
    static ResourceManager Manager(MemoryDataSaver saver, int defaultCoinsCount = 100) =>
        new(defaultCoinsCount, saver, new ResourceProvider.Factory(NullLogger<ResourceProvider>.Instance), NullLogger<ResourceManager>.Instance);

    [Fact]
    public void A_first_run_shows_the_default_coins_and_writes_nothing()
    {
        var saver = new MemoryDataSaver();

        var manager = Manager(saver);

        Assert.Equal(100, manager.GetResourceCount(ResourceType.Coins));
        Assert.Equal(100, manager.GetResourceCountForUI(ResourceType.Coins));
        Assert.Empty(saver.Writes);
    }

    [Fact]
    public void The_stored_count_wins_over_the_default()
    {
        var saver = new MemoryDataSaver { Stored = { [ResourceType.Coins] = 7 } };

        var manager = Manager(saver);

        Assert.Equal(7, manager.GetResourceCount(ResourceType.Coins));
        Assert.Equal(7, manager.GetResourceCountForUI(ResourceType.Coins));
    }

    /// <summary>
    /// The meaning of an event's amount depends on the call: spending sends the negative of the
    /// requested price, even 50 from a stock of 30, setting sends the new shown count, and stepping
    /// sends the step. Earning raises no event.
    /// </summary>
    public static TheoryData<string, int, Action<ResourceManager>, int, int, int[]> Changes => new()
    {
        // name, stored before, change, stored count after, shown count after, event amounts
        { "earning moves only the stored count", 100, m => m.AddResource(30, ResourceType.Coins), 130, 100, [] },
        { "spending more than owned leaves zero", 30, m => m.UseResource(50, ResourceType.Coins), 0, 0, [-50] },
        { "spending moves both counters", 100, m => m.UseResource(20, ResourceType.Coins), 80, 80, [-20] },
        { "the effect sets only the shown count", 100, m => m.SetResourceForUI(115, ResourceType.Coins), 100, 115, [115] },
        { "the effect steps only the shown count", 100, m => m.AddResourceForManager(5, ResourceType.Coins), 100, 105, [5] },
        { "the effect lands on the stored count", 100, m =>
            {
                m.AddResource(30, ResourceType.Coins);
                m.SetResourceForUI(110, ResourceType.Coins);
                m.SetResourceForUI(m.GetResourceCount(ResourceType.Coins), ResourceType.Coins);
            }, 130, 130, [110, 130] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_moves_its_counter_raises_its_event_and_stores_the_real_count(
        string name, int storedBefore, Action<ResourceManager> change, int count, int shownCount, int[] eventAmounts)
    {
        _ = name;
        var saver = new MemoryDataSaver { Stored = { [ResourceType.Coins] = storedBefore } };
        var manager = Manager(saver);
        var events = new List<(int Amount, ResourceType Type)>();
        // Subscribed after the manager has loaded its count, so the list holds what the change
        // itself raised.
        manager.OnResourceCountChanged += (amount, type) => events.Add((amount, type));

        change(manager);

        Assert.Equal(count, manager.GetResourceCount(ResourceType.Coins));
        Assert.Equal(shownCount, manager.GetResourceCountForUI(ResourceType.Coins));
        Assert.Equal(eventAmounts.Select(a => (a, ResourceType.Coins)), events);
        Assert.NotEmpty(saver.Writes);
        // Changes to the shown count also write, but what they write is the real count. The
        // combined row can demand 130 in all its writes because earning comes first there.
        Assert.All(saver.Writes, w => Assert.Equal((count, ResourceType.Coins), w));
    }

    [Theory]
    [InlineData(100, true)]
    [InlineData(101, false)]
    public void Enough_means_at_least_the_price(int price, bool enough) =>
        Assert.Equal(enough, Manager(new MemoryDataSaver()).HasEnoughResource(price, ResourceType.Coins));

    /// <summary>
    /// A type without a counter must throw, so a wrong type is not mistaken for an empty stock.
    /// </summary>
    [Fact]
    public void A_type_without_a_counter_is_refused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Manager(new MemoryDataSaver()).GetResourceCount(ResourceType.None));
}
