// The game's icon on its window (taskbar, window switcher); macOS takes a program's icon from its bundle instead.
using Raylib_cs;

namespace Zorvel.Desktop.Hosting;

public static class WindowIcon
{
    public static readonly string RelativePath = Path.Combine("icon", "zorvel.png");

    /// <summary>Sets the icon from the assets folder; a missing or unreadable file is logged and the window keeps the system's icon.</summary>
    public static void Apply(string assetsFolder, Action<string> log)
    {
        if (OperatingSystem.IsMacOS()) return;
        var path = Path.Combine(assetsFolder, RelativePath);
        if (!File.Exists(path))
        {
            log($"window: no icon at {path}");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width == 0)
        {
            log($"window: the icon {path} could not be read");
            return;
        }
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8); // the format window icons need
        // 64 pixels is what title bars and task switchers show; some X servers refuse a 256-pixel icon property.
        Raylib.ImageResize(ref image, 64, 64);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
