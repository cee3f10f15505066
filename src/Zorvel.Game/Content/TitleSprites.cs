// The code-drawn sprites of the title screen: menu icons, the sound switch's two faces, swatch and language marks.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class TitleSprites
{
    private const float W = 0.08f;
    private static readonly Color Ink = Palette.Ink;
    private static readonly Rect PlateBounds = new(0.02f, 0.02f, 0.96f, 0.96f);

    private static readonly Vector2[] Speaker =
        [new(0.2f, 0.6f), new(0.2f, 0.4f), new(0.32f, 0.4f), new(0.48f, 0.26f), new(0.48f, 0.74f), new(0.32f, 0.6f)];

    /// <summary>The sound switch while sound is on: a speaker with two waves.</summary>
    public static readonly Sprite SoundOn = Plate("SoundOn",
        Shape.Polygon(Speaker, Ink),
        Shape.Line(W * 0.8f, Arc(0.5f, 0.5f, 0.12f, -50f, 50f, 8), Ink),
        Shape.Line(W * 0.8f, Arc(0.5f, 0.5f, 0.24f, -50f, 50f, 10), Ink));

    /// <summary>The sound switch while sound is off: the speaker crossed out.</summary>
    public static readonly Sprite SoundOff = Plate("SoundOff",
        Shape.Polygon(Speaker, Ink),
        Shape.Line(W * 0.8f, [new(0.58f, 0.38f), new(0.8f, 0.62f)], Palette.Stop),
        Shape.Line(W * 0.8f, [new(0.58f, 0.62f), new(0.8f, 0.38f)], Palette.Stop));

    /// <summary>Wall colour: a 2×2 checkerboard.</summary>
    public static readonly Sprite WallColour = Plate("WallColour",
        Shape.RoundedRect(0.1f, new Rect(0.24f, 0.5f, 0.26f, 0.26f), Ink),
        Shape.RoundedRect(0.1f, new Rect(0.5f, 0.24f, 0.26f, 0.26f), Ink),
        Shape.Ring(0.06f, new Rect(0.22f, 0.22f, 0.56f, 0.56f), Ink));

    /// <summary>Language: a globe.</summary>
    public static readonly Sprite Language = Plate("Language",
        Shape.Ring(0.07f, new Rect(0.22f, 0.22f, 0.56f, 0.56f), Ink),
        Shape.Ring(0.06f, new Rect(0.39f, 0.22f, 0.22f, 0.56f), Ink),
        Shape.Line(0.05f, [new(0.23f, 0.5f), new(0.77f, 0.5f)], Ink));

    /// <summary>Credits: an "i".</summary>
    public static readonly Sprite Credits = Plate("Credits",
        Shape.Circle(new Rect(0.45f, 0.66f, 0.1f, 0.1f), Ink),
        Shape.Line(W * 1.1f, [new(0.5f, 0.26f), new(0.5f, 0.56f)], Ink));

    /// <summary>Rate: a star.</summary>
    public static readonly Sprite Rate = Plate("Rate", Shape.Polygon(Star(0.5f, 0.5f, 0.3f, 0.13f), Palette.Gold));

    /// <summary>The social page: two speech bubbles.</summary>
    public static readonly Sprite Community = Plate("Community",
        Shape.RoundedRect(0.35f, new Rect(0.2f, 0.42f, 0.4f, 0.3f), Ink),
        Shape.RoundedRect(0.35f, new Rect(0.42f, 0.26f, 0.38f, 0.28f), Palette.Accent));

    /// <summary>Gift code: a wrapped box.</summary>
    public static readonly Sprite Gift = Plate("Gift",
        Shape.RoundedRect(0.08f, new Rect(0.24f, 0.22f, 0.52f, 0.38f), Palette.Holding),
        Shape.RoundedRect(0.08f, new Rect(0.2f, 0.56f, 0.6f, 0.14f), Palette.Holding),
        Shape.Line(0.06f, [new(0.5f, 0.22f), new(0.5f, 0.7f)], Palette.Paper),
        Shape.Ring(0.05f, new Rect(0.38f, 0.68f, 0.24f, 0.14f), Palette.Holding));

    /// <summary>The hint store: a light bulb.</summary>
    public static readonly Sprite Store = Plate("Store",
        Shape.Circle(new Rect(0.32f, 0.4f, 0.36f, 0.36f), Palette.Gold),
        Shape.RoundedRect(0.3f, new Rect(0.41f, 0.24f, 0.18f, 0.14f), Ink));

    /// <summary>A padlock, drawn in the image colour, on the extra pack while it is closed.</summary>
    public static readonly Sprite Lock = new("Lock",
        Shape.Ring(0.1f, new Rect(0.26f, 0.42f, 0.48f, 0.5f)),
        Shape.RoundedRect(0.2f, new Rect(0.16f, 0.06f, 0.68f, 0.5f)));

    /// <summary>A swatch's second colour: the upper-right and lower-left quarters, so the swatch reads as a checkerboard.</summary>
    public static readonly Sprite SecondColorQuarters = new("SecondColorQuarters",
        Shape.RoundedRect(0.12f, new Rect(0.5f, 0.5f, 0.5f, 0.5f)),
        Shape.RoundedRect(0.12f, new Rect(0f, 0f, 0.5f, 0.5f)));

    /// <summary>The ring drawn around a chosen swatch or language.</summary>
    public static readonly Sprite Selected = new("Selected", Shape.RoundedRect(0.16f));

    /// <summary>A wide rounded button plate in the image colour.</summary>
    public static readonly Sprite WidePlate = new("WidePlate", Shape.RoundedRect(0.3f));

    private static Sprite Plate(string name, params Shape[] icon)
    {
        var shapes = new List<Shape> { Shape.RoundedRect(0.24f, PlateBounds) };
        shapes.AddRange(icon);
        return new Sprite(name, [.. shapes]);
    }

    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (90f + 36f * i) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    private static Vector2[] Arc(float cx, float cy, float r, float fromDeg, float toDeg, int segments)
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
