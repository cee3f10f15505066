// The badges that tell a special cell under a tile stand out on every face they sit on and beside every wall swatch.
using Zorvel.Engine.Drawing;
using Zorvel.Game.Content;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Art;

public class CellBadgeContrastTests
{
    // Relative luminance and contrast ratio as the web's accessibility guidelines define them.
    private static double Luminance(Color c)
    {
        static double Channel(byte v)
        {
            var s = v / 255.0;
            return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
        }
        return 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
    }

    private static double Contrast(Color a, Color b)
    {
        var (x, y) = (Luminance(a), Luminance(b));
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    private static Color StyleColor(int code, bool marking = false)
    {
        var style = TileStyleTable.Styles[TileStyleTable.IndexOf(code)];
        return marking ? style.MarkedCellColor : style.TileColor;
    }

    public static TheoryData<string> Badges() => ["ArrowUp", "ArrowDown", "ArrowLeft", "ArrowRight", "HoldingBadge", "StopBadge"];

    private static Sprite BadgeNamed(string name) => (Sprite)typeof(TileSprites).GetField(name)!.GetValue(null)!;

    // What lies around a badge: the faces of the tiles that can stand on the cell (tinted on one-way and
    // holding cells), the cell's own floor, and both colours of every wall swatch at the board's edge.
    private static IEnumerable<(string What, Color Color)> Surroundings(string badge)
    {
        int[] tiles = [1, 2, -1, -2, -3, -4, -11, -12];
        IEnumerable<(string, Color)> faces = badge switch
        {
            "HoldingBadge" => [("held tile", StyleColor(TileCodes.StaticTile, marking: true)), ("holding floor", StyleColor(TileCodes.StaticTile))],
            "StopBadge" => tiles.Select(t => ($"tile {t}", StyleColor(t))).Append(("stop floor", StyleColor(TileCodes.StopPoint))),
            _ => [("tinted tile", StyleColor(TileCodes.OneWayUp, marking: true)), ("one-way floor", StyleColor(TileCodes.OneWayUp))],
        };
        var walls = WallSwatches.Colors.SelectMany((s, i) => new[] { ($"swatch {i} first", s.First), ($"swatch {i} second", s.Second) });
        return faces.Concat(walls);
    }

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_rim_of_the_badge_stands_out_on_every_face_and_wall_swatch(string badge)
    {
        var sprite = BadgeNamed(badge);
        var rims = sprite.Shapes.Take(2).Select(s => s.Color!.Value).ToArray();
        var weak = Surroundings(badge)
            .Where(s => rims.Max(rim => Contrast(rim, s.Color)) < 3)
            .Select(s => s.What)
            .ToList();
        Assert.Empty(weak);
    }

    [Theory]
    [MemberData(nameof(Badges))]
    public void The_sign_reads_on_its_disc(string badge)
    {
        var sprite = BadgeNamed(badge);
        var disc = sprite.Shapes[2].Color!.Value;
        foreach (var sign in sprite.Shapes.Skip(3))
        {
            Assert.True(Contrast(sign.Color!.Value, disc) >= 3, $"{badge}: sign {sign.Color} on {disc}");
        }
    }
}
