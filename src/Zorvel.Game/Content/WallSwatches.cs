// The nine wall colour swatches (two colours each, laid as a checkerboard); swatch 0 is the default.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class WallSwatches
{
    // Every pair stays calm behind the tiles; 6 and 8 differ strongly in lightness, so they read in greyscale too.
    public static readonly (Color First, Color Second)[] Colors =
    [
        (Color.FromHex("#5B6770"), Color.FromHex("#6F7C86")), // slate
        (Color.FromHex("#857565"), Color.FromHex("#9A8A79")), // stone
        (Color.FromHex("#2F4858"), Color.FromHex("#41606F")), // deep sea
        (Color.FromHex("#6F8268"), Color.FromHex("#84977D")), // sage
        (Color.FromHex("#66546B"), Color.FromHex("#7B687F")), // plum
        (Color.FromHex("#B5A27F"), Color.FromHex("#C8B796")), // sand
        (Color.FromHex("#3C3C3C"), Color.FromHex("#9A9A9A")), // charcoal and ash
        (Color.FromHex("#2E6F73"), Color.FromHex("#4E9498")), // teal
        (Color.FromHex("#4A4E69"), Color.FromHex("#B9B2C8")), // dusk and lilac
    ];
}
