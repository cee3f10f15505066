// The code-drawn sprites of the screen's buttons, marks and cards.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class IconSprites
{
    private const float W = 0.09f;
    private static readonly Color Ink = Palette.Ink;
    private static readonly Rect PlateBounds = new(0.02f, 0.02f, 0.96f, 0.96f);

    // Button faces: a plate in the image colour (white when usable, grey when greyed) with a dark icon.
    public static readonly Sprite Previous = Button("IconPrevious",
        Shape.Line(W, [new(0.58f, 0.72f), new(0.36f, 0.5f), new(0.58f, 0.28f)], Ink));
    public static readonly Sprite Next = Button("IconNext",
        Shape.Line(W, [new(0.42f, 0.72f), new(0.64f, 0.5f), new(0.42f, 0.28f)], Ink));
    public static readonly Sprite Restart = Button("IconRestart",
        Shape.Line(W, Arc(0.5f, 0.5f, 0.22f, 100f, 400f), Ink),
        Shape.Polygon([new(0.47f, 0.82f), new(0.47f, 0.62f), new(0.31f, 0.72f)], Ink));
    public static readonly Sprite Undo = Button("IconUndo",
        Shape.Line(W, [new(0.34f, 0.6f), new(0.6f, 0.6f), .. Arc(0.6f, 0.47f, 0.13f, 90f, -90f), new(0.4f, 0.34f)], Ink),
        Shape.Polygon([new(0.22f, 0.6f), new(0.38f, 0.72f), new(0.38f, 0.48f)], Ink));
    public static readonly Sprite Hint = Button("IconHint", BulbShapes(new Rect(0.3f, 0.2f, 0.4f, 0.6f), Ink, Palette.Paper));
    public static readonly Sprite Run = Button("IconRun",
        Shape.Polygon([new(0.38f, 0.74f), new(0.38f, 0.26f), new(0.72f, 0.5f)], Ink));
    public static readonly Sprite Back = Button("IconBack",
        Shape.Line(W, [new(0.7f, 0.5f), new(0.32f, 0.5f)], Ink),
        Shape.Line(W, [new(0.5f, 0.7f), new(0.3f, 0.5f), new(0.5f, 0.3f)], Ink));
    public static readonly Sprite Close = Button("IconClose",
        Shape.Line(W, [new(0.34f, 0.34f), new(0.66f, 0.66f)], Ink),
        Shape.Line(W, [new(0.34f, 0.66f), new(0.66f, 0.34f)], Ink));

    // The clear panel's buttons sit on a white card: a plate in the image colour (the accent when usable)
    // with a white icon.
    public static readonly Sprite RunOnCard = Button("IconRunOnCard",
        Shape.Polygon([new(0.38f, 0.74f), new(0.38f, 0.26f), new(0.72f, 0.5f)], Palette.Paper));
    public static readonly Sprite RestartOnCard = Button("IconRestartOnCard",
        Shape.Line(W, Arc(0.5f, 0.5f, 0.22f, 100f, 400f), Palette.Paper),
        Shape.Polygon([new(0.47f, 0.82f), new(0.47f, 0.62f), new(0.31f, 0.72f)], Palette.Paper));
    public static readonly Sprite NextOnCard = Button("IconNextOnCard",
        Shape.Line(W, [new(0.42f, 0.72f), new(0.64f, 0.5f), new(0.42f, 0.28f)], Palette.Paper));
    public static readonly Sprite CloseOnCard = Button("IconCloseOnCard",
        Shape.Line(W, [new(0.34f, 0.34f), new(0.66f, 0.66f)], Palette.Paper),
        Shape.Line(W, [new(0.34f, 0.66f), new(0.66f, 0.34f)], Palette.Paper));

    /// <summary>A light bulb for the hint point balance, drawn in the image colour.</summary>
    public static readonly Sprite Bulb = new("Bulb", BulbShapes(new Rect(0, 0, 1, 1), null, Palette.Background));

    /// <summary>A card behind pop-up contents and the board.</summary>
    public static readonly Sprite Card = new("Card", Shape.RoundedRect(0.06f));
    public static readonly Sprite BoardCard = new("BoardCard", Shape.RoundedRect(0.035f));

    /// <summary>The outline of a mark not earned yet, and the filled marks: a tick for the clear, a target for the goal.</summary>
    public static readonly Sprite ClearFrame = new("ClearFrame",
        Shape.Ring(0.07f, new Rect(0.04f, 0.04f, 0.92f, 0.92f)),
        Shape.Line(0.07f, [new(0.3f, 0.5f), new(0.44f, 0.36f), new(0.72f, 0.66f)]));
    public static readonly Sprite ClearAchieved = new("ClearAchieved",
        Shape.Circle(new Rect(0.02f, 0.02f, 0.96f, 0.96f)),
        Shape.Line(0.1f, [new(0.28f, 0.5f), new(0.44f, 0.34f), new(0.74f, 0.68f)], Palette.Paper));
    public static readonly Sprite GoalFrame = new("GoalFrame",
        Shape.Ring(0.07f, new Rect(0.04f, 0.04f, 0.92f, 0.92f)),
        Shape.Ring(0.07f, new Rect(0.26f, 0.26f, 0.48f, 0.48f)));
    public static readonly Sprite GoalAchieved = new("GoalAchieved",
        Shape.Circle(new Rect(0.02f, 0.02f, 0.96f, 0.96f)),
        Shape.Ring(0.08f, new Rect(0.2f, 0.2f, 0.6f, 0.6f), Palette.Paper),
        Shape.Circle(new Rect(0.4f, 0.4f, 0.2f, 0.2f), Palette.Paper));

    /// <summary>
    /// A light bulb inside <paramref name="area"/>: glass, neck and screw base joined in one silhouette of
    /// <paramref name="body"/> (null: the image colour), a filament and a thread in <paramref name="detail"/>.
    /// Drawn apart, a round glass over a short base reads as "!".
    /// </summary>
    private static Shape[] BulbShapes(Rect area, Color? body, Color detail)
    {
        Vector2 P(float x, float y) => new(area.X + x * area.Width, area.Y + y * area.Height);
        Rect R(float x, float y, float w, float h) => new(area.X + x * area.Width, area.Y + y * area.Height, w * area.Width, h * area.Height);
        return
        [
            Shape.Circle(R(0.17f, 0.36f, 0.66f, 0.62f), body),
            Shape.Polygon([P(0.3f, 0.48f), P(0.36f, 0.25f), P(0.64f, 0.25f), P(0.7f, 0.48f)], body),
            Shape.RoundedRect(0.35f, R(0.34f, 0.12f, 0.32f, 0.16f), body),
            Shape.RoundedRect(0.5f, R(0.42f, 0.04f, 0.16f, 0.1f), body),
            Shape.Line(0.035f * area.Height, [P(0.35f, 0.2f), P(0.65f, 0.2f)], detail),
            Shape.Line(0.045f * area.Height, [P(0.41f, 0.5f), P(0.44f, 0.68f), P(0.5f, 0.58f), P(0.56f, 0.68f), P(0.59f, 0.5f)], detail),
        ];
    }

    private static Sprite Button(string name, params Shape[] icon)
    {
        var shapes = new List<Shape> { Shape.RoundedRect(0.24f, PlateBounds) };
        shapes.AddRange(icon);
        return new Sprite(name, [.. shapes]);
    }

    /// <summary>Points along a circular arc, angles in degrees counter-clockwise from the right.</summary>
    private static Vector2[] Arc(float cx, float cy, float r, float fromDeg, float toDeg, int segments = 14)
    {
        var pts = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDeg + (toDeg - fromDeg) * i / segments) * MathF.PI / 180f;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
