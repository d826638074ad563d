using _CoreServicesAndTools._MainInfrastructure;
using Engine.Rendering;

namespace _LocationsCore;

public static class LocationsUtils
{
    public static readonly int TOP_LAYER_ID = SortingLayers.IndexOf(GameSortingLayers.VeryTop);
    public static readonly int OVERLAY_LAYER_ID = SortingLayers.IndexOf(GameSortingLayers.Overlay);

    /// <summary>Every scene-space gesture handler asks this first: a touch that starts over the interface is not the scene's.</summary>
    public static bool IsPointerOverUIObject() => CommonUtils.IsPointerOverUIObject();
}
