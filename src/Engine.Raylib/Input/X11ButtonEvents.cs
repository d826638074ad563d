using System.Runtime.InteropServices;

namespace Engine.Raylib.Input;

/// <summary>
/// Every press and release of the left mouse button, in order, from the X server's input
/// extension. Raylib keeps only the button's state at each poll, so a click whose press and
/// release arrive between two polls (a quick tap on a touchpad, a scripted click) leaves no trace
/// there. The events come on a connection of our own, as raw device events, which any client may
/// ask for (a window's own button events go to one client only, raylib's).
/// </summary>
sealed unsafe partial class X11ButtonEvents
{
    const int GenericEvent = 35;
    const int XIRawButtonPress = 15;
    const int XIRawButtonRelease = 16;
    const int XIAllMasterDevices = 1;
    const int QueuedAlready = 0;
    const int LeftButton = 1;

    readonly nint display;
    readonly int extension;

    X11ButtonEvents(nint display, int extension)
    {
        this.display = display;
        this.extension = extension;
    }

    /// <summary>The events on <paramref name="display"/>, or null where the server has no input extension 2.1 or later (raw events reach any client from 2.1 on).</summary>
    public static X11ButtonEvents? TryStart(nint display)
    {
        if (display == 0 || !Environment.Is64BitProcess) return null;
        try
        {
            if (XQueryExtension(display, "XInputExtension", out var extension, out _, out _) == 0) return null;
            int major = 2, minor = 2;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major * 100 + minor < 201) return null;
            var bits = stackalloc byte[3];
            bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0) return null;
            _ = XSync(display, 0);
            return new X11ButtonEvents(display, extension);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// A round trip to the server: every event it made before is then in this connection's queue
    /// and in raylib's socket, so raylib's next poll has seen the pointer's moves up to the last
    /// event <see cref="TryRead"/> gives.
    /// </summary>
    public void Sync() => _ = XSync(display, 0);

    /// <summary>The next queued press (true) or release (false), in the order they happened; false when none is queued.</summary>
    public bool TryRead(out bool pressed)
    {
        pressed = false;
        var xevent = stackalloc long[24];
        var cookie = (XGenericEventCookie*)xevent;
        while (XEventsQueued(display, QueuedAlready) > 0)
        {
            _ = XNextEvent(display, xevent);
            ref var header = ref cookie->Header;
            if (header.Type != GenericEvent || header.Extension != extension || XGetEventData(display, cookie) == 0) continue;
            var button = header.EventType is XIRawButtonPress or XIRawButtonRelease && ((XIRawEvent*)cookie->Data)->Detail == LeftButton;
            pressed = header.EventType == XIRawButtonPress;
            XFreeEventData(display, cookie);
            if (button) return true;
        }
        return false;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The fields every event of an X extension begins with.
    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EventType;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    struct XIRawEvent
    {
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XEventsQueued(nint display, int mode);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(nint display, long* xevent);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
