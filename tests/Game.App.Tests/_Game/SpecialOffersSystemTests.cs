/*
 * Runs the special offer system in a headless world with an in-memory store, a manual clock and a
 * recording purchaser. Add builds the system and lets it start; the tests then drive its timer,
 * purchase, pause and quit paths and read the outcome from a recording listener and from the
 * stored keys. Frame time and clock time are separate here: running the host moves the ticks,
 * while only Advance moves the clock that stamps the saved time.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _Game;
using Engine;
using Engine.Hosting;
using Game.App.Tests.Support;
using Game.Core.Tests.Support;
using Microsoft.Extensions.Logging.Abstractions;

namespace Game.App.Tests._Game;

public sealed class SpecialOffersSystemTests
{
    readonly MemoryKeyValueStore store = new();
    readonly ManualClock clock = new();
    readonly RecordingStore purchaser = new();
    readonly HeadlessHost host = new();

    /// <summary>
    /// The collaborators are handed over before the root joins the world, so they are in place when
    /// the two frames run and the component starts.
    /// </summary>
    SpecialOffersSystem Add()
    {
        var root = new SceneObject(nameof(SpecialOffersSystem));
        var system = root.AddComponent<SpecialOffersSystem>();
        system.Construct(purchaser.Purchaser, store, clock, NullLoggerFactory.Instance);
        host.World.Add(root);
        host.RunFrames(2);
        return system;
    }

    [Fact]
    public void An_activated_offer_ticks_each_second_then_finishes_saving_its_time_and_forgetting_its_type()
    {
        var system = Add();
        var heard = new Listener();
        system.RegisterListener(heard);
        system.Init();
        Assert.False(system.IsActive);

        system.ActivateListeners();
        var type = Assert.Single(heard.Activated);
        Assert.Contains(type, (MarketName[])[MarketName.SPECIAL_OFFER_25, MarketName.SPECIAL_OFFER_15]);
        // The picked type is stored on activation, which is what lets a later activation find it
        // again.
        Assert.Equal(type.ToString(), store.GetString(SpecialOffersSystem.OFFER_TYPE_KEY));
        // A stored type is kept, whatever its case.
        store.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, "special_offer_15");
        system.ActivateListeners();
        Assert.Equal(MarketName.SPECIAL_OFFER_15, heard.Activated[^1]);

        system.StartCoroutine(system.TimerTicking(3));
        // The first tick is heard before any frame has run, because starting the routine already
        // carries it to its first wait.
        Assert.Equal([3], heard.Ticks);
        clock.Advance(3);
        // Three one-second waits bring the ticks 2, 1 and 0; the extra tenth keeps the last one
        // from falling on the edge of the run.
        host.RunFor(3.1f);

        Assert.Equal([3, 2, 1, 0], heard.Ticks);
        Assert.Equal(1, heard.Finished);
        Assert.False(system.IsTimerActive);
        Assert.False(store.HasKey(SpecialOffersSystem.OFFER_TYPE_KEY));
        // The default of -1 tells a stored zero from a key that was never written.
        Assert.Equal(0, store.GetInt(SpecialOffersSystem.TIME_LEFT_KEY, -1));
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds().ToString(), store.GetString(SpecialOffersSystem.LAST_TIME_ENTERED_KEY));
        Assert.Equal((clock.GetLocalNow().DayOfYear, -1), system.Days);
    }

    [Fact]
    public void Buying_the_offer_stops_its_timer_stores_the_purchase_and_tells_every_listener_even_one_leaving_as_it_hears()
    {
        var system = Add();
        var leaving = new Listener();
        // This listener unregisters from inside its own callback, while the system is still
        // telling the others. The one registered after it must not be skipped.
        leaving.OnFinish = () => system.RemoveListener(leaving);
        var staying = new Listener();
        system.RegisterListener(leaving);
        system.RegisterListener(staying);
        store.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, nameof(MarketName.SPECIAL_OFFER_25));
        system.StartCoroutine(system.TimerTicking(100));

        system.SpecialOfferWasPurchased("special_25");
        host.RunFor(2f);

        Assert.Equal((1, 1), (leaving.Finished, staying.Finished));
        // Two seconds of frames would have added 99 and 98 had the timer still been running.
        Assert.Equal([100], staying.Ticks);
        Assert.True(system.IsPurchased);
        Assert.Equal(1, store.GetInt(SpecialOffersSystem.IS_OFFER_PURCHASED_KEY));
        Assert.False(store.HasKey(SpecialOffersSystem.OFFER_TYPE_KEY));

        // A second purchase reaches only the listener that stayed: its count goes to 2 while the
        // other remains at 1.
        system.SpecialOfferWasPurchased("special_25");
        Assert.Equal((1, 2), (leaving.Finished, staying.Finished));
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("quit")]
    public void Pausing_or_quitting_writes_both_time_values(string how)
    {
        var system = Add();
        system.StartCoroutine(system.TimerTicking(60));
        host.RunFor(2.1f);
        // The clock jumps 40 seconds without any frames, and the saved time left must still be 60
        // - 2 = 58: it follows the ticks, and the clock only supplies the time stamp.
        clock.Advance(40);
        if (how == "pause") host.World.SetApplicationPaused(true);
        else host.World.Quit();

        Assert.Equal(58, store.GetInt(SpecialOffersSystem.TIME_LEFT_KEY, -1));
        Assert.Equal(clock.GetUtcNow().ToUnixTimeSeconds().ToString(), store.GetString(SpecialOffersSystem.LAST_TIME_ENTERED_KEY));
    }

    [Fact]
    public void A_stored_type_that_is_no_offer_product_activates_nothing_and_a_second_system_gives_way_to_the_first()
    {
        var system = Add();
        var heard = new Listener();
        system.RegisterListener(heard);
        // Removing a listener that was never registered must pass without effect.
        system.RemoveListener(new Listener());
        // .NET enum parsing accepts number texts, so "7" is tried beside a name that matches
        // nothing; neither may activate an offer.
        foreach (var stored in new[] { "7", "NOT_A_PRODUCT" })
        {
            store.SetString(SpecialOffersSystem.OFFER_TYPE_KEY, stored);
            system.ActivateListeners();
        }
        Assert.Empty(heard.Activated);

        var second = Add();
        Assert.True(second.IsDestroyed);
        Assert.Same(system, SpecialOffersSystem.shared);
    }

    sealed class Listener : ISpecialOfferListener
    {
        public List<MarketName> Activated { get; } = [];

        public List<int> Ticks { get; } = [];

        public int Finished { get; private set; }

        public Action? OnFinish { get; set; }

        public void OnActivated(MarketName type) => Activated.Add(type);

        public void OnTimeTicked(int secondsLeft) => Ticks.Add(secondsLeft);

        public void OnFinished()
        {
            // Counted before the action runs, so a listener that leaves here still records the
            // call in which it left.
            Finished++;
            OnFinish?.Invoke();
        }
    }
}
