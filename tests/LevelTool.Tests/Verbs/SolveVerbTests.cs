// solve's output for a catalogue level and a board, and its answer when there is no solution.

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Pins solve's text output and its three exit codes: 0 with solutions listed, 1 when the search
/// finds none, and 2 when the arguments are wrong. In the two failing outcomes standard output
/// stays empty and the reason goes to standard error.
/// </summary>
public class SolveVerbTests
{
    [Fact]
    public void PrintsOptimumCountAndPaths()
    {
        var (exit, output, _) = Tool("solve", "--level", "main:1");
        var lines = output.Split("\n");

        Assert.Equal(0, exit);
        Assert.Equal(["optimal 2", "solutions 2", "RU", "RD"], lines.Take(4));
        // Only the start of the fifth line is checked, so the number of states may change with the
        // search without failing this test.
        Assert.StartsWith("states ", lines[4]);
    }

    [Fact]
    public void LimitShortensTheListAndSaysHowManyMore()
    {
        var (exit, output, _) = Tool("solve", "--level", "extra:49", "--limit", "2");
        var lines = output.Split("\n");

        Assert.Equal(0, exit);
        // The limit shortens the list but not the count: 25 solutions less the 2 shown leaves 23
        // more.
        Assert.Equal(["optimal 18", "solutions 25", "DLURDLUDRULLDRURUL", "DLURDLUDRULLDRRUUL", "... 23 more (raise --limit)"], lines.Take(5));
    }

    /// <summary>
    /// Three different reasons share exit code 1: the search ran out of reachable boards, met the
    /// depth limit, or met the state cap. A new way of ending without a solution needs its own
    /// wording.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--board", "2 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0" }, "no solution: no reachable board is cleared")]
    [InlineData(new[] { "--level", "main:100", "--max-depth", "10" }, "no solution within 10 moves")]
    [InlineData(new[] { "--level", "main:100", "--max-states", "100" }, "no solution within the cap of 100 states")]
    public void ExitsOneWithAReasonWhenNothingIsFound(string[] args, string reason)
    {
        var (exit, output, error) = Tool("solve", args);

        Assert.Equal(1, exit);
        Assert.Equal("", output);
        // The added newline makes the reason the whole first line, while further lines may follow
        // it.
        Assert.StartsWith(reason + "\n", error);
    }

    [Theory]
    [InlineData(new[] { "--board", "1 2 3" }, "leveltool solve: --board: ")]
    [InlineData(new[] { "--level", "main:101" }, "leveltool solve: main 101 is not in the catalogue (ids 1-100)")]
    [InlineData(new[] { "--level", "side:3" }, "leveltool solve: 'side' is not main or extra")]
    [InlineData(new[] { "--level", "main:1", "--limt", "3" }, "leveltool solve: unknown option --limt")]
    [InlineData(new[] { "--level", "main:1", "--limit", "many" }, "leveltool solve: --limit wants a non-negative whole number, got 'many'")]
    public void RejectsBadInputWithExitTwo(string[] args, string message)
    {
        var (exit, output, error) = Tool("solve", args);

        Assert.Equal(2, exit);
        Assert.Equal("", output);
        Assert.StartsWith(message, error);
    }

    private static (int Exit, string Out, string Err) Tool(string verb, params string[] args)
    {
        var run = ToolRun.Of([verb, .. args]);
        return (run.ExitCode, run.Out, run.Error);
    }
}
