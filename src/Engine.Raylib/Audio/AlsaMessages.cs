using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// ALSA prints every step of a failed device search straight to the terminal (some 35 lines on a
/// machine without a sound card) before raylib can say no; the game says it in one line instead.
/// </summary>
static unsafe class AlsaMessages
{
    /// <summary>Routes ALSA's messages to nowhere, where ALSA is installed; its library stays loaded, so the device search later finds the same handler.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        _ = ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // ALSA's handler is variadic; the arguments after the format are not read, which the C calling
    // conventions of Linux allow.
    [UnmanagedCallersOnly]
    static void Ignore(nint file, int line, nint function, int error, nint format) { }
}
