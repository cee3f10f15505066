// One face rasterised on the CPU (glyph metrics and the packed atlas picture), ready to become a texture on the window's thread.
using Raylib_cs;

namespace Zorvel.Desktop.Fonts;

/// <summary>
/// Reading the font file, rasterising its glyphs and packing the atlas need no graphics context, so they
/// run on any thread; only <see cref="Upload"/>, which makes the texture, must run where the window lives.
/// The glyph pictures are freed once packed: text is drawn from the atlas, never from them.
/// </summary>
internal sealed unsafe class FaceRaster : IDisposable
{
    // raylib's own padding between glyphs in an atlas, so filtering does not bleed neighbours in.
    private const int GlyphPadding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;
    private readonly int _count;
    private readonly int _size;

    private FaceRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int size)
    {
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
        _count = count;
        _size = size;
    }

    /// <summary>Rasterises <paramref name="codepoints"/> of the face file at <paramref name="size"/> pixels; null when the file is not a readable font.</summary>
    public static FaceRaster? Make(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (data.Length == 0 || codepoints.Length == 0) return null;

        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        if (atlas.Format == PixelFormat.UncompressedGrayAlpha) AddMipmaps(ref atlas);
        return new FaceRaster(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>
    /// Appends the atlas's whole mipmap chain, each level the 2×2 average of the one above, as the graphics
    /// driver's own mipmap generation makes it: done here, it costs the window's thread nothing (in a
    /// software renderer that generation of a large atlas is the slowest step of start-up).
    /// </summary>
    private static void AddMipmaps(ref Image atlas)
    {
        const int bpp = 2; // gray and alpha, a byte each
        int w = atlas.Width, h = atlas.Height, levels = 1;
        long total = (long)w * h * bpp;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * bpp;
        }
        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null) return;
        var from = data;
        Buffer.MemoryCopy(atlas.Data, data, total, (long)w * h * bpp);
        for (var level = 1; level < levels; level++)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            var to = from + (long)w * h * bpp;
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    for (var c = 0; c < bpp; c++)
                    {
                        var sum = from[((long)y0 * w + x0) * bpp + c] + from[((long)y0 * w + x1) * bpp + c]
                            + from[((long)y1 * w + x0) * bpp + c] + from[((long)y1 * w + x1) * bpp + c];
                        to[((long)y * nw + x) * bpp + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            from = to;
            w = nw;
            h = nh;
        }
        Raylib.MemFree(atlas.Data);
        atlas.Data = data;
        atlas.Mipmaps = levels;
    }

    /// <summary>Makes the face's texture (window thread only) and hands the glyphs over to the returned font, which owns them from then on.</summary>
    public Font Upload()
    {
        if (_glyphs == null) throw new InvalidOperationException("the face was already uploaded");
        var font = new Font
        {
            BaseSize = _size,
            GlyphCount = _count,
            GlyphPadding = GlyphPadding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        return font;
    }

    public void Dispose()
    {
        if (_glyphs == null) return;
        Raylib.UnloadFontData(_glyphs, _count);
        Raylib.MemFree(_recs);
        Raylib.UnloadImage(_atlas);
        _glyphs = null;
        _recs = null;
    }
}
