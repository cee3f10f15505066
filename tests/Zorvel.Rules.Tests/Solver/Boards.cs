// Test helper: boards written as six rows of codes.
namespace Zorvel.Rules.Tests.Solver;

internal static class Boards
{
    public static int[] Parse(string rows) =>
        rows.Split([' ', '/', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray();

    /// <summary>A board of walls with the given column of codes (top to bottom) in column 2, rows 0 to n-1.</summary>
    public static int[] Column(params int[] cells)
    {
        var codes = Enumerable.Repeat(-10, 36).ToArray();
        for (int r = 0; r < cells.Length; r++) codes[r * 6 + 2] = cells[r];
        return codes;
    }

    public static int[] ColumnOf(int[] codes, int length) =>
        Enumerable.Range(0, length).Select(r => codes[r * 6 + 2]).ToArray();
}
