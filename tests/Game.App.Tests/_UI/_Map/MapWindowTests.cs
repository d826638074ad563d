using Game.App.Tests.Support;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.App.Tests._UI._Map;

// Both maps drawn in a real window at 1280 x 720 and saved for a person to look at: part 1 just
// after its first location, scrolled from the start to the end, and part 2 with its last location next.
// Raylib has one window per process, so this runs beside no other test (the consent window's among them).
[Collection(WindowCollection.Name)]
public sealed class MapWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void Both_maps_draw_in_the_window_with_their_icon_states()
    {
        using var cache = new TempFolder();
        var world = new World();
        var stage = new MapStage(world);
        using var host = Open(world, cache.Path);

        stage.Complete(LocName.NewLife);
        var part1 = stage.Load(GamePartType.Part_1);
        part1.Show(false, out _, () => { });
        var start = Capture(host, output, "map-part-1-start.png", 3f);
        part1.NavigateTo(0.5f);
        var middle = Capture(host, output, "map-part-1-middle.png", 0.5f);
        part1.NavigateTo(1f);
        Capture(host, output, "map-part-1-end.png", 0.5f);
        part1.SceneObject.Destroy();

        stage.Complete(LocName.MeetingPlace, LocName.WinterForest);
        var part2 = stage.Load(GamePartType.Part_2);
        part2.Show(false, out _, () => { });
        var snow = Capture(host, output, "map-part-2-next.png", 3f);
        part2.NavigateTo(0f);
        Capture(host, output, "map-part-2-start.png", 0.5f);
        part2.NavigateTo(1f);
        Capture(host, output, "map-part-2-end.png", 0.5f);

        // The landscape fills the screen and the icons draw over it.
        Assert.True(Colours(start) > 300, "Part 1's landscape is missing");
        Assert.True(Colours(middle) > 300, "Part 1's middle is missing");
        Assert.True(Colours(snow) > 300, "Part 2's landscape is missing");
    }
}
