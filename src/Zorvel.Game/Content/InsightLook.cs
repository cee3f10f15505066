// How the insight shows itself in level play: the notice line, the goal mark and the undo button's pulse.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;

namespace Zorvel.Game.Content;

public static class InsightLook
{
    /// <summary>The notice under the board: calm, the colour of the other soft captions, not an alarm.</summary>
    public static readonly Color NoticeColor = Palette.TextSoft;

    public const int NoticeFontSize = 30;

    /// <summary>A thin ring with a slash beside the goal number: quiet, and readable without its colour.</summary>
    public static readonly Sprite GoalOutOfReach = new("GoalOutOfReach",
        Shape.Ring(0.12f, new Rect(0.1f, 0.1f, 0.8f, 0.8f)),
        Shape.Line(0.12f, [new(0.25f, 0.25f), new(0.75f, 0.75f)]));

    public static readonly Color GoalMarkColor = Palette.TextSoft;

    /// <summary>The undo button breathes between its size and this much larger while the board is a dead end.</summary>
    public const float UndoPulseGrowth = 0.06f;

    /// <summary>Seconds of one breath of the undo button.</summary>
    public const float UndoPulsePeriod = 1.6f;
}
