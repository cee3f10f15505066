// The kind strings a cell can carry; special cells keep theirs while a tile stands on them.
namespace Zorvel.Rules;

public static class TileTags
{
    public const string Empty = "0";
    public const string One = "1";
    public const string Two = "2";
    public const string Less = "∧";
    public const string Greater = "∨";
    public const string LeftLess = "＜";
    public const string LeftGreater = "＞";
    public const string Up = "▲";
    public const string Down = "▼";
    public const string Left = "◄";
    public const string Right = "►";
    public const string StaticTile = "Static Tile";
    public const string Wall = "Wall";
    public const string VerticalEqual = "‖";
    public const string HorizontalEqual = "＝";
    public const string StopPoint = "Stop Point";

    /// <summary>
    /// Transient tag of a stop cell whose tile has been released at the end of a move: the tile may
    /// leave on the next move. It never comes from a code.
    /// </summary>
    public const string EndOfStop = "end of stop";

    /// <summary>True for the four one-way cell tags.</summary>
    public static bool IsArrow(string? tag) => tag is Up or Down or Left or Right;
}
