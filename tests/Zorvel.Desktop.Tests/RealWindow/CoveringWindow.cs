// A plain window of one colour laid over the whole screen of an X server for a moment, as another program's window would be.
using System.Runtime.InteropServices;

namespace Zorvel.Desktop.Tests.RealWindow;

internal static class CoveringWindow
{
    private const string LibX11 = "libX11.so.6";

    /// <summary>Maps a window of colour <paramref name="rgb"/> over the whole screen of <paramref name="display"/>, then destroys it.</summary>
    public static void Flash(string display, uint rgb, TimeSpan shown)
    {
        var d = XOpenDisplay(display);
        if (d == IntPtr.Zero) throw new InvalidOperationException($"could not open display {display}");
        try
        {
            var root = XDefaultRootWindow(d);
            var w = XCreateSimpleWindow(d, root, 0, 0, 4096, 4096, 0, 0, rgb);
            XMapRaised(d, w);
            XSync(d, false);
            Thread.Sleep(shown);
            XDestroyWindow(d, w);
            XSync(d, false);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    [DllImport(LibX11)] private static extern IntPtr XOpenDisplay(string name);
    [DllImport(LibX11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(LibX11)] private static extern ulong XDefaultRootWindow(IntPtr display);
    [DllImport(LibX11)]
    private static extern ulong XCreateSimpleWindow(IntPtr display, ulong parent, int x, int y, uint width, uint height,
        uint borderWidth, ulong border, ulong background);
    [DllImport(LibX11)] private static extern int XMapRaised(IntPtr display, ulong w);
    [DllImport(LibX11)] private static extern int XDestroyWindow(IntPtr display, ulong w);
    [DllImport(LibX11)] private static extern int XSync(IntPtr display, bool discard);
}
