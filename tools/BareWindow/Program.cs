// The yardstick for the game's start-up: a bare raylib program that opens the same window, loads the faces the
// game loads at start (the language's regular face and the bold face, with the same code points), draws as many
// frames as the measured run and exits. Usage: bare-window [--frames N] [--lang NAME]
using System.Diagnostics;
using Raylib_cs;
using Zorvel.Engine.Services.Text;

var frames = 30;
var language = PhraseTable.English;
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
    else if (args[i] == "--lang") language = args[i + 1];
    else
    {
        Console.Error.WriteLine("usage: bare-window [--frames N] [--lang NAME]");
        return 2;
    }
}

var assets = FindAssets();
var table = PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv"));
var fonts = Path.Combine(assets, "fonts");
var baseChars = File.ReadAllText(Path.Combine(fonts, UiFonts.BaseCharactersFile));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(540, 960, "Zorvel");

// The regular face with the code points of every language it serves, as the game makes it, and the bold face.
var face = UiFonts.FaceFor(language);
var regular = new SortedSet<int>();
foreach (var lang in table.Languages)
    if (UiFonts.FaceFor(lang) == face) regular.UnionWith(UiFonts.CodepointsFor(table, lang, baseChars));
var bold = new SortedSet<int>();
foreach (var r in baseChars.EnumerateRunes()) if (!System.Text.Rune.IsControl(r)) bold.Add(r.Value);
var loaded = new List<Font>();
foreach (var (file, cps) in new[] { (face, regular), (UiFonts.BoldFace, bold) })
{
    var arr = cps.ToArray();
    var font = Raylib.LoadFontEx(Path.Combine(fonts, file), 72, arr, arr.Length);
    Raylib.GenTextureMipmaps(ref font.Texture);
    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    loaded.Add(font);
}

var title = table.TryGet("SampleTitle", language, out var t) ? t : "Zorvel";
double firstMs = 0;
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(242, 239, 233, 255));
    Raylib.DrawTextEx(loaded[0], title, new System.Numerics.Vector2(40, 40 + f), 64, 0, Color.Black);
    Raylib.DrawTextEx(loaded[1], $"{f}", new System.Numerics.Vector2(40, 140), 64, 0, Color.Black);
    Raylib.EndDrawing();
    if (f == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
Console.WriteLine($"startup to first frame: {firstMs:0.0} ms");

foreach (var font in loaded) Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;

static string FindAssets()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
    {
        var a = Path.Combine(d.FullName, "assets");
        if (File.Exists(Path.Combine(a, "text", "phrases.tsv"))) return a;
    }
    throw new DirectoryNotFoundException("assets not found");
}
