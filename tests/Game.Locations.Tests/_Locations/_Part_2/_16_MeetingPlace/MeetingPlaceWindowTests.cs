using System.Numerics;
using _GestureDetection;
using _Items;
using _CoreServicesAndTools._MainInfrastructure;
using Engine;
using Engine.Raylib.Hosting;
using Engine.Rendering;
using Engine.Templates;
using Xunit.Abstractions;
using static Engine.Tests.Support.WindowShots;

namespace Game.Locations.Tests._Locations._Part_2._16_MeetingPlace;

// The cove drawn in a real window at 1280 x 720, saved for a person to look at.
public sealed class MeetingPlaceWindowTests(ITestOutputHelper output)
{
    [SkippableFact]
    public void The_cove_draws_in_the_window()
    {
        using var cache = new TempFolder();
        var world = new World();
        var camera = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        using var host = Open(world, cache.Path);
        var catalog = new TemplateCatalog();
        catalog.RegisterMarked(typeof(LocationsData_Locations_Part_2_16_MeetingPlace_.LocMeetingPlace).Assembly);
        var scene = world.Add(catalog.Get(nameof(LocName.MeetingPlace)).Build());

        var image = PreloadAndCapture(host, scene, "meeting-place.png");
        // Then with the rocks thrown off the snake and the tracks shown, as at the end of a visit.
        var swiper = scene.Transform.Find("RockPile")!.GetComponent<ItemDefSwipe>()!;
        foreach (var direction in new[] { SwipeDirection.up, SwipeDirection.left, SwipeDirection.right, SwipeDirection.down, SwipeDirection.left })
            swiper.OnSwiped!(direction);
        scene.Transform.Find("Tracks")!.SceneObject.SetActive(true);
        RunFor(host, 1.5f);
        PreloadAndCapture(host, scene, "meeting-place-uncovered.png");

        // The dawn sky at the top, the snowy shore at the bottom: the background is there, not the clear colour.
        Assert.True(Bright(image.GetPixel(640, 40)) && Bright(image.GetPixel(640, 690)), "The cove's background is not drawn");
    }

    static bool Bright(uint rgba) => (rgba >> 24 & 0xFF) + (rgba >> 16 & 0xFF) + (rgba >> 8 & 0xFF) > 3 * 150;

    /// <summary>Loads the art of every sprite in the scene, inactive ones too, then saves the window's picture.</summary>
    RgbaImage PreloadAndCapture(RaylibHost host, SceneObject scene, string name)
    {
        var keys = scene.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.Sprite!.Key);
        host.RunUntilComplete(host.Art.Preload(keys).Completion, ClockPacing.HangLimit);
        return Keep(host.RunFrameAndCapture(), output, name);
    }
}
