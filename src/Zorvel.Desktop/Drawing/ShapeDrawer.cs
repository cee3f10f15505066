// Draws the shapes of a sprite into an image's rectangle with raylib's vector primitives.
using System.Numerics;
using Raylib_cs;
using Zorvel.Desktop.Fonts;
using Zorvel.Engine.Drawing;
using Rect = Zorvel.Engine.Geometry.Rect;

namespace Zorvel.Desktop.Drawing;

/// <summary>
/// Shapes are painted in list order, so later ones cover earlier ones. Draw turns their normalised
/// y-up coordinates into window pixels, through Sub for boxes and At for points, then picks a
/// raylib primitive by kind. Corners and thicknesses are fractions of the image's shorter side,
/// except that a glyph's Thickness is its text height as a fraction of the image's height. Polygons
/// and lines share one point buffer, so an instance can serve only one Draw at a time.
/// </summary>
internal sealed class ShapeDrawer(FontLibrary fonts, PictureCache pictures)
{
    /// <summary>
    /// Scratch space refilled by each polygon or line, which saves an allocation per shape. Points
    /// past the 64th are not drawn.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[64];

    /// <param name="r">The image's rectangle in window pixels (top-left origin, y down).</param>
    /// <param name="tint">The image colour with every alpha applied.</param>
    public void Draw(Sprite sprite, Rectangle r, Zorvel.Engine.Drawing.Color tint)
    {
        var shapes = sprite.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            // A shape with its own colour takes only the tint's alpha, as a 0 to 1 factor; one
            // without takes the whole tint.
            var color = s.Color is { } own ? own.Fade(tint.A / 255f) : tint;
            if (color.A == 0) continue;
            var rc = color.ToRaylib();
            var b = Sub(r, s.Bounds);
            var shorter = MathF.Min(r.Width, r.Height);
            switch (s.Kind)
            {
                case ShapeKind.RoundedRect:
                {
                    // raylib's roundness is the radius over half the box's shorter side. With
                    // Corner 0.1, an image side of 200 and a 100×50 box, the radius is 20 and the
                    // roundness 0.8. The inner Max keeps an empty box from dividing by zero.
                    var roundness = Math.Clamp(s.Corner * 2 * shorter / MathF.Max(1, MathF.Min(b.Width, b.Height)), 0, 1);
                    if (roundness <= 0.001f) Raylib.DrawRectangleRec(b, rc);
                    else Raylib.DrawRectangleRounded(b, roundness, Segments(shorter * s.Corner), rc);
                    break;
                }
                case ShapeKind.Circle:
                {
                    var c = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
                    // DrawEllipse takes a whole-pixel centre, so boxes within half a pixel of
                    // square use the sector call, which keeps the fractional centre.
                    if (MathF.Abs(b.Width - b.Height) < 0.5f) Raylib.DrawCircleSector(c, b.Width / 2, 0, 360, Segments(b.Width), rc);
                    else Raylib.DrawEllipse((int)c.X, (int)c.Y, b.Width / 2, b.Height / 2, rc);
                    break;
                }
                case ShapeKind.Ring:
                {
                    var c = new Vector2(b.X + b.Width / 2, b.Y + b.Height / 2);
                    var outer = MathF.Min(b.Width, b.Height) / 2;
                    // Thickness grows inward from the box's edge; at zero inner radius the ring
                    // becomes a full disc.
                    var inner = MathF.Max(0, outer - s.Thickness * shorter);
                    Raylib.DrawRing(c, inner, outer, 0, 360, Segments(outer * 2), rc);
                    break;
                }
                case ShapeKind.Polygon:
                    DrawPolygon(s.Points, r, rc);
                    break;
                case ShapeKind.Line:
                {
                    var n = Math.Min(s.Points.Count, _points.Length);
                    // At least one pixel, so thin lines survive in a small image.
                    var th = MathF.Max(1, s.Thickness * shorter);
                    for (var k = 0; k < n; k++) _points[k] = At(r, s.Points[k]);
                    for (var k = 1; k < n; k++) Raylib.DrawLineEx(_points[k - 1], _points[k], th, rc);
                    for (var k = 0; k < n; k++) Raylib.DrawCircleV(_points[k], th / 2, rc); // round joins and caps
                    break;
                }
                case ShapeKind.Glyph:
                    DrawGlyph(s.Text, b, s.Thickness * r.Height, rc);
                    break;
                case ShapeKind.Picture:
                {
                    // A null picture skips the shape; otherwise the whole texture is stretched to
                    // the box.
                    var tex = pictures.Get(s.File);
                    if (tex is { } t)
                        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), b, Vector2.Zero, 0, rc);
                    break;
                }
            }
        }
    }

    private void DrawPolygon(IReadOnlyList<Vector2> pts, Rectangle r, Raylib_cs.Color rc)
    {
        var n = Math.Min(pts.Count, _points.Length);
        // The fan from point 0 needs three points, and matches the outline when the polygon is
        // convex.
        if (n < 3) return;
        for (var k = 0; k < n; k++) _points[k] = At(r, pts[k]);
        // raylib fills triangles given counter-clockwise on screen; fix each fan triangle's order.
        for (var k = 1; k < n - 1; k++)
        {
            Vector2 a = _points[0], b = _points[k], c = _points[k + 1];
            // With y down, a negative cross means counter-clockwise: (0,0), (0,10), (10,10) gives
            // -100 and keeps its order.
            var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            if (cross < 0) Raylib.DrawTriangle(a, b, c, rc);
            else Raylib.DrawTriangle(a, c, b, rc);
        }
    }

    private void DrawGlyph(string text, Rectangle b, float height, Raylib_cs.Color rc)
    {
        if (text.Length == 0 || height <= 0) return;
        var font = fonts.Face(null, bold: IsDigits(text));
        var scale = height / font.BaseSize;
        float width = 0;
        // The full width must be known before the first glyph is placed, since the text is centred
        // in the box.
        foreach (var rune in text.EnumerateRunes()) width += Advance(font, rune.Value) * scale;
        var x = b.X + (b.Width - width) / 2;
        var y = b.Y + (b.Height - height) / 2;
        foreach (var rune in text.EnumerateRunes())
        {
            Raylib.DrawTextCodepoint(font, rune.Value, new Vector2(x, y), height, rc);
            x += Advance(font, rune.Value) * scale;
        }
    }

    private static bool IsDigits(string s)
    {
        foreach (var c in s) if (!char.IsAsciiDigit(c)) return false;
        return true;
    }

    /// <summary>
    /// Unscaled, in pixels at the font's BaseSize; a glyph with no advance falls back to its atlas
    /// width, as in FontLibrary's measuring.
    /// </summary>
    internal static unsafe float Advance(Font font, int cp)
    {
        var i = Raylib.GetGlyphIndex(font, cp);
        var adv = font.Glyphs[i].AdvanceX;
        return adv != 0 ? adv : font.Recs[i].Width;
    }

    // Normalised y-up positions inside the image rectangle, to window pixels.
    private static Vector2 At(Rectangle r, Vector2 p) => new(r.X + p.X * r.Width, r.Y + (1 - p.Y) * r.Height);

    /// <summary>
    /// n.Y is the bottom edge, so the top is 1 - Y - Height: Y 0.1 and Height 0.3 in a 200-pixel
    /// image start 120 pixels down.
    /// </summary>
    private static Rectangle Sub(Rectangle r, Rect n) =>
        new(r.X + n.X * r.Width, r.Y + (1 - n.Y - n.Height) * r.Height, n.Width * r.Width, n.Height * r.Height);

    /// <summary>
    /// One segment per three pixels, within limits: 90 gives 30, 12 gives 8, 300 gives 48.
    /// </summary>
    private static int Segments(float size) => Math.Clamp((int)(size / 3), 8, 48);
}
