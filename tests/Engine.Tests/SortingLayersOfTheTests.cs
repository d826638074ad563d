using System.Runtime.CompilerServices;

namespace Engine.Tests.Support;

static class SortingLayersOfTheTests
{
    // Tests name layers by text (in inline data, say), so the layers exist before any test runs.
#pragma warning disable CA2255 // a test assembly has no entry point to do it from
    [ModuleInitializer]
    internal static void Define() => TestSortingLayers.Define();
#pragma warning restore CA2255
}
