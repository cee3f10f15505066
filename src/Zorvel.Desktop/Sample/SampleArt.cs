// The sample screen's sprites, colours and panel animations: a small version of the game's flat look.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Sample;

/// <summary>
/// Holds the palette, tile sprites and card animations that EngineSampleScreen builds its nodes
/// from. Sprites are layered from shapes in a unit square with y upwards; the base shape names no
/// colour, leaving that to the image, while symbols on top carry their own. The state names in
/// Panel are shared with EngineSampleController, which plays Appear and Disappear and waits for
/// Idle and OutIdle. Static fields initialise in textual order, so the colours must stay above the
/// sprites that use them.
/// </summary>
internal static class SampleArt
{
    public static readonly Color SkyBlue = Color.FromHex("#56B4E9");
    public static readonly Color Orange = Color.FromHex("#E69F00");
    public static readonly Color NearBlack = Color.FromHex("#2B2B2B");
    public static readonly Color BluishGreen = Color.FromHex("#009E73");
    public static readonly Color ReddishPurple = Color.FromHex("#CC79A7");
    public static readonly Color Vermillion = Color.FromHex("#D55E00");
    public static readonly Color Board = Color.FromHex("#F2EFE9");
    public static readonly Color EmptyCell = Color.FromHex("#E4DED4");
    public static readonly Color WallA = Color.FromHex("#7A8B99");
    public static readonly Color WallB = Color.FromHex("#A7B4BF");

    public static readonly Sprite Tile = new("Tile", Shape.RoundedRect(0.18f));

    /// <summary>
    /// Builds a new sprite on each call, with the digit in its name so that different numbers have
    /// different names.
    /// </summary>
    public static Sprite Number(string digit) => new($"Number{digit}",
        Shape.RoundedRect(0.18f), Shape.Glyph(digit, 0.62f, color: Color.White));

    public static Sprite Relation(string glyph) => new($"Relation{glyph}",
        Shape.RoundedRect(0.18f), Shape.Glyph(glyph, 0.6f, color: Color.White));

    /// <summary>
    /// The tip at y = 0.78 stands above the base at y = 0.34, which makes the triangle point up.
    /// </summary>
    public static readonly Sprite OneWayUp = new("OneWayUp",
        Shape.RoundedRect(0.18f),
        Shape.Polygon([new Vector2(0.5f, 0.78f), new Vector2(0.24f, 0.34f), new Vector2(0.76f, 0.34f)], Color.White));

    public static readonly Sprite Holding = new("Holding",
        Shape.RoundedRect(0.18f), Shape.Ring(0.09f, new Rect(0.2f, 0.2f, 0.6f, 0.6f), Color.White));

    /// <summary>
    /// The bar repeats the Vermillion that Cell gives this tile, so it looks cut out of the white
    /// octagon; change both together.
    /// </summary>
    public static readonly Sprite Stop = new("Stop",
        Shape.RoundedRect(0.18f), Shape.Octagon(0.5f, 0.5f, 0.3f, Color.White),
        Shape.Line(0.07f, [new Vector2(0.36f, 0.5f), new Vector2(0.64f, 0.5f)], Vermillion));

    public static readonly Sprite Card = new("Card", Shape.RoundedRect(0.06f));

    /// <summary>
    /// The stroke drops from (0.28, 0.52) to its corner at (0.44, 0.36), then rises to (0.74,
    /// 0.66), giving the short and long arms of a tick.
    /// </summary>
    public static readonly Sprite Check = new("Check",
        Shape.Circle(), Shape.Line(0.1f, [new Vector2(0.28f, 0.52f), new Vector2(0.44f, 0.36f), new Vector2(0.74f, 0.66f)], Color.White));

    /// <summary>Pop-up panels: "Appear" → "Idle" (shown), "Disappear" → "OutIdle" (hidden).</summary>
    public static readonly AnimatorController Panel = new AnimatorController("SamplePanel", "OutIdle")
        .State("Idle", null)
        .State("OutIdle", new AnimationClip("OutIdle", 0).Scale(Vector2.Zero).Alpha(0))
        .State("Appear", new AnimationClip("Appear", 0.25f, Easing.OutBack)
            .Scale(new Vector2(0.6f, 0.6f), Vector2.One).AlphaAt("", 0, 1), next: "Idle")
        .State("Disappear", new AnimationClip("Disappear", 0.25f, Easing.EaseIn)
            .Scale(Vector2.One, new Vector2(0.6f, 0.6f)).Alpha(1, 0), next: "OutIdle");
}
