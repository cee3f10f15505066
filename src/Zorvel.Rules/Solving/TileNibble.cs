// Four-bit encoding of what stands on a cell, chosen so that the two low bits classify it for sliding.
namespace Zorvel.Rules.Solving;

/// <summary>
/// Low two bits: 00 nothing, 01 a 1 (mergeable), 1x any other movable tile. Bit 3 marks the horizontal
/// relations, so a row scan finds them with one mask. Values 4, 5, 8, 9, 12, 13 and 15 never occur.
/// </summary>
public static class TileNibble
{
    public const byte Empty = 0x0;
    public const byte One = 0x1;
    public const byte Two = 0x2;
    public const byte Less = 0x3;          // ∧  (-1), read in columns
    public const byte Greater = 0x6;       // ∨  (-2), read in columns
    public const byte Parallel = 0x7;      // ‖  (-11), read in columns
    public const byte LessThan = 0xA;      // ＜ (-3), read in rows
    public const byte GreaterThan = 0xB;   // ＞ (-4), read in rows
    public const byte EqualSign = 0xE;     // ＝ (-12), read in rows

    /// <summary>The nibble of a movable code, or null for a code that is not a movable tile.</summary>
    public static byte? FromMovableCode(int code) => code switch
    {
        1 => One,
        2 => Two,
        -1 => Less,
        -2 => Greater,
        -11 => Parallel,
        -3 => LessThan,
        -4 => GreaterThan,
        -12 => EqualSign,
        _ => null,
    };

    /// <summary>The board code of a non-empty nibble.</summary>
    public static int ToCode(byte nibble) => nibble switch
    {
        One => 1,
        Two => 2,
        Less => -1,
        Greater => -2,
        Parallel => -11,
        LessThan => -3,
        GreaterThan => -4,
        EqualSign => -12,
        _ => throw new ArgumentOutOfRangeException(nameof(nibble), nibble, "not a tile nibble"),
    };

    /// <summary>The fixed kind a starting code gives its cell; movable codes and 0 stand on plain cells.</summary>
    public static FixedCell? FixedFromCode(int code) => code switch
    {
        -5 => FixedCell.OneWayUp,
        -6 => FixedCell.OneWayDown,
        -7 => FixedCell.OneWayLeft,
        -8 => FixedCell.OneWayRight,
        -9 => FixedCell.Holding,
        -10 => FixedCell.Wall,
        -13 => FixedCell.Stop,
        0 or 1 or 2 or -1 or -2 or -3 or -4 or -11 or -12 => FixedCell.Plain,
        _ => null,
    };

    /// <summary>The code an empty cell of this kind shows.</summary>
    public static int EmptyCode(FixedCell kind) => kind switch
    {
        FixedCell.Plain => 0,
        FixedCell.Wall => -10,
        FixedCell.OneWayUp => -5,
        FixedCell.OneWayDown => -6,
        FixedCell.OneWayLeft => -7,
        FixedCell.OneWayRight => -8,
        FixedCell.Holding => -9,
        FixedCell.Stop => -13,
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
