// Reads the game window's mouse events from the X server itself (XInput2), each press and release on its own.
using System.Runtime.InteropServices;

namespace Zorvel.Desktop.Hosting;

/// <summary>
/// raylib keeps only a per-frame state of the mouse buttons, so a press and a release that reach it in
/// the same frame cancel out. This opens a second connection to the X server, finds the game's window
/// (by the process id the window declares) and selects XInput2 button and motion events on it; it then
/// sees every press, release and move in order, with the position of each. The X server gives pointer
/// events of a window to XInput2 clients before core ones, so while this is open raylib sees no mouse
/// buttons, motion or wheel of the window: everything it needs comes from here. The same connection
/// hears when part of the window is uncovered, so that a window standing still is drawn again then.
/// </summary>
internal sealed class X11PointerEvents : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int Expose = 12;
    private const long ExposureMask = 1L << 15;
    private const int XI_ButtonPress = 4, XI_ButtonRelease = 5, XI_Motion = 6;
    private const int XIAllMasterDevices = 1;
    private const int XEventSize = 192; // the XEvent union: 24 longs

    // Offsets in XGenericEventCookie and XIDeviceEvent (LP64).
    private const int CookieExtension = 32, CookieEvType = 36, CookieData = 48;
    private const int DeviceDetail = 56, DeviceEventX = 104, DeviceEventY = 112;

    private IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(XEventSize);

    private X11PointerEvents(IntPtr display, int opcode, ulong window)
    {
        _display = display;
        _opcode = opcode;
        Window = window;
    }

    public ulong Window { get; }

    /// <summary>
    /// Set when the X server reported part of the window uncovered (another window over it went away): without a
    /// compositor those pixels are lost and the window must be drawn again, even when nothing in it changed.
    /// </summary>
    public bool Exposed { get; set; }

    // The connection the display check made is kept open until the window is open: an X server that loses its last
    // client resets itself and turns new connections away meanwhile, so closing it just before the window library
    // connects made that connection fail about one start in ten on a display with no other client.
    private static IntPtr _checkConnection;

    /// <summary>Closes the connection <see cref="DisplayProblem"/> kept open; call it once the window is open.</summary>
    public static void ReleaseDisplayCheck()
    {
        if (_checkConnection == IntPtr.Zero) return;
        XCloseDisplay(_checkConnection);
        _checkConnection = IntPtr.Zero;
    }

    /// <summary>
    /// On Linux, why no X display can be reached (none named, or no server answers), or null when one can or this
    /// cannot be told here. The window library does not survive opening a window without one.
    /// </summary>
    public static string? DisplayProblem()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display: DISPLAY is not set";
        try
        {
            var display = OpenDisplay();
            if (display == IntPtr.Zero) return $"no X server answers on display \"{name}\"";
            ReleaseDisplayCheck();
            _checkConnection = display;
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Opens the connection for this process's window titled <paramref name="title"/>; null when that cannot be done here.</summary>
    public static X11PointerEvents? TryOpen(string title)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            // No waiting here on the frame thread: the caller tries again a few frames later.
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out int firstEvent, out int firstError) ||
                !SupportsXi2(display) ||
                FindWindow(display, XDefaultRootWindow(display), Environment.ProcessId, title) is not { } window ||
                !SelectPointerEvents(display, window))
            {
                XCloseDisplay(display);
                return null;
            }
            // Exposures may be selected by any number of clients; raylib does not act on its own.
            XSelectInput(display, window, ExposureMask);
            return new X11PointerEvents(display, opcode, window);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    // A server resetting itself (see above) or a busy one turns a connection away now and then and takes the
    // next one a moment later: a few tries over about a second and a half tell such a server from a dead one.
    private static readonly int[] RetryDelaysMs = [20, 40, 80, 160, 320, 450, 500];

    private static IntPtr OpenDisplay()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        for (var i = 0; display == IntPtr.Zero && i < RetryDelaysMs.Length; i++)
        {
            Thread.Sleep(RetryDelaysMs[i]);
            display = XOpenDisplay(IntPtr.Zero);
        }
        return display;
    }

    /// <summary>Moves every event the server has sent since the last call into <paramref name="sink"/>.</summary>
    public void Drain(PointerPacer sink)
    {
        if (_display == IntPtr.Zero) return;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) == Expose) Exposed = true;
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            if (!XGetEventData(_display, _event)) continue;
            try
            {
                var type = Marshal.ReadInt32(_event, CookieEvType);
                var data = Marshal.ReadIntPtr(_event, CookieData);
                var button = Marshal.ReadInt32(data, DeviceDetail);
                var x = (float)BitConverter.Int64BitsToDouble(Marshal.ReadInt64(data, DeviceEventX));
                var y = (float)BitConverter.Int64BitsToDouble(Marshal.ReadInt64(data, DeviceEventY));
                switch (type)
                {
                    case XI_Motion: sink.Add(PointerEvent.Move(x, y)); break;
                    case XI_ButtonPress when button == 1: sink.Add(PointerEvent.Press(x, y)); break;
                    case XI_ButtonRelease when button == 1: sink.Add(PointerEvent.Release(x, y)); break;
                    case XI_ButtonPress when button == 4: sink.Add(PointerEvent.Wheel(1)); break;
                    case XI_ButtonPress when button == 5: sink.Add(PointerEvent.Wheel(-1)); break;
                }
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
    }

    public void Dispose()
    {
        if (_display != IntPtr.Zero) XCloseDisplay(_display);
        _display = IntPtr.Zero;
        Marshal.FreeHGlobal(_event);
    }

    // The server answers XInput2 requests only from a client that has announced the version it speaks.
    private static bool SupportsXi2(IntPtr display)
    {
        int major = 2, minor = 2;
        return XIQueryVersion(display, ref major, ref minor) == 0 && major >= 2;
    }

    // The window is the one that declares this process's id and carries the title; under a window
    // manager it sits inside a frame, so the whole tree is searched.
    private static ulong? FindWindow(IntPtr display, ulong root, int pid, string title)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", true);
        if (pidAtom == 0) return null;
        var stack = new Stack<ulong>();
        stack.Push(root);
        while (stack.Count > 0)
        {
            var w = stack.Pop();
            if (w != root && ReadCardinal(display, w, pidAtom) == pid && WindowName(display, w) == title) return w;
            if (XQueryTree(display, w, out ulong treeRoot, out ulong treeParent, out var children, out var count) == 0) continue;
            for (var i = 0; i < count; i++) stack.Push((ulong)Marshal.ReadInt64(children, i * 8));
            if (children != IntPtr.Zero) XFree(children);
        }
        return null;
    }

    private static long? ReadCardinal(IntPtr display, ulong window, ulong atom)
    {
        if (XGetWindowProperty(display, window, atom, 0, 1, false, 6 /* XA_CARDINAL */, out ulong actualType, out var format,
                out var items, out ulong bytesAfter, out var prop) != 0 || prop == IntPtr.Zero) return null;
        try
        {
            return format == 32 && items == 1 ? Marshal.ReadInt64(prop) : null;
        }
        finally
        {
            XFree(prop);
        }
    }

    private static string? WindowName(IntPtr display, ulong window)
    {
        if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(name);
        }
        finally
        {
            XFree(name);
        }
    }

    // Another client that already takes this window's XInput2 button events makes the server refuse
    // ours (BadAccess); Xlib's default answer to an error ends the process, so errors are caught here
    // for this one request and the refusal turns into "not available".
    private static int _lastError;
    private static readonly XErrorHandler OnError = (_, e) =>
    {
        _lastError = Marshal.ReadByte(e, 32); // XErrorEvent.error_code
        return 0;
    };

    private static unsafe bool SelectPointerEvents(IntPtr display, ulong window)
    {
        var bits = stackalloc byte[4];
        bits[0] = (byte)((1 << XI_ButtonPress) | (1 << XI_ButtonRelease) | (1 << XI_Motion));
        bits[1] = bits[2] = bits[3] = 0;
        var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = (IntPtr)bits };
        _lastError = 0;
        var previous = XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(OnError));
        try
        {
            XISelectEvents(display, window, ref mask, 1);
            XSync(display, false);
        }
        finally
        {
            XSetErrorHandler(previous);
        }
        return _lastError == 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    private delegate int XErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(LibX11)] private static extern int XQueryTree(IntPtr display, ulong w, out ulong root, out ulong parent, out IntPtr children, out uint count);
    [DllImport(LibX11)] private static extern int XFree(IntPtr data);
    [DllImport(LibX11)] private static extern ulong XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport(LibX11)] private static extern int XFetchName(IntPtr display, ulong w, out IntPtr name);
    [DllImport(LibX11)]
    private static extern int XGetWindowProperty(IntPtr display, ulong w, ulong property, long offset, long length, bool delete,
        ulong reqType, out ulong actualType, out int actualFormat, out ulong items, out ulong bytesAfter, out IntPtr prop);
    [DllImport(LibX11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(LibX11)] private static extern int XPending(IntPtr display);
    [DllImport(LibX11)] private static extern int XSelectInput(IntPtr display, ulong w, long mask);
    [DllImport(LibX11)] private static extern int XNextEvent(IntPtr display, IntPtr ev);
    [DllImport(LibX11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(LibX11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(LibX11)] private static extern int XSync(IntPtr display, bool discard);
    [DllImport(LibX11)] private static extern IntPtr XSetErrorHandler(IntPtr handler);
    [DllImport(LibXi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(LibXi)] private static extern int XISelectEvents(IntPtr display, ulong w, ref XIEventMask masks, int count);
}
