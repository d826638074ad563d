/*
 * Talks to the X server over a connection of its own, separate from the one the tested window
 * uses. The constructor takes the window's X id; Minimise and Restore rewrite a property on it,
 * and Close sends it an event. Both paths end in XSync, so the server has handled the request
 * before the call returns. Dispose closes the connection, after which no other method may be
 * called.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Support;

/// <summary>
/// What a window manager does to a window, for a virtual screen that has none: marks it minimised
/// or shown again (its WM_STATE), and asks it to close as a title bar's close button does.
/// </summary>
sealed unsafe partial class StandInWindowManager : IDisposable
{
    const int NormalState = 1, IconicState = 3;
    const int ClientMessage = 33;

    readonly nint display = XOpenDisplay(null);
    readonly nuint window;

    public StandInWindowManager(ulong window)
    {
        // XOpenDisplay returns null when no display can be reached; the field initialiser has
        // already run by now.
        Assert.NotEqual(0, display);
        this.window = (nuint)window;
    }

    public void Minimise() => SetState(IconicState);

    public void Restore() => SetState(NormalState);

    public void Close()
    {
        // Laid out as Xlib's event union on 64-bit, 24 longs: slot 4 is the window, 5 the message
        // type, 6 the format and 7 the first data item.
        var message = stackalloc long[24];
        message[0] = ClientMessage;
        message[4] = (long)window;
        message[5] = (long)Atom("WM_PROTOCOLS");
        message[6] = 32;
        message[7] = (long)Atom("WM_DELETE_WINDOW");
        // With an empty event mask the server delivers to the client that created the window.
        _ = XSendEvent(display, window, 0, 0, message);
        _ = XSync(display, 0);
    }

    public void Dispose() => _ = XCloseDisplay(display);

    void SetState(int state)
    {
        // Xlib reads format 32 data as C longs, hence nint and not int. The second item is the
        // icon window, here none.
        var data = stackalloc nint[2] { state, 0 };
        var wmState = Atom("WM_STATE");
        _ = XChangeProperty(display, window, wmState, wmState, 32, 0, (byte*)data, 2);
        _ = XSync(display, 0);
    }

    nuint Atom(string name) => XInternAtom(display, name, 0);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XChangeProperty(nint display, nuint window, nuint property, nuint type, int format, int mode, byte* data, int elements);

    [LibraryImport("libX11.so.6")]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, long* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);
}
