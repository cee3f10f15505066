// The tag rules a cell applies when its code is written, and what they ask of the view.

namespace Zorvel.Rules.Tests.Moves;

public class TileRulesTests
{
    // Writes before the one under test ("E" retags a stop cell "end of stop", as the end of a move
    // does), the write under test, then the code, tag and view calls it must leave.
    public static TheoryData<string, int, int, string, string> Writes => new()
    {
        { "0", 1, 1, "1", "style 1" },
        { "0 1", 0, 0, "0", "" },
        { "0 1", -12, -12, "＝", "style -12" },
        { "-6", 1, 1, "▼", "style 1|one-way -6" },
        { "-6 1", 0, -6, "▼", "style -6|clear mark" },
        { "-6 1", -6, -6, "▼", "style -6|clear mark" },
        { "-5 2", 1, 1, "▲", "style 1|one-way -5" },
        { "-9", 2, 2, "Static Tile", "style 2|holding" },
        { "-9 2", 0, -9, "Static Tile", "style -9|clear mark" },
        { "-13", 1, 1, "Stop Point", "style 1" },
        { "-13 1 E", 0, -13, "Stop Point", "style -13" },
        { "-13 1 E", 2, 2, "Stop Point", "style 2" },
        { "0", -10, -10, "Wall", "style -10" },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Writing_a_code_applies_the_cell_kind_rules(string before, int write, int code, string tag, string calls)
    {
        var look = new LookRecorder();
        var tile = new Tile(0, 0, look);
        foreach (string step in before.Split(' '))
        {
            if (step == "E")
            {
                tile.Tag = TileTags.EndOfStop;
            }
            else
            {
                tile.Number = int.Parse(step, System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        look.Calls.Clear();

        tile.Number = write;

        Assert.Equal(code, tile.Number);
        Assert.Equal(tag, tile.Tag);
        Assert.Equal(calls, string.Join('|', look.Calls));
    }

    [Fact]
    public void A_cell_without_a_view_follows_the_same_rules()
    {
        var tile = new Tile(3, 4);
        tile.Number = -7;
        tile.Number = 1;
        tile.Number = 0;
        Assert.Equal((-7, "◄"), (tile.Number, tile.Tag));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-14)]
    public void A_value_that_is_no_tile_code_is_refused_and_leaves_the_cell_as_it_was(int bad)
    {
        var tile = new Tile(1, 2) { Number = 2 };
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => tile.Number = bad);
        Assert.Contains("[1, 2]", error.Message);
        Assert.Equal((2, "2"), (tile.Number, tile.Tag));
    }

    [Fact]
    public void TagTile_sets_and_returns_the_tag_of_a_code_and_no_tag_for_other_values()
    {
        var tile = new Tile(0, 0);
        Assert.Equal("‖", tile.TagTile(-11));
        Assert.Equal("‖", tile.Tag);
        Assert.Null(tile.TagTile(7));
        Assert.Null(tile.Tag);
    }
}
