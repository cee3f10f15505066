// Every solution path in the catalogue must clear its board in exactly the level's step target.
using Zorvel.Rules.Levels;

namespace Zorvel.Rules.Tests.Levels;

/// <summary>
/// Replays each solution path of the main and extra levels through the real move rules.
/// LevelsWithPaths supplies one test case per level, and the test loads the level's board afresh
/// for each path, because the previous path has left it cleared.
/// </summary>
public class CatalogueSolutionTests
{
    /// <summary>
    /// Passes kind and id instead of the entry itself; the test looks the entry up again with
    /// TryGet.
    /// </summary>
    public static TheoryData<LevelKind, int> LevelsWithPaths()
    {
        var data = new TheoryData<LevelKind, int>();
        foreach (CatalogueEntry entry in LevelCatalogue.All.Where(e => e.Kind != LevelKind.Tutorial))
        {
            data.Add(entry.Kind, entry.Id);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(LevelsWithPaths))]
    public void Every_path_clears_its_board_on_its_last_step_with_every_step_counted(LevelKind kind, int id)
    {
        Assert.True(LevelCatalogue.TryGet(kind, id, out CatalogueEntry? entry));
        Assert.NotEmpty(entry.Paths);
        var board = new Board();
        foreach (string path in entry.Paths)
        {
            Assert.Equal(entry.Goal, path.Length);
            board.LoadBoard(LevelCatalogue.LoadBoard(entry));
            for (int step = 0; step < path.Length; step++)
            {
                Assert.True(MoveLetters.TryParse(path[step], out MoveDriection d));
                Assert.True(board.ApplyMove(d), $"{entry} path {path}: step {step + 1} ({path[step]}) moves nothing, so it is not counted");
                bool last = step == path.Length - 1;
                // Checks both ways: a path of length 2 must leave tiles after step 1 and none
                // after step 2. A path that clears the board early fails as well, since the goal
                // would then be too high.
                Assert.True(board.MovableTileIsZero() == last,
                    $"{entry} path {path}: after step {step + 1} the board is {(last ? "not cleared" : "already cleared")}; {BoardText.Format(board.GetCodes())}");
            }
        }
    }
}
