using _LocScreensControl;
using Engine;
using Game.App.Tests._BackpackScripts;
using Game.App.Tests.Support;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._LocScreensControl;

// The workshop of three screens with its backpack, played with the mouse in a real window and
// pictured on the way: the main view, the zoom into the cupboard, the presentation of a collected
// half, the two halves on the belt and the merged hammer hanging the picture.
[Collection(WindowCollection.Name)]
public sealed class ScreensAndBackpackWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_workshop_is_played_through_its_screens_and_backpack_with_the_mouse()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var window = Open(world, cache.Path);
        using var stage = new MainStage(templates: c => WorkshopLocation.Register(c, screens: true), world: world, runFrame: window.RunFrame);
        stage.Cameras.MainCamera.BackgroundColor = new Color(0.56f, 0.83f, 0.96f);
        stage.StartAndOpen();
        var screens = world.Find("Screens")!.GetComponent<ScreensController>()!;
        Capture(window, output, "screens-main.png", 1f);

        stage.Host.Tap("CupboardSpot");
        stage.Host.RunFor(0.7f);
        Capture(window, output, "screens-zoom.png", 0f);
        stage.Host.RunUntil(() => !screens.IsTransitionRunning && !screens.overlay.SceneObject.ActiveSelf, 5f);
        Capture(window, output, "screens-cupboard.png", 0.3f);
        stage.GoTo("ShelfSpot");
        stage.Host.Tap("HammerHead");
        stage.Host.RunUntil(() => world.Find("ItemName") is not null, 3f);
        stage.Host.RunFor(0.6f);
        Capture(window, output, "backpack-presentation.png", 0f);
        stage.Host.Tap("DarkBg");
        stage.Host.RunUntil(() => !stage.IsPresenting(), 3f);
        stage.GoTo("Back");
        stage.GoTo("Back");

        stage.Collect("HammerHandle");
        stage.TapBackpack();
        Capture(window, output, "backpack-belt.png", 0.2f);
        stage.DragOnto("BeltHandle", "BeltHead");
        stage.Host.RunFor(2.5f);
        stage.DragOnto("BeltHead", "Nail");
        stage.Host.RunFor(0.3f);
        Capture(window, output, "backpack-merged.png", 0.2f);

        Assert.True(screens.IsScreenActive(WorkshopLocation.MainView));
        Assert.NotNull(world.Find("Picture"));
        Assert.False(stage.BeltItem("BeltHandle").SceneObject.ActiveSelf);
    }
}
