// generate: the same seed gives the same candidates, and every candidate meets its slot and the level rules.
using LevelTool.Design;
using LevelTool.Verbs;
using Zorvel.Rules.Solving;

namespace LevelTool.Tests;

/// <summary>
/// Runs the generate verb twice with one seed and compares the two texts, so the rows parsed from
/// the first run stand for both. Each row is then held against the plan's slot for main 13 and must
/// pass the catalogue check without findings.
/// </summary>
public class GenerateVerbTests
{
    [Fact]
    public void SeedReproducesCandidatesThatMeetTheirSlot()
    {
        // One job and a fixed seed; both runs get this same array.
        string[] args = ["--slot", "main:13", "--seed", "5", "--count", "2", "--jobs", "1"];
        var first = VerbRunner.Run(GenerateVerb.Run, args);
        var second = VerbRunner.Run(GenerateVerb.Run, args);

        Assert.Equal(0, first.Exit);
        Assert.Equal(first.Out, second.Out);
        var rows = CatalogueText.Parse(first.Out, "generated");
        Assert.Equal(2, rows.Count);
        var slot = CataloguePlan.MainSlot(13);
        var check = new CatalogueCheck(SolverLimits.Default);
        foreach (var row in rows)
        {
            Assert.InRange(row.Goal, slot.GoalMin, slot.GoalMax);
            Assert.InRange(row.Paths.Count, 1, slot.MaxPaths);
            Assert.Equal(slot.Open, Judge.HasOpenBorder(row.Codes));
            Assert.All(slot.Required, code => Assert.Contains(code, row.Codes));
            Assert.Empty(check.CheckLevel(row));
        }
    }
}
