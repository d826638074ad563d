/*
 * Checks the camera's mapping between world units and screen pixels, its visible size, and the
 * choice of the main camera. The tests place cameras through MainCamera, which also sizes the
 * screen of the world they share, and read the results directly without running a frame. xUnit
 * builds a new instance for each test case, so every case starts with its own world.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    readonly World world = new();

    /// <summary>
    /// Pixels per unit are height / (2 x size), and screen y runs down while world y runs up.
    /// Fourth row: 720 / 10 = 72, so pixel (712, 288) lies 72 right of and 72 above the centre
    /// (640, 360), which is world (1, 1).
    /// </summary>
    [Theory]
    // screen corners and centre map to the visible rectangle's corners and centre
    [InlineData(1920, 1080, 5f, 0f, 0f, 0f, 0f, -8.8889f, 5f)]
    [InlineData(1920, 1080, 5f, 0f, 0f, 1920f, 1080f, 8.8889f, -5f)]
    [InlineData(1920, 1080, 5f, 2f, -1f, 960f, 540f, 2f, -1f)]
    [InlineData(1280, 720, 5f, 0f, 0f, 1068f * 2 / 3, 432f * 2 / 3, 1f, 1f)]
    [InlineData(1000, 1000, 2f, 1f, 1f, 750f, 250f, 2f, 2f)]
    public void Screen_and_world_points_map_both_ways(int width, int height, float size, float camX, float camY, float screenX, float screenY, float worldX, float worldY)
    {
        var camera = MainCamera(width, height, size, new Vector3(camX, camY, -10));

        var world = camera.ScreenToWorldPoint(new Vector2(screenX, screenY));
        var screen = camera.WorldToScreenPoint(new Vector2(worldX, worldY));

        Assert.Equal(worldX, world.X, 0.001f);
        Assert.Equal(worldY, world.Y, 0.001f);
        Assert.Equal(screenX, screen.X, 0.01f);
        Assert.Equal(screenY, screen.Y, 0.01f);
        var back = camera.WorldToScreenPoint(camera.ScreenToWorldPoint(new Vector2(123, 456)));
        Assert.Equal(123f, back.X, 0.01f);
        Assert.Equal(456f, back.Y, 0.01f);
    }

    [Fact]
    public void The_visible_size_is_twice_the_orthographic_size_high_and_as_wide_as_the_screen_allows()
    {
        var camera = MainCamera(1920, 1080, 5f, Vector3.Zero);

        Assert.Equal(10f, camera.VisibleSize.Y);
        Assert.Equal(17.7778f, camera.VisibleSize.X, 0.001f);
        Assert.Equal(108f, camera.PixelsPerUnit);
        // The world rectangle's top edge, y = 2, becomes the screen rectangle's smallest y: 540 -
        // 2 x 108 = 324.
        Assert.Equal(new Rect(960 + 108, 540 - 216, 216, 108), camera.WorldToScreenRect(new Rect(1, 1, 2, 1)));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_tagged_MainCamera()
    {
        var untagged = MainCamera(1920, 1080, 5, Vector3.Zero);
        untagged.SceneObject.Tag = "Untagged";
        var first = MainCamera(1920, 1080, 5, Vector3.Zero);
        var second = MainCamera(1920, 1080, 5, Vector3.Zero);
        Assert.Same(first, world.Cameras.Main);
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, world.Cameras.Main);

        second.SceneObject.SetActive(false);
        // The untagged camera is still enabled, yet it does not step in as a fallback.
        Assert.Null(world.Cameras.Main);
    }

    Camera MainCamera(int width, int height, float size, Vector3 position)
    {
        world.Screen.Resize(width, height);
        var o = world.Add(new SceneObject("Camera") { Tag = Camera.MainCameraTag });
        o.Transform.Position = position;
        var camera = o.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }
}
