using System.Numerics;

namespace _LocationChangeControl;

/// <summary>Where the camera looks during a sub-location change, in the camera's local space.</summary>
public readonly record struct LocationChangeCameraFocusData(Vector3 cameraLocalPosition, float camOrthoSize)
{
    static readonly LocationChangeCameraFocusData origin = new(new Vector3(0, 0, -30), 5f);

    /// <summary>The camera's home framing.</summary>
    public static LocationChangeCameraFocusData Origin => origin;
}
