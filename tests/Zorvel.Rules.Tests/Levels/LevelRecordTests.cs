// The shared level records: choosing a level by id, and what an id outside the catalogue does.
using Zorvel.Rules.Levels;

namespace Zorvel.Rules.Tests.Levels;

/// <summary>
/// Covers the level records that the game reads its current board from. Assigning Id is what loads
/// a level: it fills BluePrint, stepCounts and stepPath together, and the tests compare grids by
/// reference to tell a reload from an untouched one.
/// </summary>
public class LevelRecordTests
{
    private static readonly int[,] LevelOne =
    {
        { -10, -10, -10, -10, -10, -10 },
        { -10, -10, -10, -10, 1, -10 },
        { -10, -10, -10, -10, -1, -10 },
        { -10, -10, -10, -10, 0, -10 },
        { -10, 1, 0, 1, 0, -10 },
        { -10, -10, -10, -10, -10, -10 },
    };

    [Fact]
    public void Setting_the_id_loads_the_level_and_an_unknown_id_keeps_the_previous_one()
    {
        var level = new Level { Id = 1 };
        Assert.Equal(LevelOne, level.BluePrint);
        Assert.Equal(2, level.stepCounts);
        Assert.Equal(["RU", "RD"], level.stepPath);

        int[,] shown = level.BluePrint;
        // These ids lie just above the range, just below it and well below it. Id takes the new
        // value all the same, so afterwards it no longer names the level that BluePrint shows.
        foreach (int outside in new[] { 101, 0, -3 })
        {
            level.Id = outside;
            Assert.Equal(outside, level.Id);
            Assert.Same(shown, level.BluePrint);
            Assert.Equal(2, level.stepCounts);
        }
    }

    [Fact]
    public void Each_load_gives_a_new_grid_so_changing_one_leaves_the_catalogue_alone()
    {
        var level = new ExtraLevel { Id = 49 };
        int[,] first = level.BluePrint;
        first[0, 0] = 2;
        level.stepPath[0] = "UUUU";
        // Assigning the same id again must reload and not be skipped as unchanged; that is what
        // brings back the corner wall and the first path.
        level.Id = 49;
        Assert.NotSame(first, level.BluePrint);
        Assert.Equal(-10, level.BluePrint[0, 0]);
        Assert.Equal(18, level.stepCounts);
        Assert.Equal("DLURDLUDRULLDRURUL", level.stepPath[0]);
        Assert.Equal("RUDLURLDRULLRRULLD", level.stepPath[^1]);
    }

    [Fact]
    public void Tutorial_pages_ten_and_eleven_show_an_empty_board_and_other_ids_change_nothing()
    {
        var tutorial = new Tutorial { Id = 9 };
        Assert.Equal(-4, tutorial.BluePrint[2, 1]);
        int[,] nine = tutorial.BluePrint;
        // Page 12 is tried while page 9 is still loaded, so a kept grid can be told from an empty
        // one.
        tutorial.Id = 12;
        Assert.Same(nine, tutorial.BluePrint);
        foreach (int page in new[] { 10, 11 })
        {
            tutorial.Id = page;
            Assert.All(tutorial.BluePrint.Cast<int>(), code => Assert.Equal(0, code));
            // The check over all cells would also pass on a grid with no cells, so the size is
            // checked as well.
            Assert.Equal(36, tutorial.BluePrint.Length);
        }
    }

    [Fact]
    public void The_shared_records_are_one_object_per_kind()
    {
        // Fails if the property builds a new record on each read, in which case an id set by one
        // caller would be lost to the next.
        Assert.Same(Level.level, Level.level);
        Assert.NotSame(Level.level, ExtraLevel.level);
        Assert.Equal(LevelKind.Extra, ExtraLevel.level.Kind);
        Assert.Same(Tutorial.tutorial, Tutorial.tutorial);
    }
}
