using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using Engine.Raylib.Input;

namespace Engine.Raylib.Hosting;

/// <summary>
/// A connection of our own to the display raylib's window goes to. Raylib's desktop build crashes
/// the process when its window system cannot start, so on Linux the X display is opened first to
/// see that it can be; the connection then stays open as long as the window: an X server that
/// resets when its last client leaves (as xvfb-run's does) would otherwise reset between the
/// probe and the window, and the window would find no display. It also holds off the screen saver
/// and brings the mouse button's every press and release.
/// </summary>
sealed partial class DisplayConnection : IDisposable
{
    nint display;
    bool screenSaverSuspended;

    DisplayConnection(nint display) => this.display = display;

    /// <summary>Opens the connection; elsewhere than on Linux there is nothing to open, and it stands empty.</summary>
    public static bool TryOpen([NotNullWhen(true)] out DisplayConnection? connection, out string reason)
    {
        connection = null;
        reason = "";
        if (!OperatingSystem.IsLinux())
        {
            connection = new DisplayConnection(0);
            return true;
        }
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            reason = "DISPLAY is not set: there is no X display to open a window on (run under xvfb-run for a virtual one)";
            return false;
        }
        try
        {
            var display = XOpenDisplay(null);
            if (display == 0)
            {
                reason = $"the X display \"{name}\" cannot be opened";
                return false;
            }
            connection = new DisplayConnection(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = "the X11 client library (libX11.so.6) is not installed";
            return false;
        }
    }

    /// <summary>
    /// Keeps the screen saver and the display's power saving off, or lets them be again. False
    /// where the platform offers no way (macOS; X without its screen saver extension): the screen
    /// may then sleep as usual.
    /// </summary>
    public bool TryKeepAwake(bool awake)
    {
        if (OperatingSystem.IsWindows())
            return SetThreadExecutionState(awake ? ContinuousState | DisplayRequired : ContinuousState) != 0;
        if (display == 0) return false;
        try
        {
            // Suspended for as long as this connection is open, so a crash cannot leave it off.
            XScreenSaverSuspend(display, awake ? 1 : 0);
            _ = XFlush(display);
            screenSaverSuspended = awake;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The left button's presses and releases on this connection, or null where X cannot give them (then raylib's button state is all there is).</summary>
    public X11ButtonEvents? TryStartButtonEvents() => X11ButtonEvents.TryStart(display);

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) _ = SetThreadExecutionState(ContinuousState);
        if (display == 0) return;
        if (screenSaverSuspended) XScreenSaverSuspend(display, 0);
        _ = XCloseDisplay(display);
        display = 0;
    }

    const uint ContinuousState = 0x80000000;
    const uint DisplayRequired = 0x00000002;

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libXss.so.1")]
    private static partial void XScreenSaverSuspend(nint display, int suspend);

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint state);
}
