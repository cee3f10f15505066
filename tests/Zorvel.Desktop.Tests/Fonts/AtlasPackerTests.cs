// The glyph atlas: every glyph in its own padded cell inside the atlas, and the atlas not much larger than its glyphs.
using Zorvel.Desktop.Fonts;

namespace Zorvel.Desktop.Tests.Fonts;

/// <summary>
/// Packs several lists of glyph sizes and checks the result by geometry instead of by fixed
/// positions, so the packing method may change as long as the rules hold. Each layout goes through
/// AtlasPacker.Pack, the returned places are widened back to padded cells, and the cells are tested
/// for staying inside, for not overlapping and for wasted area. Bad sizes are tested apart, as they
/// must throw.
/// </summary>
public class AtlasPackerTests
{
    private const int Padding = 4;

    public static TheoryData<string, (int, int)[]> Layouts()
    {
        // The fixed seed gives the same sizes on every run. The rows made by Many share this
        // generator, so adding or moving one changes the sizes of those after it.
        var random = new Random(7);
        (int, int)[] Many(int n, int maxW, int minH, int maxH) =>
            Enumerable.Range(0, n).Select(_ => (random.Next(0, maxW), random.Next(minH, maxH))).ToArray();
        return new()
        {
            { "no glyphs", [] },
            { "one glyph", [(30, 50)] },
            { "a glyph wider than the rest's area", [(900, 10), (5, 5), (5, 5)] },
            { "empty pictures (spaces)", [(0, 0), (12, 0), (0, 72), (20, 60)] },
            { "a Latin face", Many(120, 50, 10, 73) },
            { "a CJK face", Many(500, 75, 60, 73) },
            { "mixed heights", Many(300, 80, 1, 120) },
        };
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_glyph_has_its_own_padded_cell_inside_the_atlas(string layout, (int, int)[] glyphs)
    {
        var (width, height, places) = AtlasPacker.Pack(glyphs, Padding);

        Assert.True(width >= 16 && (width & (width - 1)) == 0, $"{layout}: width {width} is not a power of two");
        Assert.Equal(0, height % AtlasPacker.HeightStep);
        // A place is the corner of the glyph picture, not of its cell, so the padding is taken off
        // again. A 30x50 glyph with padding 4 has a 38x58 cell that starts 4 pixels left of and
        // above its place.
        var cells = glyphs.Select((g, i) => (X: places[i].X - Padding, Y: places[i].Y - Padding, W: g.Item1 + 2 * Padding, H: g.Item2 + 2 * Padding)).ToArray();
        foreach (var c in cells) Assert.True(c.X >= 0 && c.Y >= 0 && c.X + c.W <= width && c.Y + c.H <= height, $"{layout}: a cell {c} leaves the {width}x{height} atlas");
        for (var i = 0; i < cells.Length; i++)
        for (var j = i + 1; j < cells.Length; j++)
        {
            var (a, b) = (cells[i], cells[j]);
            // Cells may touch but not share a pixel, hence <= and not <.
            var apart = a.X + a.W <= b.X || b.X + b.W <= a.X || a.Y + a.H <= b.Y || b.Y + b.H <= a.Y;
            Assert.True(apart, $"{layout}: the cells of glyphs {i} and {j} overlap: {a} and {b}");
        }

        // Tight: the atlas holds its glyphs' area with at most one row's height and a power of two's width to spare.
        long area = cells.Sum(c => (long)c.W * c.H);
        // Max throws on an empty sequence, so the layout without glyphs needs its own value.
        var tallest = cells.Length == 0 ? 0 : cells.Max(c => c.H);
        Assert.True((long)width * height <= 2 * area + (long)width * (tallest + AtlasPacker.HeightStep) + 16 * 16,
            $"{layout}: {width}x{height} for {area} pixels of glyphs");
    }

    [Fact]
    public void A_negative_size_is_refused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AtlasPacker.Pack([(3, -1)], Padding));
        Assert.Throws<ArgumentOutOfRangeException>(() => AtlasPacker.Pack([(3, 1)], -1));
    }
}
