using System.Numerics;
using Engine.Rendering;

namespace _CoreServicesAndTools._CameraManaging;

/// <summary>The main scene's cameras and focuser, and the main camera's state when the scene began.</summary>
public sealed class CameraProvider
{
    public CameraProvider(Camera uiCamera, Camera mainCamera, CameraFocuser cameraFocuser)
    {
        UI_Camera = uiCamera;
        MainCamera = mainCamera;
        CameraFocuser = cameraFocuser;
        camOriginPos = mainCamera.Transform.Position;
        camOriginOrthoSize = mainCamera.OrthographicSize;
    }

    public Camera MainCamera { get; }

    public Camera UI_Camera { get; }

    public CameraFocuser CameraFocuser { get; }

    public Vector3 camOriginPos { get; }

    public float camOriginOrthoSize { get; }

    /// <summary>The world area the main camera sees at its start size, however it is zoomed now.</summary>
    public Vector2 MainCameraSize => CalculateCameraSize(camOriginOrthoSize, MainCamera.Aspect);

    public void ResetMainCameraToOriginSize()
    {
        MainCamera.OrthographicSize = camOriginOrthoSize;
        MainCamera.Transform.Position = camOriginPos;
    }

    static Vector2 CalculateCameraSize(float orthoSize, float aspect) => new(2f * orthoSize * aspect, 2f * orthoSize);
}
