// The yardstick for the game's start-up: a bare raylib program that opens the same window, loads the same font faces with the same code points, draws one frame and exits.
using System.Diagnostics;
using Raylib_cs;
using Zorvel.Engine.Services.Text;

var assets = FindAssets();
var table = PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv"));
var fonts = Path.Combine(assets, "fonts");
var baseChars = File.ReadAllText(Path.Combine(fonts, UiFonts.BaseCharactersFile));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(540, 960, "Zorvel");

// The same faces and code points as the game: one face per script, the union of the languages it serves, and the bold face.
var byFace = new Dictionary<string, SortedSet<int>>();
foreach (var lang in table.Languages)
{
    var face = UiFonts.FaceFor(lang);
    if (!byFace.TryGetValue(face, out var set)) byFace[face] = set = [];
    set.UnionWith(UiFonts.CodepointsFor(table, lang, baseChars));
}
var bold = new SortedSet<int>();
foreach (var r in baseChars.EnumerateRunes()) if (!System.Text.Rune.IsControl(r)) bold.Add(r.Value);
byFace[UiFonts.BoldFace] = bold;
var loaded = new List<Font>();
foreach (var (face, cps) in byFace)
{
    var arr = cps.ToArray();
    var font = Raylib.LoadFontEx(Path.Combine(fonts, face), 72, arr, arr.Length);
    Raylib.GenTextureMipmaps(ref font.Texture);
    Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
    loaded.Add(font);
}

Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(242, 239, 233, 255));
Raylib.DrawTextEx(loaded[0], "Zorvel", new System.Numerics.Vector2(40, 40), 64, 0, Color.Black);
Raylib.EndDrawing();
var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
Console.WriteLine($"startup to first frame: {ms:0.0} ms");

foreach (var f in loaded) Raylib.UnloadFont(f);
Raylib.CloseWindow();

static string FindAssets()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
    {
        var a = Path.Combine(d.FullName, "assets");
        if (File.Exists(Path.Combine(a, "text", "phrases.tsv"))) return a;
    }
    throw new DirectoryNotFoundException("assets not found");
}
