/*
 * Checks what dragging an item does from pick-up to placing or gliding home, and how the placing
 * radius is scaled when an item is initialized. The drag tests play the drag table through
 * scripted pointer input, then compare the state at the moment of the drop with the state after
 * moveBackDuration, because a refused item needs that time to get home. The radius test builds its
 * own small object tree on an ItemStage instead, so that it can choose the scales above the item.
 */
using System.Numerics;
using _Items;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Microsoft.Extensions.Logging;
using static Game.Play.Tests._Items.DragPlay;

namespace Game.Play.Tests._Items;

public sealed class DragItemsTests
{
    /// <summary>
    /// The cup rows sit on either side of the 0.5 placing radius: 0.45 away is placed, 0.55 away is
    /// refused. The fake cup and the unlit key land well inside and must still be refused, so
    /// distance alone does not decide.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool> Drops => new()
    {
        // item, drop offset from its target, lamp lit, placed
        { "Cup", 0.45f, 0f, false, true },
        { "Cup", 0f, -0.55f, false, false },
        { "Fake cup", 0.1f, 0f, false, false },
        { "Key", 0.1f, 0.1f, false, false },
        { "Key", 0.1f, 0.1f, true, true },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_places_the_item_only_inside_its_circle_when_allowed_and_otherwise_it_glides_home(string name, float dx, float dy, bool lampLit, bool placed)
    {
        var play = new DragPlay();
        // Set for all rows, but only the key's placing condition reads the lamp.
        play.Location.lamp.SetActive(lampLit);
        var item = play.Get<ItemDefDrag>(name);
        var home = Flat(item.Transform.Position);
        var target = name == "Key" ? DragTableLocation.LockAt : DragTableLocation.Saucer;
        // One shared list for all the events, so their order is checked as well as their presence.
        var heard = new List<string>();
        item.OnDecoyPlacedInArea.AddListener(() => heard.Add("decoy"));
        item.OnTouchUpOutsideArea.AddListener(() => heard.Add("outside"));
        item.OnMovedBackAfterOutsidePlaced = () => heard.Add("home");
        item.actionFinishedEvent.AddListener(() => heard.Add("finished"));

        play.DropAt(name, target + new Vector2(dx, dy));
        // A copy taken before more frames run; "home" may only join the list once the glide has
        // ended.
        var heardAtDrop = heard.ToArray();
        var atDrop = Flat(item.Transform.Position);
        play.Host.RunFor(item.moveBackDuration + 0.1f);

        // A decoy dropped on its target raises its own event first and then the ordinary refusal,
        // so listeners to either one hear it.
        string[] refused = item.isDecoy ? ["decoy", "outside"] : ["outside"];
        Assert.Equal(placed ? ["finished"] : refused, heardAtDrop);
        Assert.Equal(placed ? ["finished"] : [.. refused, "home"], heard);
        Assert.Equal(placed, item.IsPlaced);
        Assert.Equal(!placed, item.SceneObject.ActiveSelf);
        // A refused item must not jump home at the drop; it is still away and glides back in the
        // frames that follow.
        Assert.NotEqual(home, atDrop);
        Assert.Equal(placed ? target : home, Flat(item.Transform.Position));
        Assert.True(item.TargetTransform!.SceneObject.ActiveSelf);
        string[] picked = [ItemStage.NameOf(play.Stage.Sounds.dragPicked)];
        // The pick-up sound plays in all cases, the drop sound only when the item is placed.
        Assert.Equal(placed ? [.. picked, ItemStage.NameOf(play.Stage.Sounds.dragDropped)] : picked, play.Stage.Played);
        Assert.Empty(play.Log.At(LogLevel.Error));
    }

    [Fact]
    public void A_held_item_is_lifted_enlarged_and_drawn_on_top_with_its_children_and_a_refused_drop_puts_all_back()
    {
        var play = new DragPlay();
        var cup = play.Get<ItemDefDrag>("Cup");
        var sprite = cup.srs!;
        var handle = play.Get<SpriteRenderer>("Cup/Handle");
        var input = play.Host.ScriptedInput;
        var finger = play.Host.ScreenPointOf(PointerTarget.WorldPoint(0, 0));

        input.PointerDown(play.Host.ScreenPointOf("Cup"));
        input.PointerMove(finger, afterFrames: 1);
        play.Host.RunFrames(2);
        // Read while the pointer is still down, since letting go restores the scale at once.
        var held = (Flat(cup.Transform.Position), cup.Transform.LocalScale.X, sprite.SortingLayerName, sprite.SortingOrder, handle.SortingLayerName, handle.SortingOrder);
        input.PointerUp(finger);
        play.Host.RunFrame();
        var dropped = (cup.Transform.LocalScale.X, sprite.SortingLayerName);
        play.Host.RunFor(cup.moveBackDuration + 0.1f);

        // The finger is at the origin, so the 0.7 is the lift above it. Orders 3 and 5 become 30
        // and 32: the gap of 2 is kept, and the handle stays drawn over the cup.
        Assert.Equal((new Vector2(0, 0.7f), 1.2f, "VeryTop", 30, "VeryTop", 32), held);
        // The scale is back at the drop, but the item keeps the top layer until it is home, so it
        // glides over the rest of the scene.
        Assert.Equal((1f, "VeryTop"), dropped);
        Assert.Equal((SortingLayers.Default, 3, SortingLayers.Default, 5), (sprite.SortingLayerName, sprite.SortingOrder, handle.SortingLayerName, handle.SortingOrder));
        Assert.Equal(new Vector2(-3, -2), Flat(cup.Transform.Position));
    }

    sealed class TestLocationScale : Behaviour, ILocationScale
    {
        public float OriginScale { get; set; }
    }

    /// <summary>
    /// The radius is 0.5 times scale over origin scale: 0.8 / 1 gives 0.4, and 2 / 2 leaves 0.5. An
    /// origin scale of 0 cannot be divided by, so the radius stays 0.5 and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(false, 0.8f, 1f, 0.4f, false)]
    [InlineData(false, 2f, 2f, 0.5f, false)]
    [InlineData(false, 0.8f, 0f, 0.5f, true)]
    [InlineData(true, 0.8f, 1f, 0.4f, false)]
    [InlineData(true, 0.8f, 0f, 0.5f, true)]
    public void The_placing_radius_follows_the_location_scale_above_the_item_and_a_zero_origin_scale_is_logged(bool inBounds, float scale, float originScale, float radius, bool logged)
    {
        var log = new Engine.Tests.Support.RecordingLogger();
        var stage = new ItemStage(new World(log));
        var background = new SceneObject("Background");
        stage.Host.World.Add(background);
        background.AddComponent(new TestLocationScale { OriginScale = originScale });
        background.Transform.LocalScale = new Vector3(scale, scale, 1);
        // The shelf stands between the item and the scaled background, so the lookup has to go
        // further up than the direct parent.
        var itemObject = new SceneObject("Vase", new SceneObject("Shelf", background.Transform).Transform);
        ItemInter item = inBounds ? itemObject.AddComponent<ItemDefDragInBounds>() : itemObject.AddComponent<ItemDefDrag>();
        stage.Host.RunFrame();

        item.InitializeItem(null);
        // Initializing again must not scale the radius again; 0.5 at scale 0.8 would then end at
        // 0.32 instead of 0.4.
        item.InitializeItem(null);

        var actual = item is ItemDefDrag drag ? drag.placingAreaRadius : ((ItemDefDragInBounds)item).placingAreaRadius;
        Assert.Equal(radius, actual, 1e-5f);
        Assert.Equal(logged, log.At(LogLevel.Error).Any(m => m.Contains("zero origin scale")));
    }
}
