// The integer codes a cell can hold and the facts about them that the rules test.
namespace Zorvel.Rules;

public static class TileCodes
{
    public const int Empty = 0;
    public const int One = 1;
    public const int Two = 2;
    /// <summary>"∧": cleared with its neighbours when the tile above is 1 and the tile below is 2.</summary>
    public const int Less = -1;
    /// <summary>"∨": cleared when above is 2 and below is 1.</summary>
    public const int Greater = -2;
    /// <summary>"＜": cleared when left is 1 and right is 2.</summary>
    public const int LeftLess = -3;
    /// <summary>"＞": cleared when left is 2 and right is 1.</summary>
    public const int LeftGreater = -4;
    public const int OneWayUp = -5;
    public const int OneWayDown = -6;
    public const int OneWayLeft = -7;
    public const int OneWayRight = -8;
    /// <summary>Holding cell: a tile that enters never moves again, though it can still be cleared.</summary>
    public const int StaticTile = -9;
    public const int Wall = -10;
    /// <summary>"‖": cleared when above and below are both 1 or both 2.</summary>
    public const int VerticalEqual = -11;
    /// <summary>"＝": cleared when left and right are both 1 or both 2.</summary>
    public const int HorizontalEqual = -12;
    /// <summary>Stop cell: a tile that enters stops for the rest of that move.</summary>
    public const int StopPoint = -13;

    /// <summary>Every code a board can hold, in table order.</summary>
    public static ReadOnlySpan<int> All => [0, 1, 2, -1, -2, -11, -3, -4, -12, -5, -6, -7, -8, -9, -10, -13];

    /// <summary>True for the sixteen codes a cell can hold (0, 1, 2 and -1 to -13).</summary>
    public static bool IsTileCode(int code) => code is >= -13 and <= 2;

    /// <summary>
    /// True for codes that slide with a move: number tiles and relation tiles
    /// (code above -5 and not 0, or -11, or -12).
    /// </summary>
    public static bool IsMovable(int code) => (code > -5 && code != 0) || code == VerticalEqual || code == HorizontalEqual;

    /// <summary>True for the cells that never move and get a fixed view: one-way, holding, wall, stop.</summary>
    public static bool IsFixedKind(int code) => code is >= -10 and <= -5 or StopPoint;

    /// <summary>The tag of a code, or null for a value that is not a tile code.</summary>
    public static string? TagOf(int code) => TagIds.Name(TagIds.OfCode(code));

    /// <summary>The one-way code of a direction's own cells: -5 Up, -6 Down, -7 Left, -8 Right.</summary>
    public static int OneWayOf(MoveDriection direction) => direction switch
    {
        MoveDriection.Up => OneWayUp,
        MoveDriection.Down => OneWayDown,
        MoveDriection.Left => OneWayLeft,
        MoveDriection.Right => OneWayRight,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a move direction"),
    };
}
