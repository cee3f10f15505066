// The tests on cells of a line that the move and match rules are written in.
namespace Zorvel.Rules;

public sealed partial class Board
{
    /// <summary>True when cell [i, j] of <paramref name="grid"/> holds a movable code.</summary>
    public static bool TileNumberIsMovable(Tile[,] grid, int i, int j) => TileCodes.IsMovable(grid[i, j].Number);

    /// <summary>True when entry i of the line holds a movable code (a number or relation tile).</summary>
    public static bool TileNumberIsMovable(Tile[] LineOfTiles, int i) => TileCodes.IsMovable(LineOfTiles[i].Number);

    /// <summary>True when the code is none of the fixed cells -5 to -10 (one-way, holding, wall).</summary>
    public static bool TileNumberIsNotStaticType(Tile[] LineOfTiles, int i)
    {
        int code = LineOfTiles[i].Number;
        return code is > TileCodes.OneWayUp or < TileCodes.Wall;
    }

    /// <summary>
    /// True when the cell does not hold its tile (neither "Static Tile" nor "Stop Point"),
    /// <paramref name="oneWay"/> is an arrow, and the cell is not a one-way cell of another direction.
    /// False for any <paramref name="oneWay"/> that is not an arrow.
    /// </summary>
    public static bool TileTagIsNotStaticTypeExceptOneWay(Tile[] LineOfTiles, int i, string? oneWay) =>
        TileTagIsNotStaticTypeExceptOneWay(LineOfTiles, i, TagIds.Of(oneWay));

    internal static bool TileTagIsNotStaticTypeExceptOneWay(Tile[] LineOfTiles, int i, TagId oneWay)
    {
        TagId tag = LineOfTiles[i].TagId;
        return tag != TagId.StaticTile
            && tag != TagId.StopPoint
            && TagIds.IsArrow(oneWay)
            && !IsOtherArrow(tag, oneWay);
    }

    /// <summary>True when the cell holds a tile that may leave it in direction <paramref name="oneWay"/>.</summary>
    public static bool TileIsMovableAndTagIsItSelfOrOneWay(Tile[] LineOfTiles, int i, string? oneWay) =>
        TileIsMovableAndTagIsItSelfOrOneWay(LineOfTiles, i, TagIds.Of(oneWay));

    internal static bool TileIsMovableAndTagIsItSelfOrOneWay(Tile[] LineOfTiles, int i, TagId oneWay) =>
        LineOfTiles[i].Number != 0
        && TileNumberIsNotStaticType(LineOfTiles, i)
        && TileTagIsNotStaticTypeExceptOneWay(LineOfTiles, i, oneWay);

    /// <summary>
    /// True when <paramref name="oneWay"/> is not an arrow, or the cell is not a one-way cell of
    /// another direction.
    /// </summary>
    public static bool TileTagIfHaveOneWayIsThat(Tile[] LineOfTiles, int i, string? oneWay) =>
        TileTagIfHaveOneWayIsThat(LineOfTiles, i, TagIds.Of(oneWay));

    internal static bool TileTagIfHaveOneWayIsThat(Tile[] LineOfTiles, int i, TagId oneWay) =>
        !TagIds.IsArrow(oneWay) || !IsOtherArrow(LineOfTiles[i].TagId, oneWay);

    /// <summary>
    /// True when a moving tile may enter the cell: it is empty (0), an empty holding or stop cell,
    /// or an empty one-way cell of the move's own direction (<paramref name="oneWayNmuber"/>).
    /// </summary>
    public static bool TileOrOneWayTileIsReplaceable(Tile[] LineOfTiles, int i, int oneWayNmuber)
    {
        int code = LineOfTiles[i].Number;
        return code is TileCodes.Empty or TileCodes.StaticTile or TileCodes.StopPoint || code == oneWayNmuber;
    }

    /// <summary>True when the code before i (above, or to the left) is 2 and the one after is 1.</summary>
    public static bool LeftHandIsGreaterThanRightHand(Tile[] LineOfTiles, int i) =>
        LineOfTiles[i - 1].Number == TileCodes.Two && LineOfTiles[i + 1].Number == TileCodes.One;

    /// <summary>True when the code before i (above, or to the left) is 1 and the one after is 2.</summary>
    public static bool LeftHandIsLessThanRightHand(Tile[] LineOfTiles, int i) =>
        LineOfTiles[i - 1].Number == TileCodes.One && LineOfTiles[i + 1].Number == TileCodes.Two;

    /// <summary>True when the codes on both sides of i are both 1 or both 2.</summary>
    public static bool LeftHandIsEqualToRightHand(Tile[] LineOfTiles, int i)
    {
        int before = LineOfTiles[i - 1].Number, after = LineOfTiles[i + 1].Number;
        return before == after && before is TileCodes.One or TileCodes.Two;
    }

    private static bool IsOtherArrow(TagId tag, TagId oneWay) => TagIds.IsArrow(tag) && tag != oneWay;
}
