// Authored layout of the level list screens: the grid of level buttons in the scroll view, and the list's looks.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class ListLayout
{
    public const int Columns = 5;
    public const float ButtonSize = 168f;
    public const float Pitch = 196f;

    /// <summary>Space above the first row and below the last, inside the scrolled content.</summary>
    public const float Padding = 28f;

    /// <summary>The scroll view's viewport: centre and size on the canvas.</summary>
    public const float ViewX = 540f, ViewY = 930f, ViewWidth = 1000f, ViewHeight = 1600f;

    /// <summary>Rows that Page Up and Page Down move the focus by: about one viewport.</summary>
    public const int PageRows = 7;

    public const float MarkSize = 48f;

    /// <summary>The face of a level that can be played; a locked one is tinted the disabled grey instead.</summary>
    public static readonly Color ButtonFace = Palette.One;
    public static readonly Color NumberInk = Palette.Ink;

    public static readonly Sprite ButtonSprite = new("LevelButton", Shape.RoundedRect(0.16f));
    public static readonly Sprite FocusSprite = new("LevelFocus",
        Shape.Line(0.05f, [new(-0.04f, -0.04f), new(1.04f, -0.04f), new(1.04f, 1.04f), new(-0.04f, 1.04f), new(-0.04f, -0.04f)]));
    public static readonly Color Focus = Palette.Paper;

    /// <summary>The rate buttons of both rate panels: a white star on the button's plate.</summary>
    public static readonly Sprite RateSprite = new("RateOnCard",
        Shape.RoundedRect(0.24f, new Rect(0.02f, 0.02f, 0.96f, 0.96f)),
        Shape.Polygon(Star(0.5f, 0.5f, 0.3f, 0.13f), Palette.Paper));

    private static System.Numerics.Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        // Polygons are filled as a fan from their first point: start at the centre and close the outline.
        var pts = new System.Numerics.Vector2[12];
        pts[0] = new System.Numerics.Vector2(cx, cy);
        for (var i = 0; i <= 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (90f + i * 36f) * MathF.PI / 180f;
            pts[i + 1] = new System.Numerics.Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>Height of the scrolled content for <paramref name="count"/> buttons.</summary>
    public static float ContentHeight(int count) => (count + Columns - 1) / Columns * Pitch + 2 * Padding;
}
