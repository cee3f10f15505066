// The nine wall colour swatches (two colours each, laid as a checkerboard); swatch 0 is the default.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class WallSwatches
{
    // Each pair steps clearly in lightness, so its checkerboard still reads for protan, deutan and tritan
    // vision and in greyscale; every colour stays darker and duller than the tile faces and the empty
    // cells beside it, so tiles keep standing out. Swatch 5 pairs charcoal with ash for the strongest contrast.
    public static readonly (Color First, Color Second)[] Colors =
    [
        (Color.FromHex("#44515E"), Color.FromHex("#5E6B7C")), // slate
        (Color.FromHex("#22385A"), Color.FromHex("#41608A")), // navy
        (Color.FromHex("#553A5E"), Color.FromHex("#7A5C86")), // plum
        (Color.FromHex("#4D5A2E"), Color.FromHex("#6E7D48")), // moss
        (Color.FromHex("#5A3B24"), Color.FromHex("#7D5B3F")), // walnut
        (Color.FromHex("#3E4248"), Color.FromHex("#B4B8BE")), // charcoal and ash
        (Color.FromHex("#1E5A60"), Color.FromHex("#3F7F85")), // teal
        (Color.FromHex("#7A3442"), Color.FromHex("#965063")), // wine
        (Color.FromHex("#3C3760"), Color.FromHex("#5E5890")), // ink
    ];
}
