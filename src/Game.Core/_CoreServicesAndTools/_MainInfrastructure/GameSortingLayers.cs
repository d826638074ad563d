using Engine.Rendering;

namespace _CoreServicesAndTools._MainInfrastructure;

/// <summary>
/// The game's sorting layers, back to front. Reading any of them defines the engine's layers
/// first, so whatever names one of them never meets an unknown layer.
/// </summary>
public static class GameSortingLayers
{
    public static readonly string Background = "Background";
    public static readonly string Default = SortingLayers.Default;
    /// <summary>Pointer-dragged scene objects after release.</summary>
    public static readonly string Layer_2 = "Layer_2";
    /// <summary>A mini-game's own objects at rest.</summary>
    public static readonly string MiniGame = "MiniGame";
    /// <summary>An item being dragged or brought to the front.</summary>
    public static readonly string VeryTop = "VeryTop";
    /// <summary>Tutorial highlights.</summary>
    public static readonly string Overlay = "Overlay";

    static GameSortingLayers() => SortingLayers.Define(Background, Default, Layer_2, MiniGame, VeryTop, Overlay);
}
