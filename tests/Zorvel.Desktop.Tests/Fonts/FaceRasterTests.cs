// A face rasterised for the window: the same glyph pictures raylib's own atlas holds, in a smaller atlas, with its mipmaps.
using Raylib_cs;
using Zorvel.Desktop.Fonts;
using Zorvel.Desktop.Platform;
using Zorvel.Engine.Services.Text;

namespace Zorvel.Desktop.Tests.Fonts;

/// <summary>
/// Rasterises the bold face through FaceRaster and compares it byte by byte with an atlas that
/// raylib generates from the same file, size and codepoints. The two atlases place their glyphs
/// differently, so pictures are matched by codepoint index and read through each atlas's own
/// rectangles. The rest of the atlas is then checked for transparency and the first mipmap is
/// recomputed from the base level. The reference lives in native memory and is freed by hand. A
/// second test covers files that yield no raster.
/// </summary>
public unsafe class FaceRasterTests
{
    private const int Size = FontLibrary.BaseSize;
    private const int Padding = 4;

    [Fact]
    public void The_atlas_holds_raylibs_glyph_pictures_with_empty_padding_and_true_mipmaps()
    {
        var fonts = Path.Combine(AssetLocations.Find(), "fonts");
        var path = Path.Combine(fonts, UiFonts.BoldFace);
        // The order of this array links the two atlases: entry i is raster.Place(i) in one and
        // recs[i] in the other. Distinct keeps a repeated character from being rasterised twice.
        var codepoints = File.ReadAllText(Path.Combine(fonts, UiFonts.BaseCharactersFile)).EnumerateRunes()
            .Where(r => !System.Text.Rune.IsControl(r)).Select(r => r.Value).Distinct().ToArray();

        using var raster = FaceRaster.Make(path, Size, codepoints);
        Assert.NotNull(raster);
        var atlas = raster.Atlas;
        Assert.Equal(PixelFormat.UncompressedGrayAlpha, atlas.Format);

        // raylib's own atlas of the same glyphs, as the reference.
        var data = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        // The arrays are pinned only for the load call, because raylib reads them through raw
        // pointers that the garbage collector must not invalidate.
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(d, data.Length, Size, cps, codepoints.Length, FontType.Default);
        Rectangle* recs = null;
        var reference = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, Size, Padding, 0);
        try
        {
            // Both buffers hold two bytes per pixel, grey and then alpha, so pixel p has its grey
            // at p * 2 and its alpha at p * 2 + 1.
            var ours = (byte*)atlas.Data;
            var theirs = (byte*)reference.Data;
            int w = atlas.Width, h = atlas.Height;
            Assert.True((long)w * h * 2 < (long)reference.Width * reference.Height, $"{w}x{h} is not under half of raylib's {reference.Width}x{reference.Height}");

            // Marks each base-level pixel that belongs to a glyph picture, so the later sweep
            // knows which ones must be transparent.
            var covered = new bool[w * h];
            for (var i = 0; i < codepoints.Length; i++)
            {
                Rectangle a = raster.Place(i), b = recs[i];
                Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
                for (var y = 0; y < (int)a.Height; y++)
                for (var x = 0; x < (int)a.Width; x++)
                {
                    var at = ((int)a.Y + y) * w + (int)a.X + x;
                    Assert.Equal(theirs[(((int)b.Y + y) * reference.Width + (int)b.X + x) * 2 + 1], ours[at * 2 + 1]);
                    covered[at] = true;
                }
            }
            // Everything outside the glyph pictures (their padding among it) is transparent white.
            for (var p = 0; p < w * h; p++)
            {
                Assert.Equal(255, ours[p * 2]);
                if (!covered[p]) Assert.True(ours[p * 2 + 1] == 0, $"pixel {p % w},{p / w} outside every glyph is not transparent");
            }

            // Level 1 follows level 0 in the same buffer, each pixel the rounded mean of the four above it.
            Assert.True(atlas.Mipmaps > 1);
            // The base level takes w * h pixels of two bytes, so the next level starts right after
            // that many bytes.
            var level1 = ours + (long)w * h * 2;
            for (var y = 0; y < h / 2; y++)
            for (var x = 0; x < w / 2; x++)
            {
                var sum = 0;
                foreach (var (dx, dy) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) sum += ours[((2 * y + dy) * w + 2 * x + dx) * 2 + 1];
                // Adding 2 before the whole-number division rounds to nearest with halves going
                // up: alphas 0, 0, 1, 1 sum to 2 and give 1, while 0, 0, 0, 1 give 0.
                Assert.Equal((sum + 2) / 4, level1[(y * (w / 2) + x) * 2 + 1]);
            }
        }
        finally
        {
            // These three were allocated by raylib, so the garbage collector will not free them;
            // the finally block does it even when an assertion fails.
            Raylib.UnloadImage(reference);
            Raylib.MemFree(recs);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    [Fact]
    public void A_file_that_is_not_a_font_gives_no_raster()
    {
        var path = Path.GetTempFileName();
        try
        {
            // An empty file exists and can be read but holds no face, while the second path does
            // not exist. Both must give null and not an exception.
            File.WriteAllBytes(path, []);
            Assert.Null(FaceRaster.Make(path, Size, [65]));
            Assert.Null(FaceRaster.Make(path + ".missing", Size, [65]));
        }
        finally { File.Delete(path); }
    }
}
