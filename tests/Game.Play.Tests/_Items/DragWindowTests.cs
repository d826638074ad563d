/*
 * Solves the drag table in a real window and saves pictures at the start, with the key held, and
 * at the end. The window's RunFrame is handed to DragPlay, so the scripted input and all waiting
 * advance the window that is being pictured. The key is first held and let go halfway, and must be
 * home again before the real drops begin.
 */
using System.Numerics;
using _Items;
using Engine;
using Engine.Hosting;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Play.Tests._Items;

// The drag table played in a real window at 1280 x 720 with the mouse, its pictures saved for a person to look at.
[Collection(WindowCollection.Name)]
public sealed class DragWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Skippable, so a run can pass it over instead of failing.
    /// </summary>
    [SkippableFact]
    public void The_drag_table_is_solved_with_the_mouse_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        var play = new DragPlay(world, window.RunFrame);
        var key = play.Location.key;
        var cup = play.Get<ItemDefDrag>("Cup");
        var red = play.Get<ItemDragToSlots>("Red");
        var blue = play.Get<ItemDragToSlots>("Blue");
        // Without the lit lamp the key would be refused at its lock.
        play.Location.lamp.SetActive(true);
        Capture(window, output, "drag-start.png", 0.5f);

        // The key held halfway to its lock, pictured lifted and enlarged above the pointer.
        var input = play.Host.ScriptedInput;
        var from = play.Host.ScreenPointOf("Key");
        // The item rides dragUpShift above the pointer, so the pointer's end point lies that far
        // below the lock. Only half the way is taken, which leaves the key outside its placing
        // circle when let go.
        var halfway = Vector2.Lerp(from, play.Host.ScreenPointOf(PointerTarget.WorldPoint(DragTableLocation.LockAt.X, DragTableLocation.LockAt.Y - key.dragUpShift)), 0.5f);
        input.PointerDown(from);
        for (var i = 1; i <= 5; i++) input.PointerMove(Vector2.Lerp(from, halfway, i / 5f), afterFrames: i);
        // Six frames cover the press and the five moves, queued one frame apart.
        play.Host.RunFrames(6);
        // Kept now, because the release below takes the enlargement away.
        var held = (key.Transform.LocalScale.X, key.srs!.SortingLayerName);
        Capture(window, output, "drag-held.png", 0f);
        input.PointerUp(halfway);
        // DropAt picks the key up where it is, so the glide home has to end first.
        play.Host.RunFor(key.moveBackDuration + 0.1f);

        play.DropAt("Key", DragTableLocation.LockAt);
        play.DropAt("Cup", DragTableLocation.Saucer);
        play.DropAt("Red", DragTableLocation.SlotA);
        play.DropAt("Blue", DragTableLocation.SlotB);
        // Gives the tiles time to come to rest before their positions are compared with the slots.
        play.Host.RunFor(red.moveBackDuration + 0.1f);
        Capture(window, output, "drag-solved.png", 0.3f);

        Assert.Equal((1.2f, "VeryTop"), held);
        Assert.True(key.IsPlaced && cup.IsPlaced);
        Assert.Equal((play.Get<DragSlot>("Slot A"), play.Get<DragSlot>("Slot B")), (red.curSlot, blue.curSlot));
        Assert.Equal((DragTableLocation.SlotA, DragTableLocation.SlotB), (DragPlay.Flat(red.Transform.Position), DragPlay.Flat(blue.Transform.Position)));
    }
}
