using System.Runtime.InteropServices;

namespace Engine.Raylib.Hosting;

/// <summary>
/// Whether a window can be opened at all. Raylib's desktop build crashes the process when its
/// window system cannot start, so on Linux the X display (which raylib's window library uses) is
/// opened and closed once first.
/// </summary>
static partial class DisplayProbe
{
    public static bool TryFind(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set: there is no X display to open a window on (run under xvfb-run for a virtual one)";
            return false;
        }
        try
        {
            var connection = XOpenDisplay(null);
            if (connection == 0)
            {
                reason = $"the X display \"{display}\" cannot be opened";
                return false;
            }
            _ = XCloseDisplay(connection);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
