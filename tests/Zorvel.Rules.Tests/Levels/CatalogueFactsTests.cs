// Facts every catalogue entry must satisfy, whoever designed it.
using Zorvel.Rules.Levels;

namespace Zorvel.Rules.Tests.Levels;

/// <summary>
/// Checks the compiled level catalogue as data: ids and order, goals and path letters, tile codes,
/// and the title demonstration. Most tests walk LevelCatalogue.All and put the entry in the failure
/// message, so that a bad level can be found from the test output. Only the demonstration plays
/// moves on a board; the catalogue's own paths are checked here for length and letters alone.
/// </summary>
public class CatalogueFactsTests
{
    [Fact]
    public void Entries_are_in_range_unique_and_ordered_main_extra_tutorial_by_id()
    {
        IReadOnlyList<CatalogueEntry> all = LevelCatalogue.All;
        Assert.Equal(all.OrderBy(e => e.Kind).ThenBy(e => e.Id), all);
        // Ids are unique within a kind only: main 1 and extra 1 both exist.
        Assert.Equal(all.Count, all.Select(e => (e.Kind, e.Id)).Distinct().Count());
        Assert.All(all, e => Assert.InRange(e.Id, 1, LevelCatalogue.MaxId(e.Kind)));
        Assert.Equal(Enumerable.Range(1, 9), LevelCatalogue.Entries(LevelKind.Tutorial).Select(e => e.Id));
        foreach (int id in new[] { 1, 2, 3, 4, 5, 85, 100 })
        {
            Assert.True(LevelCatalogue.TryGet(LevelKind.Main, id, out _), $"main {id}");
        }
        Assert.True(LevelCatalogue.TryGet(LevelKind.Extra, 1, out _));
        Assert.True(LevelCatalogue.TryGet(LevelKind.Extra, 49, out _));
        Assert.False(LevelCatalogue.TryGet(LevelKind.Main, 101, out _));
    }

    [Fact]
    public void Goals_and_paths_fit_their_kind()
    {
        foreach (CatalogueEntry e in LevelCatalogue.All)
        {
            if (e.Kind == LevelKind.Tutorial)
            {
                // Tutorials have no step target to meet, so they must carry neither goal nor
                // paths, and the ranges below do not apply to them.
                Assert.Equal(0, e.Goal);
                Assert.Empty(e.Paths);
                continue;
            }
            (int low, int high) = e.Kind == LevelKind.Main ? (1, 29) : (3, 20);
            Assert.InRange(e.Goal, low, high);
            Assert.InRange(e.Paths.Count, 1, 25);
            Assert.All(e.Paths, p => Assert.True(p.Length == e.Goal && MoveLetters.TryValidate(p, out _), $"{e}: {p}"));
        }
    }

    [Fact]
    public void Stop_cells_appear_in_every_extra_level_and_in_no_main_level()
    {
        foreach (CatalogueEntry e in LevelCatalogue.All)
        {
            int[] codes = LevelCatalogue.LoadCodes(e);
            // Tutorial boards are checked for valid codes too, but may hold a stop cell or not.
            Assert.All(codes, code => Assert.True(TileCodes.IsTileCode(code), $"{e}: {code}"));
            bool hasStop = codes.Contains(TileCodes.StopPoint);
            if (e.Kind == LevelKind.Main)
            {
                Assert.False(hasStop, $"{e} has a stop cell");
            }
            if (e.Kind == LevelKind.Extra)
            {
                Assert.True(hasStop, $"{e} has no stop cell");
            }
        }
    }

    [Fact]
    public void The_demonstration_rows_are_cleared_by_their_two_moves()
    {
        // The title board is one row: row 0 is played with L, then row 1 is laid over it and played with R.
        var board = new Board();
        int[][] rows = TitleDemo.bluePrint();
        Assert.Equal(2, TitleDemo.path.Length);
        for (int step = 0; step < rows.Length; step++)
        {
            for (int c = 0; c < Board.Size; c++)
            {
                // On the second step the row still holds what the first move left, so only the
                // cells that differ from the new row are written.
                if (board.allTiles[0, c].Number != rows[step][c])
                {
                    board.allTiles[0, c].Number = rows[step][c];
                }
            }
            MoveLetters.TryParse(TitleDemo.path[step], out MoveDriection d);
            Assert.True(board.ApplyMove(d));
            // The board must still hold tiles after the first move and be empty of them after the
            // second.
            Assert.Equal(step == rows.Length - 1, board.MovableTileIsZero());
        }
    }
}
