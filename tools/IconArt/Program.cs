// Draws the game's icon (two 1 tiles about to merge beside a relation tile, on the board's colours) and writes it as
// assets/icon/zorvel.png (the window and the Linux menu) and packaging/windows/zorvel.ico (the Windows program file).
// Needs a display, as the font is drawn by the GPU: xvfb-run dotnet run --project tools/IconArt
using Raylib_cs;

const int Size = 256;
var root = FindRoot();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
Raylib.InitWindow(64, 64, "icon");
var font = Raylib.LoadFontEx(Path.Combine(root, "assets", "fonts", "ui-bold.otf"), 120, [(int)'1', (int)'<'], 2);
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
var target = Raylib.LoadRenderTexture(Size, Size);

var board = new Color(0xF2, 0xEF, 0xE9, 255);
var cell = new Color(0xE4, 0xDE, 0xD4, 255);
var blue = new Color(0x56, 0xB4, 0xE9, 255);
var ink = new Color(0x2B, 0x2B, 0x2B, 255);

Raylib.BeginTextureMode(target);
Raylib.ClearBackground(new Color(0, 0, 0, 0));
Raylib.DrawRectangleRounded(new Rectangle(4, 4, Size - 8, Size - 8), 0.22f, 12, board);
const float pad = 22, gap = 12, side = (Size - 2 * pad - gap) / 2;
void Tile(int col, int row, Color colour, string glyph, Color glyphColour)
{
    var r = new Rectangle(pad + col * (side + gap), pad + row * (side + gap), side, side);
    Raylib.DrawRectangleRounded(r, 0.18f, 10, colour);
    if (glyph.Length == 0) return;
    var m = Raylib.MeasureTextEx(font, glyph, 100, 0);
    Raylib.DrawTextEx(font, glyph, new System.Numerics.Vector2(r.X + (side - m.X) / 2, r.Y + (side - m.Y) / 2), 100, 0, glyphColour);
}
Tile(0, 0, blue, "1", Color.White);
Tile(1, 0, blue, "1", Color.White);
Tile(0, 1, ink, "<", Color.White);
Tile(1, 1, cell, "", Color.White);
Raylib.EndTextureMode();

var image = Raylib.LoadImageFromTexture(target.Texture);
Raylib.ImageFlipVertical(ref image); // render textures are stored bottom row first
var png = Path.Combine(root, "assets", "icon", "zorvel.png");
Directory.CreateDirectory(Path.GetDirectoryName(png)!);
if (!Raylib.ExportImage(image, png)) throw new IOException($"could not write {png}");
Raylib.UnloadImage(image);
Raylib.UnloadRenderTexture(target);
Raylib.UnloadFont(font);
Raylib.CloseWindow();

// An .ico may hold a PNG as it is: a 6-byte header, one 16-byte entry (0 means 256 wide and high), the PNG.
var bytes = File.ReadAllBytes(png);
var ico = Path.Combine(root, "packaging", "windows", "zorvel.ico");
Directory.CreateDirectory(Path.GetDirectoryName(ico)!);
using (var w = new BinaryWriter(File.Create(ico)))
{
    w.Write((short)0); w.Write((short)1); w.Write((short)1);
    w.Write((byte)0); w.Write((byte)0); w.Write((byte)0); w.Write((byte)0);
    w.Write((short)1); w.Write((short)32); w.Write(bytes.Length); w.Write(6 + 16);
    w.Write(bytes);
}
Console.WriteLine($"wrote {png} and {ico}");

static string FindRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Zorvel.slnx"))) return d.FullName;
    throw new DirectoryNotFoundException("the repository (Zorvel.slnx) was not found");
}
