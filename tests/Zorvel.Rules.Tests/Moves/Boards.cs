// Small helpers that build boards and single lines for the rule tests.

namespace Zorvel.Rules.Tests.Moves;

internal static class Boards
{
    /// <summary>36 codes written as six rows separated by '/', as boards are written in level notes.</summary>
    public static int[] Codes(string rows) => BoardText.Parse(rows.Replace('/', ' '));

    public static Board Load(string rows)
    {
        var board = new Board();
        board.LoadBoard(Codes(rows));
        return board;
    }

    public static string Text(Board board) => BoardText.Format(board.GetCodes());

    /// <summary>
    /// Cells of one line of the board, listed from the front of a move in <paramref name="d"/>:
    /// column 2 top-down for Up, bottom-up for Down; row 2 left to right for Left, right to left for Right.
    /// </summary>
    public static (int Row, int Col)[] LineFromFront(MoveDriection d) => d switch
    {
        MoveDriection.Up => [.. Enumerable.Range(0, 6).Select(k => (k, 2))],
        MoveDriection.Down => [.. Enumerable.Range(0, 6).Select(k => (5 - k, 2))],
        MoveDriection.Left => [.. Enumerable.Range(0, 6).Select(k => (2, k))],
        _ => [.. Enumerable.Range(0, 6).Select(k => (2, 5 - k))],
    };

    /// <summary>
    /// Codes of a line written front first, where "own", "opp" and "side" stand for the one-way
    /// cell of the move's direction, of the opposite direction, and of a direction across it.
    /// </summary>
    public static int[] LineCodes(string line, MoveDriection d) =>
        [.. line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(token => token switch
        {
            "own" => TileCodes.OneWayOf(d),
            "opp" => TileCodes.OneWayOf(Opposite(d)),
            "side" => TileCodes.OneWayOf(d is MoveDriection.Up or MoveDriection.Down ? MoveDriection.Left : MoveDriection.Up),
            _ => int.Parse(token, System.Globalization.CultureInfo.InvariantCulture),
        })];

    /// <summary>A board of walls with <paramref name="line"/> laid along the line of <paramref name="d"/>.</summary>
    public static int[] WallsWithLine(string line, MoveDriection d)
    {
        int[] codes = [.. Enumerable.Repeat(TileCodes.Wall, Board.CellCount)];
        int[] lineCodes = LineCodes(line, d);
        (int Row, int Col)[] cells = LineFromFront(d);
        for (int k = 0; k < lineCodes.Length; k++)
        {
            codes[cells[k].Row * Board.Size + cells[k].Col] = lineCodes[k];
        }
        return codes;
    }

    /// <summary>The codes of the line of <paramref name="d"/>, front first.</summary>
    public static int[] ReadLine(Board board, MoveDriection d) =>
        [.. LineFromFront(d).Select(cell => board.allTiles[cell.Row, cell.Col].Number)];

    public static MoveDriection Opposite(MoveDriection d) => d switch
    {
        MoveDriection.Up => MoveDriection.Down,
        MoveDriection.Down => MoveDriection.Up,
        MoveDriection.Left => MoveDriection.Right,
        _ => MoveDriection.Left,
    };

    public static IEnumerable<MoveDriection> AllDirections => [MoveDriection.Up, MoveDriection.Down, MoveDriection.Left, MoveDriection.Right];
}
