/*
 * Checks that a CameraProvider keeps the main camera's position and size from the moment it is
 * built. The test moves and zooms the camera afterwards, so the remembered values can only match
 * if they were taken in the constructor, and then asks for the reset, which must show without a
 * frame being run.
 */
using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Rendering;

namespace Game.Core.Tests._CameraManaging;

public sealed class CameraProviderTests
{
    [Fact]
    public void It_remembers_the_main_camera_as_it_was_and_puts_it_back_at_once()
    {
        var stage = new CameraStage();
        stage.Camera.Transform.Position = new Vector3(1, 2, -30);
        var ui = new SceneObject("UI Camera").AddComponent<Camera>();
        var provider = new CameraProvider(ui, stage.Camera, stage.Focuser);
        // Height is twice the orthographic size, 2 × 5 = 10, and width is that times 16/9, about
        // 17.78.
        var seen = new Vector2(2f * 5f * 16f / 9f, 10f);

        stage.Camera.OrthographicSize = 2f;
        stage.Camera.Transform.Position = new Vector3(7, 7, -5);

        Assert.Same(ui, provider.UI_Camera);
        Assert.Same(stage.Camera, provider.MainCamera);
        Assert.Same(stage.Focuser, provider.CameraFocuser);
        Assert.Equal((new Vector3(1, 2, -30), 5f), (provider.camOriginPos, provider.camOriginOrthoSize));
        Assert.Equal(seen.X, provider.MainCameraSize.X, 1e-4f); // the start size, not the zoomed one
        Assert.Equal(seen.Y, provider.MainCameraSize.Y);

        provider.ResetMainCameraToOriginSize();

        Assert.Equal((new Vector3(1, 2, -30), 5f), (stage.Camera.Transform.Position, stage.Camera.OrthographicSize));
    }
}
