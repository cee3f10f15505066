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

        var atlas = Pack(glyphs, codepoints.Length, out var recs);
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        if (atlas.Data == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        return new FaceRaster(glyphs, recs, atlas, codepoints.Length, size);
    }

    /// <summary>
    /// Lays the glyph pictures out (<see cref="AtlasPacker"/>) in a gray-and-alpha atlas, white with the glyphs
    /// as its alpha as raylib makes it, and appends the atlas's whole mipmap chain in the same buffer. Making
    /// the mipmaps here costs the window's thread nothing (in a software renderer the driver's own mipmap
    /// generation of a large atlas is the slowest step of start-up). The rectangles are each glyph's picture,
    /// padding excluded, as raylib's drawing expects.
    /// </summary>
    private static Image Pack(GlyphInfo* glyphs, int count, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            if (glyphs[i].Image.Data != null && glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
                Raylib.ImageFormat(ref glyphs[i].Image, PixelFormat.UncompressedGrayscale);
            sizes[i] = glyphs[i].Image.Data == null ? (0, 0) : (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }
        var (w, h, places) = AtlasPacker.Pack(sizes, GlyphPadding);

        const int bpp = 2; // gray and alpha, a byte each
        int levels = 1;
        long total = (long)w * h * bpp;
        for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
        {
            lw = Math.Max(1, lw / 2);
            lh = Math.Max(1, lh / 2);
            total += (long)lw * lh * bpp;
        }
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null || recs == null)
        {
            if (data != null) Raylib.MemFree(data);
            return default;
        }

        // The buffer comes zeroed: every pixel transparent; the gray byte is white throughout.
        for (long p = 0; p < (long)w * h; p++) data[p * bpp] = 255;
        for (var i = 0; i < count; i++)
        {
            var (gw, gh) = sizes[i];
            var (x, y) = (places[i].X, places[i].Y);
            recs[i] = new Rectangle(x, y, gw, gh);
            var from = (byte*)glyphs[i].Image.Data;
            for (var row = 0; row < gh; row++)
            for (var col = 0; col < gw; col++)
                data[((long)(y + row) * w + x + col) * bpp + 1] = from[row * gw + col];
        }
        FillMipmaps(data, w, h, levels, bpp);
        return new Image { Data = data, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Fills levels 1 and on after level 0 in <paramref name="data"/>, each the 2×2 average of the one above, as the graphics driver's own mipmap generation makes it.</summary>
    private static void FillMipmaps(byte* data, int w, int h, int levels, int bpp)
    {
        var from = data;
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
    }

    /// <summary>The packed atlas with its mipmaps, until <see cref="Upload"/> (for tests).</summary>
    internal Image Atlas => _atlas;

    /// <summary>Where glyph <paramref name="index"/>'s picture lies in the atlas, padding excluded.</summary>
    internal Rectangle Place(int index) => _recs[index];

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
