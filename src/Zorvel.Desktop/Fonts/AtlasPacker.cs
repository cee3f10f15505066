// Where each glyph of a face goes in its atlas: rows of glyphs, tallest first, in an atlas as tall as its rows.
namespace Zorvel.Desktop.Fonts;

/// <summary>
/// raylib's own atlas is a square power of two sized from a generous guess of the glyphs' area: for the
/// game's regular face (about 500 glyphs, 1.25 million pixels with their padding) it made a 2048×2048 atlas,
/// three quarters of it empty. Every byte of the atlas is paid several times at start (the picture, its
/// mipmaps, the graphics driver's texture and the driver's copy while it takes the picture), so the atlas
/// here is a power of two wide, about as wide as the glyphs' area is high, and only as tall as its rows.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>The atlas's height is rounded up to this, so the first mipmap levels halve it exactly.</summary>
    public const int HeightStep = 16;

    public readonly record struct Placement(int X, int Y);

    /// <summary>
    /// Places glyph pictures of the given sizes with <paramref name="padding"/> empty pixels on every side of
    /// each (so filtering never takes in a neighbour). Returns the atlas's size and, per glyph, the top-left
    /// corner of its picture (inside its padding).
    /// </summary>
    public static (int Width, int Height, Placement[] Places) Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        long area = 0;
        var widest = 1;
        foreach (var (w, h) in glyphs)
        {
            if (w < 0 || h < 0) throw new ArgumentOutOfRangeException(nameof(glyphs), "a glyph picture has a negative size");
            area += (long)(w + 2 * padding) * (h + 2 * padding);
            widest = Math.Max(widest, w + 2 * padding);
        }
        var width = 16;
        while (width < widest || (long)width * width < area) width *= 2;

        // Tallest first, so each row's height is set by its first glyph and the rest fill it.
        var order = new int[glyphs.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        var sizes = glyphs.ToArray();
        Array.Sort(order, (a, b) => sizes[a].Height != sizes[b].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        var places = new Placement[glyphs.Length];
        int x = 0, rowTop = 0, rowHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            int cellW = w + 2 * padding, cellH = h + 2 * padding;
            if (x + cellW > width)
            {
                rowTop += rowHeight;
                x = 0;
                rowHeight = 0;
            }
            places[i] = new Placement(x + padding, rowTop + padding);
            x += cellW;
            rowHeight = Math.Max(rowHeight, cellH);
        }
        var height = Math.Max(HeightStep, (rowTop + rowHeight + HeightStep - 1) / HeightStep * HeightStep);
        return (width, height, places);
    }
}
