// Feeds the window's mouse, wheel and keyboard into the engine's input, converted to viewport pixels with y up.
using Raylib_cs;
using Zorvel.Desktop.Drawing;
using Zorvel.Engine.Input;

namespace Zorvel.Desktop.Hosting;

internal static class RaylibInput
{
    private static readonly (KeyboardKey From, Key To)[] Keys = BuildKeys();
    private static readonly Dictionary<int, Key> KeyByCode = Keys.ToDictionary(k => (int)k.From, k => k.To);

    private static readonly PointerPacer Pacer = new();
    private static X11PointerEvents? _x11;
    private static IntPtr _x11For;
    private static int _x11Tries;
    private const int X11Tries = 180; // three seconds of frames, one try in ten

    /// <summary>True once after the window system said part of the window was uncovered and must be drawn again.</summary>
    public static bool TakeExposed()
    {
        if (_x11 is not { Exposed: true }) return false;
        _x11.Exposed = false;
        return true;
    }

    public static void Poll(InputState input, Viewport vp)
    {
        PollMouse(input, vp);
        // A key pressed and let go between two frames never shows as down to IsKeyPressed, but the
        // window still queued the press: take it from the queue so that no quick tap is lost.
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            if (!KeyByCode.TryGetValue(code, out var key)) continue;
            input.PressKey(key);
            if (!Raylib.IsKeyDown((KeyboardKey)code)) input.ReleaseKey(key);
        }
        for (var ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
        {
            input.TypeText(char.ConvertFromUtf32(ch));
        }
        foreach (var (from, to) in Keys)
        {
            if (Raylib.IsKeyPressed(from)) input.PressKey(to);
            if (Raylib.IsKeyReleased(from)) input.ReleaseKey(to);
        }
    }

    // Where the window system can report each mouse event (X11 through XInput2), the events go through
    // the pacer so that none is lost between two frames; elsewhere raylib's per-frame state is used.
    private static unsafe void PollMouse(InputState input, Viewport vp)
    {
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (_x11For != window)
        {
            _x11?.Dispose();
            _x11 = null;
            _x11For = window;
            _x11Tries = 0;
        }
        // A window system busy with a just-opened window may not list it at once: look again for a while.
        if (_x11 == null && _x11Tries < X11Tries && _x11Tries++ % 10 == 0)
        {
            _x11 = X11PointerEvents.TryOpen(DesktopHost.Title);
            if (_x11 != null) Pacer.Add(PointerEvent.Move(Raylib.GetMousePosition().X, Raylib.GetMousePosition().Y));
            else if (_x11Tries > X11Tries - 10 && OperatingSystem.IsLinux())
                Console.Error.WriteLine("input: the X server's pointer events are not available; quick clicks may be lost");
        }
        if (_x11 != null)
        {
            _x11.Drain(Pacer);
            Pacer.Deliver(input, vp);
            return;
        }
        input.MoveMouse(vp.FromWindow(Raylib.GetMousePosition()));
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPrimary();
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePrimary();
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0) input.Scroll(wheel);
    }

    private static (KeyboardKey, Key)[] BuildKeys()
    {
        var list = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Slash, Key.Slash),
            (KeyboardKey.F1, Key.F1), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftCtrl), (KeyboardKey.RightControl, Key.RightCtrl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.LeftSuper, Key.LeftSuper), (KeyboardKey.RightSuper, Key.RightSuper),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.LeftBracket, Key.LeftBracket), (KeyboardKey.RightBracket, Key.RightBracket),
        };
        for (var i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, Key.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, Key.Digit0 + i));
        return [.. list];
    }
}
