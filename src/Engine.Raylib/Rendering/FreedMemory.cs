using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Hands memory freed in bulk back to the system. Both heaps keep freed memory for reuse: the
/// collector its committed regions, the C library (glibc, where Skia and a software GL driver
/// allocate) its arenas, so after a large release the process would stay as large as it was.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>A blocking full collection and a trim of the native heap: tens of milliseconds, for rare moments only.</summary>
    public static void HandBack()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it, such as musl, has nothing to trim this way.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
