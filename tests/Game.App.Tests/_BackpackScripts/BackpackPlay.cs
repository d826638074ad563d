using _BackpackScripts;
using _LocScreensControl;
using Engine.Hosting;
using Game.App.Tests.Support;

namespace Game.App.Tests._BackpackScripts;

/// <summary>The player's moves with the workshop's backpack: collecting into it, opening it, dragging from its belt.</summary>
static class BackpackPlay
{
    public static Backpack Backpack(this MainStage stage) => stage.Host.World.Find("Backpack", includeInactive: true)!.GetComponent<Backpack>()!;

    public static BackpackItemDrag BeltItem(this MainStage stage, string name) =>
        stage.Host.World.Find(name, includeInactive: true)!.GetComponent<BackpackItemDrag>()!;

    public static bool IsPresenting(this MainStage stage) => stage.Host.World.Find("CollectBackpackItemFX") is not null;

    /// <summary>Taps the object, waits until its name is up, taps the veil and waits for the flight to end.</summary>
    public static void Collect(this MainStage stage, string name)
    {
        stage.Host.Tap(name);
        stage.Host.RunUntil(() => stage.Host.World.Find("ItemName") is not null, 3f);
        stage.Host.RunFor(0.6f);
        stage.Host.Tap("DarkBg");
        stage.Host.RunUntil(() => !stage.IsPresenting(), 3f);
    }

    public static void GoTo(this MainStage stage, string spot)
    {
        var screens = stage.Host.World.Find("Screens")!.GetComponent<ScreensController>()!;
        stage.Host.Tap(spot);
        stage.Host.RunUntil(() => !screens.overlay.SceneObject.ActiveSelf, 5f);
    }

    /// <summary>Drops the belt item with its picture on the target: the finger is under the item.</summary>
    public static void DragOnto(this MainStage stage, string item, string target)
    {
        var at = stage.Host.World.Find(target)!.Transform.Position;
        stage.Host.Drag(item, PointerTarget.WorldPoint(at.X, at.Y - stage.BeltItem(item).dragUpShift));
    }

    /// <summary>A tap on the backpack: it toggles the belt.</summary>
    public static void TapBackpack(this MainStage stage)
    {
        stage.Host.Tap("Button");
        stage.Host.RunFor(1.1f);
    }

    /// <summary>Both halves of the hammer on the belt: the handle from the main view, the head from the shelf.</summary>
    public static void CollectHammerHalves(this MainStage stage)
    {
        stage.Collect("HammerHandle");
        stage.GoTo("CupboardSpot");
        stage.GoTo("ShelfSpot");
        stage.Collect("HammerHead");
        stage.GoTo("Back");
        stage.GoTo("Back");
    }
}
