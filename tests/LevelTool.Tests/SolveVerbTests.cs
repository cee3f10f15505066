// solve's output for a catalogue level and a board, and its answer when there is no solution.
using LevelTool.Verbs;

namespace LevelTool.Tests;

/// <summary>
/// Drives the solve verb through VerbRunner and pins its text and exit code. A found solution gives
/// exit 0 with the answer on the output, a search that finds none gives exit 1 with the reason on
/// the error writer, and malformed input leaves the verb as a FormatException.
/// </summary>
public class SolveVerbTests
{
    [Fact]
    public void PrintsOptimumCountAndPaths()
    {
        var (exit, output, _) = VerbRunner.Run(SolveVerb.Run, "--level", "main:1");
        var lines = output.Split(Environment.NewLine);

        Assert.Equal(0, exit);
        Assert.Equal(["optimal 2", "solutions 2", "RU", "RD"], lines.Take(4));
        Assert.StartsWith("states ", lines[4]);
    }

    [Fact]
    public void LimitShortensTheListAndSaysHowManyMore()
    {
        var (exit, output, _) = VerbRunner.Run(SolveVerb.Run, "--level", "extra:49", "--limit", "2");
        var lines = output.Split(Environment.NewLine);

        Assert.Equal(0, exit);
        // The limit cuts the list but not the count: 25 solutions less the 2 printed leaves 23
        // more.
        Assert.Equal(["optimal 18", "solutions 25", "DLURDLUDRULLDRURUL", "DLURDLUDRULLDRRUUL", "... 23 more (raise --limit)"], lines.Take(5));
    }

    /// <summary>
    /// One case for each way a search ends empty: all reachable boards seen, depth cap, state cap.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--board", "2 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0" }, "no solution: no reachable board is cleared")]
    [InlineData(new[] { "--level", "main:100", "--max-depth", "10" }, "no solution within 10 moves")]
    [InlineData(new[] { "--level", "main:100", "--max-states", "100" }, "no solution within the cap of 100 states")]
    public void ExitsOneWithAReasonWhenNothingIsFound(string[] args, string reason)
    {
        var (exit, output, error) = VerbRunner.Run(SolveVerb.Run, args);

        Assert.Equal(1, exit);
        Assert.Equal("", output);
        Assert.StartsWith(reason + Environment.NewLine, error);
    }

    /// <summary>
    /// The exception passes through VerbRunner, so there is no exit code to check.
    /// </summary>
    [Theory]
    [InlineData("--board", "1 2 3")]
    [InlineData("--level", "main:101")]
    [InlineData("--level", "side:3")]
    public void RejectsBadInput(string option, string value)
    {
        Assert.Throws<FormatException>(() => VerbRunner.Run(SolveVerb.Run, option, value));
    }
}
