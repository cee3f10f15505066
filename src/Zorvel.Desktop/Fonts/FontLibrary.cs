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
/// Only the faces the current language needs (its regular face and the bold one) are made at start, and
/// they are rasterised on worker threads while the window opens; <see cref="Upload"/> turns them into
/// textures once the window is there. Any other face is made the first time a text asks for it.
/// Without the font files the default font is used and the log says so.
/// Also the text measurer of the desktop: widths come from the current language's face.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    public const int BaseSize = 72;

    private readonly Dictionary<string, Font> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int[]> _codepoints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<FaceRaster?>> _rastering = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failed = new(StringComparer.Ordinal);
    private readonly Func<string> _currentLanguage;
    private readonly Action<string> _log;
    private readonly string? _folder;
    private Font _fallback;
    private int _version;

    /// <summary>
    /// Works out every face's code points and starts rasterising the current language's faces on worker
    /// threads. Needs no window: call it as early as the phrases are known.
    /// </summary>
    public FontLibrary(string? fontsFolder, PhraseTable? phrases, IReadOnlyList<string> languages, Func<string> currentLanguage,
        Action<string> log, IEnumerable<string>? extraText = null)
    {
        _currentLanguage = currentLanguage;
        _log = log;
        if (fontsFolder == null || !Directory.Exists(fontsFolder))
        {
            log($"fonts: no font folder ({fontsFolder ?? "none"}); drawing with the default font, Latin only");
            return;
        }
        _folder = fontsFolder;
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
        foreach (var (face, cps) in byFace) _codepoints[face] = cps.ToArray();

        Rasterise(UiFonts.FaceFor(currentLanguage()));
        Rasterise(UiFonts.BoldFace);
    }

    /// <summary>
    /// Makes the textures of the faces rasterised so far, waiting for those still being rasterised.
    /// Call on the window's thread once the window is open; faces asked for later are made when first drawn.
    /// </summary>
    public void Upload()
    {
        foreach (var face in _rastering.Keys.ToArray()) Load(face);
    }

    /// <summary>The faces made so far (textures on the graphics side).</summary>
    private void Rasterise(string face)
    {
        if (_folder == null || _faces.ContainsKey(face) || _rastering.ContainsKey(face) || !_codepoints.TryGetValue(face, out var cps)) return;
        var path = Path.Combine(_folder, face);
        // raylib's font reader trusts the offsets in the file: a file that is not a font at all can send it
        // reading past the end of its buffer and bring the whole program down, so it never gets one.
        _rastering[face] = Task.Run(() => File.Exists(path) && LooksLikeFont(path) ? FaceRaster.Make(path, BaseSize, cps) : null);
    }

    /// <summary>The face's font, made now if it was not yet; null when it cannot be had.</summary>
    private Font? Load(string face)
    {
        if (_faces.TryGetValue(face, out var f)) return f;
        if (_failed.Contains(face) || _folder == null) return null;
        Rasterise(face);
        if (!_rastering.Remove(face, out var job)) return null;
        var path = Path.Combine(_folder, face);
        using var raster = job.GetAwaiter().GetResult();
        if (raster == null)
        {
            _failed.Add(face);
            _log(File.Exists(path) ? $"fonts: {path} could not be loaded" : $"fonts: {path} is missing; its texts use another face");
            return null;
        }
        var font = raster.Upload();
        if (font.Texture.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        _faces[face] = font;
        return font;
    }

    /// <summary>True when the file starts like an OpenType, TrueType or collection file, with a whole table directory header.</summary>
    private static bool LooksLikeFont(string path)
    {
        Span<byte> head = stackalloc byte[12];
        try
        {
            using var f = File.OpenRead(path);
            if (f.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        var tag = (uint)(head[0] << 24 | head[1] << 16 | head[2] << 8 | head[3]);
        return tag is 0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */ or 0x74746366 /* ttcf */;
    }

    public int FaceCount => _faces.Count;

    /// <summary>The face that draws text of <paramref name="language"/> (null: the current language).</summary>
    public Font Face(string? language, bool bold)
    {
        if (bold && Load(UiFonts.BoldFace) is { } b) return b;
        if (Load(UiFonts.FaceFor(language ?? _currentLanguage())) is { } f) return f;
        foreach (var any in _faces.Values) return any;
        if (_fallback.Texture.Id == 0) _fallback = Raylib.GetFontDefault();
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
        foreach (var job in _rastering.Values) job.GetAwaiter().GetResult()?.Dispose();
        _rastering.Clear();
    }
}
