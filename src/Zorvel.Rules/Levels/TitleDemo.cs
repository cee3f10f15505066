// The title screen's demonstration: two rows of six codes played, one after the other, on one row.
namespace Zorvel.Rules.Levels;

public static class TitleDemo
{
    /// <summary>The moves of the demonstration, one per row: a move left merges, a move right clears.</summary>
    public const string path = "LR";

    /// <summary>
    /// The demonstration rows. Row 0 is generated first and played with the first move; row 1 is then
    /// written over the result (cells that already hold the row's code stay) and played with the second.
    /// </summary>
    public static int[][] bluePrint() =>
    [
        [1, 0, 1, 0, 0, 0],
        [2, 0, 0, -4, 0, 1],
    ];
}
