// The fixed boards the swipe benchmark runs on: three hand-made catalogue rows and a crowded open board.
namespace Zorvel.LevelTool.Verbs;

internal static class BenchBoards
{
    public static readonly (string Name, string Codes)[] All =
    [
        ("main 85", "-10 -10 2 0 -10 -10 / -10 -10 -6 -1 -10 -10 / -10 -10 0 1 -10 -10 / 0 1 -10 -10 -9 -11 / -2 -6 -10 -10 1 0 / 1 1 -10 -10 -9 1"),
        ("main 100", "0 0 0 -10 -10 -10 / 0 0 0 -10 -10 -10 / 0 0 0 -7 1 -10 / -10 0 0 -5 -4 -10 / -10 -10 -10 0 -4 1 / -10 -10 -10 -10 2 2"),
        ("extra 49", "-10 -9 -13 -13 -3 -10 / 0 -10 2 1 -10 1 / 0 -1 -10 -10 1 -13 / -13 2 -10 -10 -2 1 / 1 -10 1 2 -10 0 / -10 -4 -13 -13 -9 -10"),
        ("open 6x6", "1 0 2 -12 1 0 / 0 -1 0 0 1 2 / 1 2 0 -8 0 1 / -9 0 -3 1 0 -2 / 2 0 1 0 -11 1 / 0 1 -6 2 0 -4"),
    ];
}
