/*
 * Checks how a backpack sets up its slots, pairs and callbacks, using a small location built in
 * code. Start registers that location with the wanted slots and one belt item per pairing id,
 * opens it on a MainStage and hands back the stage, the backpack and the recorded logs. The caller
 * owns the stage, so each test disposes it through its own using variable.
 */
using System.Numerics;
using _BackpackScripts;
using _CoreServicesAndTools._MainInfrastructure;
using _GestureDetection;
using _LocationsCore;
using Engine;
using Engine.Physics2D;
using Engine.Rendering;
using Engine.Templates;
using Game.App.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Game.App.Tests._BackpackScripts;

public sealed class BackpackSetUpTests
{
    const string Key = "Satchel";

    sealed class SatchelLocation : Location
    {
        public override LocName LocName => LocName.CityCenter;
    }

    /// <summary>A location that is only a backpack: <paramref name="slots"/> slots and one belt item per pairing id given (0: not mergeable).</summary>
    static void Register(TemplateCatalog catalog, int slots, int[] pairingIds) => catalog.Register(Key, b =>
    {
        var root = b.Object(Key).Add<SatchelLocation>().SetActive(false);
        root.Backpack(2f, slots, out var backpack);
        var items = new List<BackpackItemDrag>();
        for (var i = 0; i < pairingIds.Length; i++)
        {
            // Items beyond the last slot share it: with 3 slots, items 2 and 3 both land in slot
            // 2. At least one slot is needed as soon as an id is given, since the index would
            // otherwise be -1.
            var item = new SceneObject("Item_" + i, backpack.itemsSlots[Math.Min(i, slots - 1)]);
            item.AddComponent(new SpriteRenderer { Sprite = new Sprite("common/coin"), SortingLayerName = GameSortingLayers.Overlay, SortingOrder = 5 });
            item.AddComponent(new BoxCollider2D { Size = Vector2.One });
            item.AddComponent<GestureDetector>();
            var drag = item.AddComponent<BackpackItemDrag>();
            drag.backpack = backpack;
            drag.isMergeable = pairingIds[i] != 0;
            drag.pairingId = pairingIds[i];
            items.Add(drag);
        }
        backpack.items = [.. items];
        return root;
    });

    static (MainStage Stage, Backpack Backpack, RecordingLogger Logs) Start(int slots, params int[] pairingIds)
    {
        var logs = new RecordingLoggerFactory();
        // The world logs into the recorder, which lets the tests look for errors and warnings
        // raised during set-up.
        var stage = new MainStage(templates: c => Register(c, slots, pairingIds), world: new World(logs.Logger));
        stage.StartAndOpen<SatchelLocation>(Key);
        // The tests read positions and pairings straight after Start, so the set-up is given its
        // time here.
        stage.Host.RunFor(0.3f);
        return (stage, stage.Backpack(), logs.Logger);
    }

    [Fact]
    public void A_single_slot_stays_where_it_is_drawn_and_its_item_sits_on_it()
    {
        var (stage, backpack, _) = Start(1, 0);
        using var _ = stage;

        var slot = backpack.itemsSlots[0];
        Assert.Equal(0f, slot.LocalPosition.X);
        Assert.Equal(slot.Position.X, backpack.items[0].Transform.Position.X, 3);
    }

    [Fact]
    public void A_backpack_with_an_empty_belt_sets_up_and_opens()
    {
        var (stage, backpack, logs) = Start(3);
        using var _ = stage;

        stage.TapBackpack();

        Assert.True(backpack.IsShown);
        // An open belt alone would not reveal an exception that only reached the log.
        Assert.DoesNotContain(logs.At(LogLevel.Error), l => l.Contains("Unhandled"));
    }

    [Fact]
    public void The_first_two_items_of_a_pairing_id_pair_up_and_an_id_held_by_one_item_leaves_it_ordinary()
    {
        var (stage, backpack, logs) = Start(4, 7, 3, 0, 3);
        using var _ = stage;
        var items = backpack.items;

        // The ids are 7, 3, 0, 3. Items 1 and 3 share id 3 and become each other's target, and
        // item 2 was never mergeable. Item 0 was marked mergeable but is alone with id 7, so it
        // ends up not mergeable and the log carries a warning.
        Assert.Equal([false, true, false, true], items.Select(i => i.IsMergeable));
        Assert.Same(items[3].Transform, items[1].TargetTransform);
        Assert.Same(items[1].Transform, items[3].TargetTransform);
        Assert.Null(items[0].TargetTransform);
        Assert.Contains(logs.At(LogLevel.Warning), l => l.Contains("pairing id 7"));
    }

    [Fact]
    public void Setting_up_again_connects_every_callback_once()
    {
        var (stage, backpack, _) = Start(2, 5, 5);
        using var _ = stage;
        var item = backpack.items[0];
        var location = (Location)stage.Host.World.Find(Key)!.GetComponent<SatchelLocation>()!;

        // Start has already set this item up, so these calls repeat the work. A handler added
        // again without removing the old one would give two entries, and one merge or touch would
        // then be handled twice.
        item.ReinitAtOriginPos(true);
        item.Initialize(location);
        backpack.SetupMergeableItems();

        Assert.Single(item.OnItemsMerged!.GetInvocationList());
        Assert.Single(item.OnTouchedDown!.GetInvocationList());
    }
}
