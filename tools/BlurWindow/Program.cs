// The floor of the stack for a blurred pop-up: a bare raylib program that opens the game's window, loads one
// face (the language's regular face with the game's code points), and draws every frame into a picture that
// a two-pass Gaussian shader blurs on its way to the window. Usage: blur-window [--frames N] [--lang NAME]
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Zorvel.Engine.Services.Text;

// Measures a minimal blurred picture: time to the first frame, then a set number of frames. Each
// frame is drawn into a full-size scene texture, shrunk to a quarter of its width and height,
// blurred across and then down between two small textures, and stretched over the window. The
// window must be open before any font, shader or texture is loaded, and these are released before
// it closes.
var frames = 30;
var language = PhraseTable.English;
// Options are read in pairs. A count that is not a positive number, such as --frames 0, matches
// neither option and ends in the usage text with exit code 2.
for (var i = 0; i + 1 < args.Length; i += 2)
{
    if (args[i] == "--frames" && int.TryParse(args[i + 1], out var n) && n > 0) frames = n;
    else if (args[i] == "--lang") language = args[i + 1];
    else
    {
        Console.Error.WriteLine("usage: blur-window [--frames N] [--lang NAME]");
        return 2;
    }
}

// Blurs along one axis per pass, with nine samples: the centre and four on each side, stepUv
// apart. The weights add up to 1 (0.227027 + 2 × 0.3864865), so the picture keeps its brightness.
const string Fragment = """
    #version 330
    in vec2 fragTexCoord;
    in vec4 fragColor;
    uniform sampler2D texture0;
    uniform vec2 stepUv;
    out vec4 finalColor;
    void main()
    {
        float w[5] = float[](0.2270270, 0.1945946, 0.1216216, 0.0540541, 0.0162162);
        vec4 c = texture(texture0, fragTexCoord) * w[0];
        for (int i = 1; i < 5; i++)
        {
            c += texture(texture0, fragTexCoord + stepUv * float(i)) * w[i];
            c += texture(texture0, fragTexCoord - stepUv * float(i)) * w[i];
        }
        finalColor = c * fragColor;
    }
    """;

var assets = FindAssets();
var table = PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv"));
var fonts = Path.Combine(assets, "fonts");
var baseChars = File.ReadAllText(Path.Combine(fonts, UiFonts.BaseCharactersFile));

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
Raylib.InitWindow(540, 960, "Zorvel");

var face = UiFonts.FaceFor(language);
// A set, because languages that share the face also share many code points, and each should be
// loaded once.
var cps = new SortedSet<int>();
foreach (var lang in table.Languages)
    if (UiFonts.FaceFor(lang) == face) cps.UnionWith(UiFonts.CodepointsFor(table, lang, baseChars));
var arr = cps.ToArray();
var font = Raylib.LoadFontEx(Path.Combine(fonts, face), 72, arr, arr.Length);
// Trilinear filtering blends between mipmap levels, so they have to exist first.
Raylib.GenTextureMipmaps(ref font.Texture);
Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);

var shader = Raylib.LoadShaderFromMemory(null, Fragment);
var stepLoc = Raylib.GetShaderLocation(shader, "stepUv");
var scene = Raylib.LoadRenderTexture(540, 960);
// 540 / 4 by 960 / 4. One texel here covers four scene pixels, so four samples to a side reach
// about 16 pixels.
var a = Raylib.LoadRenderTexture(135, 240);
var b = Raylib.LoadRenderTexture(135, 240);
foreach (var rt in new[] { scene, a, b }) Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);

var title = table.TryGet("SampleTitle", language, out var t) ? t : "Zorvel";
double firstMs = 0;
for (var f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
{
    Raylib.BeginTextureMode(scene);
    Raylib.ClearBackground(new Color(242, 239, 233, 255));
    // The title moves down a pixel per frame, so the blurred picture changes each time.
    Raylib.DrawTextEx(font, title, new Vector2(40, 40 + f), 64, 0, Color.Black);
    Raylib.EndTextureMode();

    Raylib.BeginTextureMode(a);
    // The negative source height flips the picture, because OpenGL render textures are stored
    // bottom row first.
    Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, 540, -960), new Rectangle(0, 0, 135, 240), Vector2.Zero, 0, Color.White);
    Raylib.EndTextureMode();
    // The steps are one texel wide and one texel high. Two passes leave the result back in a,
    // which is the one drawn to the window.
    Pass(a, b, new Vector2(1f / 135, 0));
    Pass(b, a, new Vector2(0, 1f / 240));

    Raylib.BeginDrawing();
    Raylib.DrawTexturePro(a.Texture, new Rectangle(0, 0, 135, -240), new Rectangle(0, 0, 540, 960), Vector2.Zero, 0, Color.White);
    Raylib.EndDrawing();
    // Taken after EndDrawing and counted from process start, so it includes runtime start-up,
    // loading and the first whole frame.
    if (f == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
Console.WriteLine($"startup to first frame: {firstMs:0.0} ms");

foreach (var rt in new[] { scene, a, b }) Raylib.UnloadRenderTexture(rt);
Raylib.UnloadShader(shader);
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;

// Draws one texture into another of the same size through the shader. The two must differ, since a
// texture can't be reliably read while it is being drawn to.
void Pass(RenderTexture2D from, RenderTexture2D to, Vector2 step)
{
    Raylib.BeginTextureMode(to);
    Raylib.BeginShaderMode(shader);
    Raylib.SetShaderValue(shader, stepLoc, step, ShaderUniformDataType.Vec2);
    Raylib.DrawTexturePro(from.Texture, new Rectangle(0, 0, from.Texture.Width, -from.Texture.Height),
        new Rectangle(0, 0, from.Texture.Width, from.Texture.Height), Vector2.Zero, 0, Color.White);
    Raylib.EndShaderMode();
    Raylib.EndTextureMode();
}

// Climbs from the program's folder towards the root and takes the first assets folder that holds
// the phrase table, so it works from a build output folder deep in the tree.
static string FindAssets()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
    {
        var a = Path.Combine(d.FullName, "assets");
        if (File.Exists(Path.Combine(a, "text", "phrases.tsv"))) return a;
    }
    throw new DirectoryNotFoundException("assets not found");
}
