/*
 * Tests how HintsProvider stores bought hints and how it tracks progress through the hints of the
 * current location. Bought hints live in a key-value store, one JSON record per location, with one
 * integer per item and one bit per step. Completed steps are a separate state that
 * InitializeLocationState sets up, so tests of that half call it before completing or querying
 * steps. The stores are in memory except where a restart is played through with a database file.
 */
using _CoreServicesAndTools._HintsProviding;
using _CoreServicesAndTools._MainInfrastructure;
using Engine.Localization;
using Engine.Storage;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.Core.Tests._HintsProviding;

public sealed class HintsProviderTests
{
    /// <summary>
    /// Fifteen zeros, one per item slot, written without spaces because the tests compare whole
    /// stored strings.
    /// </summary>
    const string Zeros = "[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]";

    /// <summary>
    /// Gives each step its own text key, so Item("Pen", 3) has PenHint0, PenHint1 and PenHint2 and
    /// no two steps look alike.
    /// </summary>
    static HintData Item(string name, int stepsCount) =>
        new(name, [.. Enumerable.Range(0, stepsCount).Select(s => new HintStep(new LocalizedString("NewLife", $"{name}Hint{s}")))]);

    static HintsProvider Provider(IKeyValueStore store, ILogger<HintsProvider>? logger = null) =>
        new(store, logger ?? NullLogger<HintsProvider>.Instance);

    [Fact]
    public void A_fresh_store_gets_a_zeroed_record_for_every_declared_location()
    {
        var store = new MemoryKeyValueStore();

        Provider(store);

        // LocName runs from -1 to 24, which makes 26 records; a new location changes this number.
        Assert.Equal(26, store.Values.Count);
        // The key carries the location's name while the record carries its number, so ComingSoon
        // is stored under its name with locName -1.
        Assert.All(Enum.GetValues<LocName>(), l =>
            Assert.Equal($"{{\"locName\":{(int)l},\"itemsHintState\":{Zeros},\"itemsSecondState\":{Zeros}}}", store.GetString("loc_hint_state_" + l)));
        Assert.True(store.HasKey("loc_hint_state_ComingSoon"));
        Assert.True(store.HasKey("loc_hint_state_OnTheBoat"));
    }

    [Fact]
    public void Bought_hints_are_stored_in_the_record_form_and_read_back_after_a_restart()
    {
        // Declared before both stores, so the folder is disposed after they have closed the
        // database file in it.
        using var folder = new TempFolder();
        var path = folder.File("store.db");
        using (var store = new SqliteKeyValueStore(path, NullLogger.Instance))
        {
            var provider = Provider(store);
            provider.SaveHintUsed(LocName.NewLife, 0, 0);
            // Step 31 is the sign bit: the stored int is negative.
            provider.SaveDetailedHintUsed(LocName.Metro, 14, 31);

            // Buying step 0 sets bit 0, so item 0 holds 1 and the other fourteen items stay 0.
            Assert.Equal($"{{\"locName\":0,\"itemsHintState\":[1,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"itemsSecondState\":{Zeros}}}",
                store.GetString("loc_hint_state_NewLife"));
            // Item 14 is the last slot, and 1 shifted left by 31 is -2147483648 as an int. The
            // detailed hint goes to itemsSecondState only.
            Assert.Equal($"{{\"locName\":11,\"itemsHintState\":{Zeros},\"itemsSecondState\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,-2147483648]}}",
                store.GetString("loc_hint_state_Metro"));
        }

        // A second store and a new provider on the same path stand for the restart: what they know
        // can only come from the file.
        using (var store = new SqliteKeyValueStore(path, NullLogger.Instance))
        {
            var provider = Provider(store);

            Assert.True(provider.IsHintUsed(LocName.NewLife, 0, 0, "test"));
            // The false answers each differ from a bought hint in one respect: the step, the item,
            // the plain or detailed kind, or the location.
            Assert.False(provider.IsHintUsed(LocName.NewLife, 0, 1, "test"));
            Assert.False(provider.IsHintUsed(LocName.NewLife, 1, 0, "test"));
            Assert.False(provider.IsDetailedHintUsed(LocName.NewLife, 0, 0));
            Assert.False(provider.IsHintUsed(LocName.NewHome, 0, 0, "test"));
            Assert.True(provider.IsDetailedHintUsed(LocName.Metro, 14, 31));
            Assert.False(provider.IsHintUsed(LocName.Metro, 14, 31, "test"));
        }
    }

    /// <summary>
    /// Besides text that does not parse, a record is refused when its locName is not that of its
    /// key (1 under NewLife, which is 0), when an array has 3 entries instead of 15, or when an
    /// array is null. The last three records are valid JSON, so parsing alone would let them
    /// through.
    /// </summary>
    [Theory]
    [InlineData("not JSON")]
    [InlineData("")]
    [InlineData("{\"locName\":1,\"itemsHintState\":[1,0,0,0,0,0,0,0,0,0,0,0,0,0,0],\"itemsSecondState\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}")]
    [InlineData("{\"locName\":0,\"itemsHintState\":[1,0,0],\"itemsSecondState\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}")]
    [InlineData("{\"locName\":0,\"itemsHintState\":null,\"itemsSecondState\":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}")]
    public void An_unreadable_record_is_logged_once_and_starts_over(string stored)
    {
        var store = new MemoryKeyValueStore();
        store.SetString("loc_hint_state_NewLife", stored);
        var logger = new RecordingLogger<HintsProvider>();

        var provider = Provider(store, logger);
        // The first provider has already replaced the bad record with a zeroed one, so this second
        // start finds it readable and adds no warning.
        Provider(store, logger);

        var warning = Assert.Single(logger.At(LogLevel.Warning));
        Assert.Contains("NewLife", warning);
        Assert.False(provider.IsHintUsed(LocName.NewLife, 0, 0, "test"));
        Assert.Equal($"{{\"locName\":0,\"itemsHintState\":{Zeros},\"itemsSecondState\":{Zeros}}}", store.GetString("loc_hint_state_NewLife"));
    }

    /// <summary>
    /// Bit n of the mask means that step n is completed. With 0b101, steps 0 and 2 are done and the
    /// answer is the gap at 1, not the step after the highest one. With 0b111 all three are done
    /// and the answer is 3, one past the last valid index, so callers must not use it as an index
    /// unchecked.
    /// </summary>
    [Theory]
    [InlineData(0b000, 0)]
    [InlineData(0b001, 1)]
    [InlineData(0b101, 1)]
    [InlineData(0b111, 3)]
    public void The_current_step_is_the_first_one_not_completed(int completedMask, int expectedStep)
    {
        var provider = Provider(new MemoryKeyValueStore());
        provider.InitializeLocationState(2, [Item("Book", 1), Item("Pen", 3)]);
        for (var step = 0; step < 3; step++)
            if ((completedMask & (1 << step)) != 0) provider.CompleteStep(1, step);

        Assert.Equal(expectedStep, provider.GetCurrentStepIndex(1));
        Assert.Equal(completedMask, provider.GetCurrentHintStateForItem(1));
        // Item 0 was left alone, so its mask must stay 0 whatever was completed for item 1.
        Assert.Equal(0, provider.GetCurrentHintStateForItem(0));
    }

    /// <summary>
    /// With three steps the last index is 2; an index of 3 lies past the end and counts as not last
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(3, false)]
    public void Only_the_final_step_is_the_last_hint(int stepIndex, bool isLast)
    {
        var provider = Provider(new MemoryKeyValueStore());
        provider.InitializeLocationState(1, [Item("Pen", 3)]);

        Assert.Equal(isLast, provider.IsLastHint(0, stepIndex));
    }

    /// <summary>
    /// Two items exist, with three steps on item 1, so step 2 is the highest valid one. The error
    /// text names whichever index is wrong: the step for 3 and -1, the item for 2 and 15. An
    /// undeclared location gives its own text even though item 1 and step 0 would be valid.
    /// </summary>
    [Theory]
    [InlineData(LocName.NewLife, 1, 2, null)]
    [InlineData(LocName.NewLife, 1, 3, "Index 3 out of range for HintData")]
    [InlineData(LocName.NewLife, 1, -1, "Index -1 out of range for HintData")]
    [InlineData(LocName.NewLife, 2, 0, "Index 2 out of range for HintData")]
    [InlineData(LocName.NewLife, 15, 0, "Index 15 out of range for HintData")]
    [InlineData((LocName)99, 1, 0, "Ooops! No string found")]
    public void A_hint_step_or_the_text_that_says_why_there_is_none(LocName locName, int itemIndex, int stepIndex, string? errorText)
    {
        var provider = Provider(new MemoryKeyValueStore());
        var pen = Item("Pen", 3);
        provider.InitializeLocationState(2, [Item("Book", 1), pen]);

        var (step, error) = provider.GetHintStep(locName, itemIndex, stepIndex);

        Assert.Equal(errorText, error);
        // HintSteps is indexed only when no error is expected, since the bad step indexes would
        // throw here.
        Assert.Same(errorText is null ? pen.HintSteps[stepIndex] : null, step);
    }

    /// <summary>
    /// Without InitializeLocationState there are no items, so even index 0 is out of range and the
    /// answer is an error text, not an exception.
    /// </summary>
    [Fact]
    public void Before_any_location_starts_a_hint_step_is_an_error_text()
    {
        var (step, error) = Provider(new MemoryKeyValueStore()).GetHintStep(LocName.NewLife, 0, 0);

        Assert.Null(step);
        Assert.Equal("Index 0 out of range for HintData", error);
    }

    /// <summary>
    /// Both too few and too many hints give one warning, and equal counts give none.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0)]
    [InlineData(3, 2, 1)]
    [InlineData(3, 4, 1)]
    public void A_hint_list_that_does_not_match_the_items_is_reported_once_when_the_location_starts(int itemsCount, int hintsCount, int warnings)
    {
        var logger = new RecordingLogger<HintsProvider>();
        var provider = Provider(new MemoryKeyValueStore(), logger);

        provider.InitializeLocationState(itemsCount, [.. Enumerable.Range(0, hintsCount).Select(i => Item($"Item{i}", 2))]);
        // Queries every item after the start, including item 2, which has no hints in the 3 to 2
        // case, to show that lookups add no further warnings.
        for (var item = 0; item < itemsCount; item++)
        {
            _ = provider.GetCurrentStepIndex(item);
            _ = provider.IsLastHint(item, 0);
            _ = provider.GetHintStep(LocName.NewLife, item, 0);
        }

        Assert.Equal(warnings, logger.At(LogLevel.Warning).Count());
    }

    /// <summary>
    /// Item 1 is a valid item of the location but has no hint entry: its current step is 0, no step
    /// is its last, and the lookup reports the item index.
    /// </summary>
    [Fact]
    public void An_item_without_hint_entry_has_no_steps()
    {
        var provider = Provider(new MemoryKeyValueStore());
        provider.InitializeLocationState(2, [Item("Book", 2)]);

        Assert.Equal(0, provider.GetCurrentStepIndex(1));
        Assert.False(provider.IsLastHint(1, 0));
        Assert.Equal((null, "Index 1 out of range for HintData"), provider.GetHintStep(LocName.NewLife, 1, 0));
    }

    [Fact]
    public void A_new_location_replaces_the_completed_steps()
    {
        var provider = Provider(new MemoryKeyValueStore());
        provider.InitializeLocationState(1, [Item("Book", 2)]);
        provider.CompleteStep(0, 0);

        // Uses the same item index and step count as before, so a completed step carried over from
        // Book would show up on Pen.
        provider.InitializeLocationState(1, [Item("Pen", 2)]);

        Assert.False(provider.IsStepCompleted(0, 0));
        Assert.Equal("Pen", provider.GetHintData(0).itemName);
    }
}
