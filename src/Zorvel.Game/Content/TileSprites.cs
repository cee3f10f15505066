// The code-drawn sprites of the board: tile faces, relation glyphs, one-way arrows, holding, stop and wall cells.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class TileSprites
{
    // Movable tiles are inset, so the border of a special cell shows around a tile that stands on it.
    private const float TileInset = 0.065f;
    private static readonly Rect TileBounds = new(TileInset, TileInset, 1 - 2 * TileInset, 1 - 2 * TileInset);
    private const float Corner = 0.18f;
    private const float Stroke = 0.085f;

    /// <summary>A number tile: a face in the image colour and a dark digit, readable under any tint.</summary>
    public static readonly Sprite One = NumberTile("TileOne", "1");
    public static readonly Sprite Two = NumberTile("TileTwo", "2");

    // Relation tiles: a face in the image colour (dark, or the tint of the special cell it stands on) with a white glyph.
    public static readonly Sprite Less = Relation("TileLess", Chevron(0.64f, 0.36f, horizontal: true));
    public static readonly Sprite Greater = Relation("TileGreater", Chevron(0.36f, 0.64f, horizontal: true));
    public static readonly Sprite Equal = Relation("TileEqual",
        Shape.Line(Stroke, [new(0.3f, 0.59f), new(0.7f, 0.59f)], Palette.Paper),
        Shape.Line(Stroke, [new(0.3f, 0.41f), new(0.7f, 0.41f)], Palette.Paper));
    public static readonly Sprite VerticalLess = Relation("TileVerticalLess", Chevron(0.64f, 0.36f, horizontal: false));
    public static readonly Sprite VerticalGreater = Relation("TileVerticalGreater", Chevron(0.36f, 0.64f, horizontal: false));
    public static readonly Sprite VerticalEqual = Relation("TileVerticalEqual",
        Shape.Line(Stroke, [new(0.41f, 0.3f), new(0.41f, 0.7f)], Palette.Paper),
        Shape.Line(Stroke, [new(0.59f, 0.3f), new(0.59f, 0.7f)], Palette.Paper));

    /// <summary>The floor of a special cell: a full rounded square in the image colour.</summary>
    public static readonly Sprite Floor = new("CellFloor", Shape.RoundedRect(Corner * 0.8f));

    /// <summary>The well of an empty cell, drawn under everything on the board.</summary>
    public static readonly Sprite EmptyCell = new("EmptyCell", Shape.RoundedRect(Corner, new Rect(0.04f, 0.04f, 0.92f, 0.92f)));

    /// <summary>A wall: a full square, so neighbouring walls join into one checkered block.</summary>
    public static readonly Sprite Wall = new("Wall", Shape.RoundedRect(0f));

    // The marks of the special cells are badges in their own colours: a dark rim and a white ring round a
    // coloured disc with a white sign. They read on the cell's own floor and, in a tile's corner, on any
    // face or tint and beside any wall colour (one of the two rims always stands out).
    /// <summary>One-way arrows: the marking of the empty cell and the state mark of a tile standing on it.</summary>
    public static readonly Sprite ArrowUp = Arrow("ArrowUp", new Vector2(0, 1));
    public static readonly Sprite ArrowDown = Arrow("ArrowDown", new Vector2(0, -1));
    public static readonly Sprite ArrowLeft = Arrow("ArrowLeft", new Vector2(-1, 0));
    public static readonly Sprite ArrowRight = Arrow("ArrowRight", new Vector2(1, 0));

    /// <summary>The state mark of a tile held on a holding cell: a padlock.</summary>
    public static readonly Sprite HoldingBadge = Badge("HoldingBadge", Palette.Holding,
        Shape.RoundedRect(0.2f, new Rect(0.33f, 0.27f, 0.34f, 0.27f), Palette.Paper),
        Shape.Line(0.075f, Arc(0.5f, 0.55f, 0.11f, 0, 180), Palette.Paper));

    /// <summary>The state mark of a tile standing on a stop cell: the stop sign.</summary>
    public static readonly Sprite StopBadge = Badge("StopBadge", Palette.Stop,
        Shape.RoundedRect(0.3f, new Rect(0.3f, 0.44f, 0.4f, 0.12f), Palette.Paper));

    /// <summary>Draws nothing: a layer without a picture.</summary>
    public static readonly Sprite None = new("None");

    /// <summary>The soft highlight over a number tile's face (its own colour; the layer colour leaves it white).</summary>
    public static readonly Sprite Gloss = new("Gloss",
        Shape.RoundedRect(0.5f, new Rect(0.2f, 0.78f, 0.6f, 0.06f), new Color(255, 255, 255, 90)));

    /// <summary>The holding cell's marking: a thick frame with a lock ring in the middle.</summary>
    public static readonly Sprite HoldingMark = new("HoldingMark",
        Frame(0.07f),
        Shape.Ring(0.07f, new Rect(0.33f, 0.33f, 0.34f, 0.34f)),
        Shape.Circle(new Rect(0.45f, 0.45f, 0.1f, 0.1f)));

    /// <summary>The stop cell's marking: an octagon with a white bar, as a road sign.</summary>
    public static readonly Sprite StopMark = new("StopMark",
        Shape.Octagon(0.5f, 0.5f, 0.48f),
        Shape.RoundedRect(0.3f, new Rect(0.24f, 0.43f, 0.52f, 0.14f), Palette.Paper));

    private static Sprite NumberTile(string name, string digit) => new(name,
        Shape.RoundedRect(Corner, TileBounds),
        Shape.RoundedRect(Corner, new Rect(TileInset, TileInset, 1 - 2 * TileInset, 0.1f), new Color(0, 0, 0, 28)),
        Shape.Glyph(digit, 0.56f, TileBounds, Palette.Ink));

    private static Sprite Relation(string name, params Shape[] glyph)
    {
        var shapes = new List<Shape> { Shape.RoundedRect(Corner, TileBounds) };
        shapes.AddRange(glyph);
        return new Sprite(name, [.. shapes]);
    }

    /// <summary>An open angle: from the wide end at <paramref name="wide"/> to the point at <paramref name="tip"/>.</summary>
    private static Shape Chevron(float wide, float tip, bool horizontal)
    {
        Vector2[] pts = horizontal
            ? [new(wide, 0.72f), new(tip, 0.5f), new(wide, 0.28f)]
            : [new(0.28f, tip), new(0.5f, wide), new(0.72f, tip)];
        return Shape.Line(Stroke, pts, Palette.Paper);
    }

    private static Sprite Arrow(string name, Vector2 dir)
    {
        var side = new Vector2(-dir.Y, dir.X);
        var c = new Vector2(0.5f, 0.5f);
        Vector2 P(float along, float across) => c + dir * along + side * across;
        return Badge(name, Palette.OneWay,
            Shape.Polygon([P(0.22f, 0f), P(0.01f, 0.17f), P(0.01f, -0.17f)], Palette.Paper),
            Shape.Line(0.09f, [P(0.04f, 0f), P(-0.21f, 0f)], Palette.Paper));
    }

    private static Sprite Badge(string name, Color disc, params Shape[] sign)
    {
        var shapes = new List<Shape>
        {
            Shape.Circle(Inset(0f), Palette.Ink),
            Shape.Circle(Inset(0.06f), Palette.Paper),
            Shape.Circle(Inset(0.13f), disc),
        };
        shapes.AddRange(sign);
        return new Sprite(name, [.. shapes]);
    }

    // A badge is no larger than a tile, so a tile standing on the cell covers the cell's own badge.
    private static Rect Inset(float ring) => new(TileInset + ring, TileInset + ring, 1 - 2 * (TileInset + ring), 1 - 2 * (TileInset + ring));

    /// <summary>Points along a circular arc, angles in degrees counter-clockwise from the right.</summary>
    private static Vector2[] Arc(float cx, float cy, float r, float from, float to, int steps = 10)
    {
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            points[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return points;
    }

    private static Shape Frame(float width) => Shape.Line(width,
    [
        new(width / 2, width / 2), new(1 - width / 2, width / 2), new(1 - width / 2, 1 - width / 2),
        new(width / 2, 1 - width / 2), new(width / 2, width / 2),
    ]);
}
