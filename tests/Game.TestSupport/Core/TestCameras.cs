using System.Numerics;
using _CoreServicesAndTools._CameraManaging;
using Engine;
using Engine.Rendering;

namespace Game.Core.Tests.Support;

/// <summary>The cameras a scene is built with: the main one at (0, 0, -10) with its focuser, and a UI camera outside the world.</summary>
public static class TestCameras
{
    public static CameraProvider Add(World world)
    {
        var cameraObject = world.Add(new SceneObject("Main Camera") { Tag = Camera.MainCameraTag });
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        var focuser = cameraObject.AddComponent<CameraFocuser>();
        focuser.cam = camera;
        return new CameraProvider(new SceneObject("UI Camera").AddComponent<Camera>(), camera, focuser);
    }
}
