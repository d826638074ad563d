/*
 * Drops two tiles on two slots and checks where they end up, which slot holds which tile and which
 * events were raised. SlotPlay wraps a DragPlay, records both drop events from its construction on
 * and gives short names to tiles and slots. Its Drop waits until a returning tile has arrived, so
 * positions can be compared right after it. Slot A can be taken over by another tile, while slot B
 * keeps its first one.
 */
using System.Numerics;
using _Items;
using Microsoft.Extensions.Logging;
using static Game.Play.Tests._Items.DragPlay;

namespace Game.Play.Tests._Items;

public sealed class SlotItemsTests
{
    sealed class SlotPlay
    {
        public readonly DragPlay Play = new();
        public readonly List<string> DroppedOnSlot = [];
        public readonly List<string> Dropped = [];

        public SlotPlay()
        {
            // Both tiles write to the same lists, so the order of drops between them can be
            // checked as well.
            foreach (var tile in new[] { Red, Blue })
            {
                tile.OnItemDroppedOnSlot += t => DroppedOnSlot.Add(t.Name);
                tile.OnItemDropped += t => Dropped.Add(t.Name);
            }
        }

        public ItemDragToSlots Red => Play.Get<ItemDragToSlots>("Red");

        public ItemDragToSlots Blue => Play.Get<ItemDragToSlots>("Blue");

        public DragSlot A => Play.Get<DragSlot>("Slot A");

        public DragSlot B => Play.Get<DragSlot>("Slot B");

        public void Drop(ItemDragToSlots tile, Vector2 at)
        {
            Play.DropAt(tile.Name, at);
            // The wait follows the tile's own return time, with 0.1 s to spare, so a tile sent
            // back is at rest before anything is read.
            Play.Host.RunFor(tile.moveBackDuration + 0.1f);
        }

        /// <summary>
        /// Null stands for an empty slot.
        /// </summary>
        public string? On(DragSlot slot) => slot.item?.Name;
    }

    [Fact]
    public void A_tile_dropped_on_a_busy_reusable_slot_takes_it_and_sends_the_one_there_home()
    {
        var s = new SlotPlay();
        // Read before the first drop, since this is the place the tile has to return to.
        var redSpawn = Flat(s.Red.Transform.Position);

        // Dropped 0.2 off centre, yet expected exactly on the slot: placing snaps the tile to it.
        s.Drop(s.Red, DragTableLocation.SlotA + new Vector2(0.2f, 0));
        // Kept as values now, because the next drop changes all three.
        var redPlaced = (s.On(s.A), s.Red.curSlot, Flat(s.Red.Transform.Position));
        s.Drop(s.Blue, DragTableLocation.SlotA);

        Assert.Equal(("Red", s.A, DragTableLocation.SlotA), redPlaced);
        Assert.Equal(("Blue", s.A, DragTableLocation.SlotA), (s.On(s.A), s.Blue.curSlot, Flat(s.Blue.Transform.Position)));
        Assert.Null(s.Red.curSlot);
        Assert.Equal(redSpawn, Flat(s.Red.Transform.Position));
        // Red appears once in each list: being sent home by Blue raises neither event.
        Assert.Equal(["Red", "Blue"], s.DroppedOnSlot);
        Assert.Equal(["Red", "Blue"], s.Dropped);
        Assert.True(s.Red.IsInteractionEnabled() && s.Blue.IsInteractionEnabled());
        Assert.Empty(s.Play.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_refused_drop_on_a_busy_reusable_slot_leaves_no_eviction_for_the_next_drop()
    {
        var s = new SlotPlay();
        s.Drop(s.Red, DragTableLocation.SlotA);
        var refuse = true;
        // The condition reads the captured variable at each drop, so clearing refuse below lets
        // the same tile through.
        s.Blue.AdditionalConditionForPlacing = () => !refuse;

        s.Drop(s.Blue, DragTableLocation.SlotA);
        var afterRefusal = (s.On(s.A), s.Blue.curSlot);
        refuse = false;
        s.Drop(s.Blue, DragTableLocation.SlotB);

        Assert.Equal(("Red", null), afterRefusal);
        Assert.Equal(("Red", "Blue"), (s.On(s.A), s.On(s.B)));
        // Had the refused drop left Red marked for eviction, Blue's landing on B would have sent
        // it home from A.
        Assert.Equal(DragTableLocation.SlotA, Flat(s.Red.Transform.Position));
        Assert.Equal(["Red", "Blue"], s.DroppedOnSlot);
        Assert.Empty(s.Play.Log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tile_refused_by_a_busy_single_use_slot_goes_to_its_spawn_or_back_to_the_slot_it_came_from(bool toSpawn)
    {
        var s = new SlotPlay();
        var blueSpawn = Flat(s.Blue.Transform.Position);
        s.Blue.moveToSpawnWhenWrongPlaced = toSpawn;
        s.Drop(s.Red, DragTableLocation.SlotB);
        // Blue is given a slot first, so that the refusal has somewhere other than the spawn to
        // send it back to.
        s.Drop(s.Blue, DragTableLocation.SlotA);

        s.Drop(s.Blue, DragTableLocation.SlotB);

        Assert.Equal(toSpawn ? null : "Blue", s.On(s.A));
        Assert.Equal("Red", s.On(s.B));
        Assert.Equal(toSpawn ? null : s.A, s.Blue.curSlot);
        Assert.Equal(toSpawn ? blueSpawn : DragTableLocation.SlotA, Flat(s.Blue.Transform.Position));
        Assert.Contains("in the slot Slot B is placed the item: Red", s.Play.Log.At(LogLevel.Information));
        // Going back to slot A after the refusal does not count as another drop on a slot.
        Assert.Equal(["Red", "Blue"], s.DroppedOnSlot);
    }

    [Fact]
    public void Of_two_slots_within_reach_the_one_listed_first_wins_even_when_the_other_is_nearer()
    {
        var s = new SlotPlay();
        // Wide enough to reach both slots from a point just 0.35 away from B.
        s.Red.placingAreaRadius = 0.8f;

        s.Drop(s.Red, DragTableLocation.SlotB - new Vector2(0.35f, 0));

        Assert.Equal(("Red", null), (s.On(s.A), s.On(s.B)));
        Assert.Equal(DragTableLocation.SlotA, Flat(s.Red.Transform.Position));
    }

    [Fact]
    public void A_tile_dropped_in_empty_space_goes_to_its_spawn_and_leaves_its_slot_free()
    {
        var s = new SlotPlay();
        var spawn = Flat(s.Red.Transform.Position);
        s.Drop(s.Red, DragTableLocation.SlotA);

        s.Drop(s.Red, new Vector2(0, -1));

        Assert.Equal((null, null, spawn), (s.On(s.A), s.Red.curSlot, Flat(s.Red.Transform.Position)));
        // A drop in empty space still raises OnItemDropped, but not OnItemDroppedOnSlot.
        Assert.Equal(["Red", "Red"], s.Dropped);
        Assert.Equal(["Red"], s.DroppedOnSlot);
    }
}
