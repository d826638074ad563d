using Game.App.Tests.Support;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI;

// The map menu in a real window at 1280 x 720, saved for a person to look at: part 1 as the main
// scene opens it, then with the testers' panel and the location picker open over it.
[Collection(WindowCollection.Name)]
public sealed class MapMenuWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_map_menu_draws_part_1_and_the_open_test_panel()
    {
        using var cache = new TempFolder();
        var world = new World();
        using var stage = new MapMenuStage(world: world);
        using var host = Open(world, cache.Path);
        stage.Complete(LocName.NewLife, LocName.NewHome, LocName.CentralPark);

        stage.Menu.ShowMap(GamePartType.Part_1, true);
        var menu = Capture(host, output, "map-menu-part-1.png", 4f);

        for (var i = 0; i < 10; i++) stage.Debug.OnDebugConsoleBtnClicked();
        stage.Menu.UpdateDebugCanvas();
        var panel = Capture(host, output, "map-menu-debug-panel.png", 1f);
        stage.Menu.debugCanvas!.GetComponent<global::_utils._DebugTools.LocationsListsDebug>()!.locationsDropdown.Show();
        var list = Capture(host, output, "map-menu-debug-locations-list.png", 0.5f);

        Assert.True(Colours(menu) > 300, "The map is missing");
        Assert.True(Colours(panel) > 300, "The map is missing under the panel");
        Assert.True(Colours(list) > 300, "The map is missing under the list");
    }
}
