// Turns engine colours into raylib colours.
namespace Zorvel.Desktop.Drawing;

internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Zorvel.Engine.Drawing.Color c) => new(c.R, c.G, c.B, c.A);
}
