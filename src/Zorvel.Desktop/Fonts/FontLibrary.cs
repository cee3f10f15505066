// Loads the UI faces once, each with exactly the code points it must draw, and picks a face by language.
using System.Text;
using Raylib_cs;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Widgets;

namespace Zorvel.Desktop.Fonts;

/// <summary>
/// One regular face per script (Simplified Chinese, which also draws English; Traditional Chinese; Japanese)
/// and a bold face for numbers. Each face is rasterised once at <see cref="BaseSize"/> pixels with the code
/// points of the phrase table's columns it serves plus the base characters (ASCII and the game's glyphs).
/// Without the font files the default font is used and the log says so.
/// Also the text measurer of the desktop: widths come from the current language's face.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    public const int BaseSize = 72;

    private readonly Dictionary<string, Font> _faces = new(StringComparer.Ordinal);
    private readonly Func<string> _currentLanguage;
    private readonly Font _fallback;
    private int _version;

    public FontLibrary(string? fontsFolder, PhraseTable? phrases, IReadOnlyList<string> languages, Func<string> currentLanguage,
        Action<string> log, IEnumerable<string>? extraText = null)
    {
        _currentLanguage = currentLanguage;
        _fallback = Raylib.GetFontDefault();
        if (fontsFolder == null || !Directory.Exists(fontsFolder))
        {
            log($"fonts: no font folder ({fontsFolder ?? "none"}); drawing with the default font, Latin only");
            return;
        }
        var basePath = Path.Combine(fontsFolder, UiFonts.BaseCharactersFile);
        var baseChars = File.Exists(basePath) ? File.ReadAllText(basePath) : Ascii();
        var extra = string.Concat(extraText ?? []);

        // The faces and the languages each serves.
        var byFace = new Dictionary<string, SortedSet<int>>(StringComparer.Ordinal);
        foreach (var lang in languages.Count > 0 ? languages : [PhraseTable.English])
        {
            var face = UiFonts.FaceFor(lang);
            if (!byFace.TryGetValue(face, out var set)) byFace[face] = set = [];
            if (phrases != null) set.UnionWith(UiFonts.CodepointsFor(phrases, lang, baseChars));
            else AddRunes(set, baseChars);
            AddRunes(set, extra);
        }
        var bold = new SortedSet<int>();
        AddRunes(bold, baseChars);
        byFace[UiFonts.BoldFace] = bold;

        foreach (var (face, codepoints) in byFace)
        {
            var path = Path.Combine(fontsFolder, face);
            if (!File.Exists(path))
            {
                log($"fonts: {path} is missing; its texts use another face");
                continue;
            }
            if (!LooksLikeFont(path))
            {
                // The font reader trusts the file's tables: a file that is not a font can make it read past the
                // end of its data and crash the program, so such a file never reaches it.
                log($"fonts: {path} could not be loaded: it is not an OpenType or TrueType font");
                continue;
            }
            var cps = codepoints.ToArray();
            var font = Raylib.LoadFontEx(path, BaseSize, cps, cps.Length);
            // raylib answers a file it cannot read with its own default font: that is a failed load, not a face.
            if (font.GlyphCount == 0 || font.Texture.Id == 0 || font.Texture.Id == _fallback.Texture.Id)
            {
                log($"fonts: {path} could not be loaded");
                continue;
            }
            Raylib.GenTextureMipmaps(ref font.Texture);
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
            _faces[face] = font;
        }
    }

    public int FaceCount => _faces.Count;

    /// <summary>
    /// True when the file starts like an OpenType or TrueType font (version tag, then a table directory
    /// that fits in the file, and every table it lists inside the file).
    /// </summary>
    internal static bool LooksLikeFont(string path)
    {
        try
        {
            var data = File.ReadAllBytes(path);
            if (data.Length < 12)
            {
                return false;
            }
            var tag = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(data);
            if (tag is not (0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */))
            {
                return false;
            }
            var tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(4));
            if (tables == 0 || 12 + 16L * tables > data.Length)
            {
                return false;
            }
            for (var i = 0; i < tables; i++)
            {
                var entry = data.AsSpan(12 + 16 * i);
                var offset = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
                var length = System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
                if ((long)offset + length > data.Length)
                {
                    return false;
                }
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The face that draws text of <paramref name="language"/> (null: the current language).</summary>
    public Font Face(string? language, bool bold)
    {
        if (bold && _faces.TryGetValue(UiFonts.BoldFace, out var b)) return b;
        if (_faces.TryGetValue(UiFonts.FaceFor(language ?? _currentLanguage()), out var f)) return f;
        foreach (var any in _faces.Values) return any;
        return _fallback;
    }

    /// <summary>Call when the current language changed: layouts measured with the old face are redone.</summary>
    public void LanguageChanged() => _version++;

    public int Version => _version;

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Measure(Face(null, false), text, fontSize);

    public ITextMeasurer ForFace(string? language, bool bold)
    {
        if (language == null && !bold) return this;
        var key = (language ?? "", bold);
        if (!_measurers.TryGetValue(key, out var m)) _measurers[key] = m = new FaceMeasurer(this, language, bold);
        return m;
    }

    private readonly Dictionary<(string, bool), ITextMeasurer> _measurers = [];

    /// <summary>Measures with one chosen face; made only for texts that name their language or are bold.</summary>
    private sealed record FaceMeasurer(FontLibrary Library, string? Language, bool Bold) : ITextMeasurer
    {
        public int Version => Library.Version;
        public float LineHeight(float fontSize) => Library.LineHeight(fontSize);
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => Measure(Library.Face(Language, Bold), text, fontSize);
        public ITextMeasurer ForFace(string? language, bool bold) => Library.ForFace(language, bold);
    }

    private static unsafe float Measure(Font font, ReadOnlySpan<char> text, float fontSize)
    {
        var scale = fontSize / font.BaseSize;
        float w = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var i = Raylib.GetGlyphIndex(font, rune.Value);
            var adv = font.Glyphs[i].AdvanceX;
            w += (adv != 0 ? adv : font.Recs[i].Width) * scale;
        }
        return w;
    }

    private static void AddRunes(SortedSet<int> set, string text)
    {
        foreach (var r in text.EnumerateRunes())
            if (!Rune.IsControl(r)) set.Add(r.Value);
    }

    private static string Ascii()
    {
        var sb = new StringBuilder();
        for (var c = 32; c < 127; c++) sb.Append((char)c);
        return sb.ToString();
    }

    public void Dispose()
    {
        foreach (var f in _faces.Values) Raylib.UnloadFont(f);
        _faces.Clear();
    }
}
