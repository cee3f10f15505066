// generate: the same seed gives the same candidates, and every candidate meets its slot and the level rules.
using Zorvel.LevelTool.Design;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Runs generate twice with equal arguments, compares the two outputs as text, then parses the
/// first and holds each row against the slot's limits and the catalogue check.
/// </summary>
public class GenerateVerbTests
{
    [Fact]
    public void SeedReproducesCandidatesThatMeetTheirSlot()
    {
        string[] args = ["--slot", "main:13", "--seed", "5", "--count", "2", "--jobs", "1"];
        var first = Tool("generate", args);
        var second = Tool("generate", args);

        // Only the first run's exit code is read; the second is covered by its output having to
        // match character for character.
        Assert.Equal(0, first.Exit);
        Assert.Equal(first.Out, second.Out);
        var rows = CatalogueText.Parse(first.Out, "generated");
        Assert.Equal(2, rows.Count);
        var slot = CataloguePlan.MainSlot(13);
        var check = new CatalogueCheck(SolverLimits.Default);
        foreach (var row in rows)
        {
            Assert.InRange(row.Goal, slot.GoalMin, slot.GoalMax);
            // A candidate needs at least one listed path, so a row with an empty path list fails
            // here even if its goal is in range.
            Assert.InRange(row.Paths.Count, 1, slot.MaxPaths);
            Assert.Equal(slot.Open, Judge.HasOpenBorder(row.Codes));
            Assert.All(slot.Required, code => Assert.Contains(code, row.Codes));
            Assert.Empty(check.CheckLevel(row));
        }
    }

    private static (int Exit, string Out, string Err) Tool(string verb, params string[] args)
    {
        var run = ToolRun.Of([verb, .. args]);
        return (run.ExitCode, run.Out, run.Error);
    }
}
