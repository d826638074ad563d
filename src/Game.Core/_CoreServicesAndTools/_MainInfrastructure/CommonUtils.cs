using Engine;

namespace _CoreServicesAndTools._MainInfrastructure;

public static class CommonUtils
{
    /// <summary>True when an interface element lies under the current pointer position.</summary>
    public static bool IsPointerOverUIObject() =>
        World.Current is { } world && world.PointerRouter.IsOverInterface(world.Input.PointerPosition);
}
