// How the motion and insight settings look on the title: the entry icon and the option plates.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class MotionLook
{
    /// <summary>The title's entry to the settings: three speed lines on a plate.</summary>
    public static readonly Sprite Icon = new("MotionIcon",
        Shape.RoundedRect(0.18f, new Rect(0.02f, 0.02f, 0.96f, 0.96f)),
        Shape.Line(0.08f, [new(0.22f, 0.68f), new(0.78f, 0.68f)], Palette.Ink),
        Shape.Line(0.08f, [new(0.36f, 0.5f), new(0.78f, 0.5f)], Palette.Ink),
        Shape.Line(0.08f, [new(0.5f, 0.32f), new(0.78f, 0.32f)], Palette.Ink));

    /// <summary>The box of an on/off option; its check shows while the option is on.</summary>
    public static readonly Sprite CheckBox = new("CheckBox", Shape.Ring(0.12f, new Rect(0.08f, 0.08f, 0.84f, 0.84f)));

    public static readonly Sprite Check = new("Check",
        Shape.Line(0.14f, [new(0.26f, 0.5f), new(0.44f, 0.3f), new(0.76f, 0.7f)]));

    public const int OptionFontSize = 36;
    public const int SpeedFontSize = 44;
}
