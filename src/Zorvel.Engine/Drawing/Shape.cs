// One flat shape of a sprite, placed in the image's normalised rectangle (0..1, y up).
using System.Numerics;
using Zorvel.Engine.Geometry;

namespace Zorvel.Engine.Drawing;

public sealed record Shape
{
    public required ShapeKind Kind { get; init; }

    /// <summary>Where the shape sits in the image, in 0..1 of the image's width and height.</summary>
    public Rect Bounds { get; init; } = new(0, 0, 1, 1);

    /// <summary>Own colour, which keeps its hue and only takes the image's alpha; when null the shape takes the image colour.</summary>
    public Color? Color { get; init; }

    public float Corner { get; init; }
    public float Thickness { get; init; }
    public IReadOnlyList<Vector2> Points { get; init; } = [];
    public string Text { get; init; } = "";

    /// <summary>Path of a picture file relative to the assets folder (for <see cref="ShapeKind.Picture"/>).</summary>
    public string File { get; init; } = "";

    public static Shape RoundedRect(float corner = 0.18f, Rect? bounds = null, Color? color = null) =>
        new() { Kind = ShapeKind.RoundedRect, Corner = corner, Bounds = bounds ?? new Rect(0, 0, 1, 1), Color = color };

    public static Shape Circle(Rect? bounds = null, Color? color = null) =>
        new() { Kind = ShapeKind.Circle, Bounds = bounds ?? new Rect(0, 0, 1, 1), Color = color };

    public static Shape Ring(float thickness, Rect? bounds = null, Color? color = null) =>
        new() { Kind = ShapeKind.Ring, Thickness = thickness, Bounds = bounds ?? new Rect(0, 0, 1, 1), Color = color };

    public static Shape Polygon(IReadOnlyList<Vector2> points, Color? color = null) =>
        new() { Kind = ShapeKind.Polygon, Points = points, Color = color };

    /// <summary>An octagon with flat sides up, down, left and right (a stop sign), centred on (cx, cy).</summary>
    public static Shape Octagon(float cx, float cy, float radius, Color? color = null)
    {
        var points = new Vector2[8];
        for (var i = 0; i < 8; i++)
        {
            var a = MathF.PI / 8 + i * MathF.PI / 4;
            points[i] = new Vector2(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        }
        return Polygon(points, color);
    }

    public static Shape Line(float thickness, IReadOnlyList<Vector2> points, Color? color = null) =>
        new() { Kind = ShapeKind.Line, Thickness = thickness, Points = points, Color = color };

    public static Shape Glyph(string text, float height = 0.6f, Rect? bounds = null, Color? color = null) =>
        new() { Kind = ShapeKind.Glyph, Text = text, Thickness = height, Bounds = bounds ?? new Rect(0, 0, 1, 1), Color = color };

    public static Shape Picture(string file, Rect? bounds = null, Color? color = null) =>
        new() { Kind = ShapeKind.Picture, File = file, Bounds = bounds ?? new Rect(0, 0, 1, 1), Color = color };
}
