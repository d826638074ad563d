/*
 * Runs the coin reward effect on the main stage and compares two counts: the stored one, which
 * changes at once, and the shown one, which catches up as coins arrive. The usual path is to add
 * the resource, ask IUI_FXHelper for the effect, wait until it wants a tap, tap, and let the
 * frames run. The other tests cover a missing template and a refused resource type, where the
 * interface must not stay blocked.
 */
using _CoreServicesAndTools._MainInfrastructure;
using _UI;
using Engine.Assets;
using Engine.Templates;
using Game.App.Tests.Support;

namespace Game.App.Tests._UI;

// The coin reward effect on the main stage: what the counter shows while the coins fly, and how
// the effect ends when it cannot be shown.
public sealed class CollectFXTests
{
    static CollectHintFX? Effect(MainStage stage) =>
        stage.Host.World.Find(CollectFX_Invoker.CollectResourceFXKey)?.GetComponent<CollectHintFX>();

    /// <summary>
    /// Shown and Stored differ while an effect is pending or running, and must agree once it has
    /// ended.
    /// </summary>
    static int Shown(MainStage stage) => stage.Coins.GetResourceCountForUI(ResourceType.Coins);

    static int Stored(MainStage stage) => stage.Coins.GetResourceCount(ResourceType.Coins);

    /// <summary>
    /// The deltas list each notification, repeats included, relative to the count at the start. In
    /// the row for 1000 the climb goes in twelfths rounded down: 1000/12 gives 83, 2000/12 gives
    /// 166, 3000/12 gives 250, and so on up to 1000.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 1 })]
    [InlineData(5, new[] { 0, 1, 2, 3, 4, 5, 5 })]
    [InlineData(1000, new[] { 0, 0, 83, 166, 250, 333, 416, 500, 583, 666, 750, 833, 916, 1000, 1000 })]
    public void The_counter_follows_each_arriving_coin_and_ends_on_the_stored_count_even_with_coins_added_meanwhile(int added, int[] deltas)
    {
        using var stage = new MainStage();
        var start = Shown(stage);
        var seen = new List<int>();
        stage.Coins.OnResourceCountChanged += (_, _) => seen.Add(Shown(stage) - start);
        // This raises only the stored count; showing the coins is left to the effect requested
        // next.
        stage.Coins.AddResource(added, ResourceType.Coins);

        stage.Scope.Resolve<IUI_FXHelper>().ShowAddResourceEffect(added, ResourceType.Coins, null);
        stage.Host.RunUntil(() => Effect(stage) is { IsWaitingForTap: true }, 5f);
        // Read while the effect waits, since the effect is gone by the time of the assertions.
        var blocking = Effect(stage)!.canvasBlocker.ActiveSelf;
        stage.Host.Tap("TapText");
        stage.Host.RunFor(0.2f);
        // These 7 coins arrive after the effect was told its amount. They must not disturb the
        // steps but must be in the last one: for 5 added, the list ends 5, 5, 12.
        stage.Coins.AddResource(7, ResourceType.Coins);
        stage.Host.RunFor(4f);

        Assert.True(blocking);
        Assert.Null(Effect(stage));
        Assert.Equal([.. deltas, added + 7], seen);
        Assert.Equal(Stored(stage), Shown(stage));
    }

    [Fact]
    public void Without_its_template_the_counter_is_brought_level_at_once_and_nothing_blocks_the_interface()
    {
        // Assigned inside the binding below, so that the test can ask the same factory the stage
        // uses how much it still holds.
        var factory = (PrefabsFactory?)null;
        using var stage = new MainStage(services: (bind, s) =>
        {
            bind.Instance(GameSettings.LoadAsync(RepositoryContent.Folder).GetAwaiter().GetResult().GameConfig);
            // The template catalog is empty and so is the cache folder, so loading the effect
            // fails.
            bind.Single(scope => factory = new PrefabsFactory(scope,
                new AssetCatalog(new AssetCatalogSettings(RepositoryContent.Folder, s.Folder.File("empty-cache")), new TemplateCatalog(), s.Host.World),
                s.Host.World, new RecordingLogger<PrefabsFactory>()));
        });
        stage.Coins.AddResource(50, ResourceType.Coins);

        stage.Scope.Resolve<IUI_FXHelper>().ShowAddResourceEffect(50, ResourceType.Coins, null);
        stage.Host.RunFor(0.5f);

        // No tap was made: with no effect to wait for, the counter catches up by itself.
        Assert.Equal(Stored(stage), Shown(stage));
        Assert.Null(Effect(stage));
        Assert.Equal(0, factory!.LoadedCount);
    }

    /// <summary>
    /// Covers two ways in: through the helper, which throws to its caller, and straight into an
    /// effect instance, which fails while the host is running.
    /// </summary>
    [Fact]
    public void A_reward_that_is_not_coins_is_refused_and_leaves_no_blocker_whichever_way_it_comes()
    {
        using var stage = new MainStage();
        var refused = Record.Exception(() => stage.Scope.Resolve<IUI_FXHelper>().ShowAddResourceEffect(5, ResourceType.None, null));
        stage.Host.RunFor(0.5f);
        var leftAfterRefusal = Effect(stage);

        // Lets the host collect the exception instead of throwing it out of RunFor, so the state
        // after the failure can be checked.
        stage.Host.RethrowExceptions = false;
        var fx = stage.Templates.Get(CollectFX_Invoker.CollectResourceFXKey).Instantiate(stage.Scope, stage.Host.World.ActiveScene).GetComponent<CollectHintFX>()!;
        var finished = 0;
        fx.StartShowFX(5, ResourceType.None, (_, _) => { }, () => finished++);
        stage.Host.RunFor(0.5f);

        Assert.IsType<ArgumentException>(refused);
        Assert.Null(leftAfterRefusal);
        Assert.False(fx.canvasBlocker.ActiveSelf);
        // The finish callback must still run, and only once, or a caller waiting for the effect
        // would hang.
        Assert.Equal(1, finished);
        Assert.Contains(stage.Host.Exceptions, e => e is ArgumentException);
    }
}
