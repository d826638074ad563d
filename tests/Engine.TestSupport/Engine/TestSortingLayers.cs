using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Tests.Support;

/// <summary>
/// The layers the engine's tests sort by, back to front (named as the game's are). Reading one
/// defines them; test assemblies that name layers by text call <see cref="Define"/> as they load.
/// </summary>
public static class TestSortingLayers
{
    public static readonly string Background = "Background";
    public static readonly string Layer_2 = "Layer_2";
    public static readonly string MiniGame = "MiniGame";
    public static readonly string VeryTop = "VeryTop";
    public static readonly string Overlay = "Overlay";

    static TestSortingLayers() => SortingLayers.Define(Background, SortingLayers.Default, Layer_2, MiniGame, VeryTop, Overlay);

    public static void Define() => RuntimeHelpers.RunClassConstructor(typeof(TestSortingLayers).TypeHandle);
}
