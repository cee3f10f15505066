// export: every catalogue entry on one line, in catalogue order.
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Runs export through ToolRun and checks its tab-separated lines against the level catalogue: the
/// count, some lines in full, the order of kinds and the shape of each line.
/// </summary>
public class ExportVerbTests
{
    [Fact]
    public void Every_entry_is_one_line_of_kind_id_goal_paths_and_codes()
    {
        ToolRun run = ToolRun.Of("export");
        Assert.Equal(0, run.ExitCode);
        string[] lines = run.OutLines;
        Assert.Equal(LevelCatalogue.All.Count, lines.Length);
        Assert.Equal(
            "main\t1\t2\tRU,RD\t-10 -10 -10 -10 -10 -10 -10 -10 -10 -10 1 -10 -10 -10 -10 -10 -1 -10 -10 -10 -10 -10 0 -10 -10 1 0 1 0 -10 -10 -10 -10 -10 -10 -10",
            lines[0]);
        Assert.Contains("extra\t1\t4\tRRLU,RRLD\t-10 -10 -10 -10 -10 -10 -10 2 -4 0 0 -10 -10 1 0 -13 0 -10 -10 0 0 0 0 -10 -10 0 0 0 0 -10 -10 -10 -10 -10 -10 -10", lines);
        // A level without a goal or paths shows 0 and a dash, so the line still has five fields.
        Assert.StartsWith("tutorial\t9\t0\t-\t", lines[^1]);

        // Distinct keeps the order of first appearance, so this compares the order in which the
        // kinds begin.
        string[] kinds = [.. lines.Select(l => l.Split('\t')[0]).Distinct()];
        Assert.Equal(["main", "extra", "tutorial"], kinds);
        foreach (string line in lines)
        {
            string[] fields = line.Split('\t');
            Assert.Equal(5, fields.Length);
            // The parser's own error text becomes the failure message.
            Assert.True(BoardText.TryParse(fields[4], new int[36], out string error), error);
        }
    }

    [Fact]
    public void Export_takes_no_options()
    {
        ToolRun run = ToolRun.Of("export", "--kind", "main");
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("leveltool export: unknown option --kind\n", run.Error);
    }
}
