// The fifteen authored tile styles, in the index order the board's codes map to.
using Zorvel.Engine.Drawing;
using Zorvel.Game.BoardView;

namespace Zorvel.Game.Content;

public static class TileStyleTable
{
    private static readonly Color Clear = Color.Transparent;
    private static readonly Color White = Color.White;
    private static readonly Color StopFloor = Color.FromHex("#F7DCC8");

    public static IReadOnlyList<TileStyle> Styles { get; } =
    [
        // 0: its marking colour also colours the state mark of any tile on a one-way cell.
        new(1, "1", TileSprites.One, Palette.One, TileSprites.Gloss, White),
        new(2, "2", TileSprites.Two, Palette.Two, TileSprites.Gloss, White),
        new(-1, "∧", TileSprites.VerticalLess, Palette.Relation, TileSprites.None, Clear),
        new(-2, "∨", TileSprites.VerticalGreater, Palette.Relation, TileSprites.None, Clear),
        new(-3, "＜", TileSprites.Less, Palette.Relation, TileSprites.None, Clear),
        new(-4, "＞", TileSprites.Greater, Palette.Relation, TileSprites.None, Clear),
        // 6-9: the marking colour tints a tile standing on the cell; the marking sprite is its state mark.
        new(-5, "▲", TileSprites.Floor, Palette.OneWayFloor, TileSprites.ArrowUp, Palette.OneWay),
        new(-6, "▼", TileSprites.Floor, Palette.OneWayFloor, TileSprites.ArrowDown, Palette.OneWay),
        new(-7, "◄", TileSprites.Floor, Palette.OneWayFloor, TileSprites.ArrowLeft, Palette.OneWay),
        new(-8, "►", TileSprites.Floor, Palette.OneWayFloor, TileSprites.ArrowRight, Palette.OneWay),
        // 10: the marking colour tints a tile held on the cell.
        new(-9, "Static Tile", TileSprites.Floor, Palette.HoldingFloor, TileSprites.HoldingMark, Palette.Holding),
        // 11: the face colour is replaced by the wall checkerboard.
        new(-10, "Wall", TileSprites.Wall, White, TileSprites.None, Clear),
        new(-11, "‖", TileSprites.VerticalEqual, Palette.Relation, TileSprites.None, Clear),
        new(-12, "＝", TileSprites.Equal, Palette.Relation, TileSprites.None, Clear),
        new(-13, "Stop Point", TileSprites.Floor, StopFloor, TileSprites.StopMark, Palette.Stop),
    ];

    /// <summary>The style index of a board code, or -1 for codes without a style (0 and unknown codes).</summary>
    public static int IndexOf(int code) => code switch
    {
        1 => 0,
        2 => 1,
        -1 => 2,
        -2 => 3,
        -3 => 4,
        -4 => 5,
        -5 => 6,
        -6 => 7,
        -7 => 8,
        -8 => 9,
        -9 => 10,
        -10 => 11,
        -11 => 12,
        -12 => 13,
        -13 => 14,
        _ => -1,
    };
}
