// verify on the shipped catalogue, and on a small catalogue file with known faults.

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Runs verify first on the built-in catalogue, which must pass, and then on a four-level file
/// whose faults must each be reported. The second test writes Faulty to a temporary file and hands
/// it over with --files, so level faults and catalogue-wide totals are checked in one run.
/// </summary>
public class VerifyVerbTests
{
    [Fact]
    public void ShippedCatalogueHasNoViolations()
    {
        var (exit, output, _) = Tool("verify");

        // Passing the output as the message makes a failure list the violations instead of just a
        // wrong exit code.
        Assert.True(exit == 0, output);
        Assert.Contains("verified 100 main and 50 extra levels: 169 and 128 paths", output);
        Assert.EndsWith("no violations" + "\n", output);
    }

    // Level 1 of the catalogue with one fault each: a goal above the optimum, a missing shortest
    // solution, a path that is not a solution, a one-way cell that changes nothing, a mirrored copy.
    private const string Faulty = """
        main 1
        goal 2
        paths RU RD
        -10 -10 -10 -10 -10 -10
        -10 -10 -10 -10   1 -10
        -10 -10 -10 -10  -1 -10
        -10 -10 -10 -10   0 -10
        -10   1   0   1   0 -10
        -10 -10 -10 -10 -10 -10

        main 2
        goal 3
        paths RUU
        -10 -10 -10 -10 -10 -10
        -10 -10 -10 -10   1 -10
        -10 -10 -10 -10  -1 -10
        -10 -10 -10 -10   0 -10
        -10   1   0   0   1 -10
        -10 -10 -10 -10 -10 -10

        main 3
        goal 2
        paths RU
        -10 -10 -10 -10 -10 -10
        -10   1 -10 -10 -10 -10
        -10  -1 -10 -10 -10 -10
        -10   0 -10 -10 -10 -10
        -10   0   1   0   1 -10
        -10 -10 -10 -10 -10 -10

        main 4
        goal 2
        paths LU LD
        -10 -10 -10 -10 -10 -10
        -10  -8 -10 -10   1 -10
        -10 -10 -10 -10  -1 -10
        -10 -10 -10 -10   0 -10
        -10   1   0   1   0 -10
        -10 -10 -10 -10 -10 -10
        """;

    [Fact]
    public void FaultyRowsAreReportedOneLineEach()
    {
        // A fresh GUID in the name keeps runs at the same time from sharing a file.
        string file = Path.Combine(Path.GetTempPath(), $"faulty-{Guid.NewGuid():N}.txt");
        File.WriteAllText(file, Faulty);
        try
        {
            var (exit, output, _) = Tool("verify", "--files", file);
            var lines = output.Split("\n");

            Assert.Equal(1, exit);
            Assert.Contains("main 2: goal 3 but the optimum is 2", lines);
            // Level 3 is level 1 mirrored left to right, so the solution RU becomes LU there,
            // while the file still lists RU.
            Assert.Contains(lines, l => l.StartsWith("main 3: 2 shortest solutions, 1 listed; missing LU", StringComparison.Ordinal));
            Assert.Contains(lines, l => l.StartsWith("main 3: same board as main 1 up to rotation or mirror", StringComparison.Ordinal));
            Assert.Contains("main 4: listed paths that are not shortest solutions: LU LD", lines);
            // Row and column count from 0. The -8 is enclosed by -10 on its four sides.
            Assert.Contains(lines, l => l.StartsWith("main 4: code -8 at row 1, column 1 is dead weight", StringComparison.Ordinal));
            // The file has ids 1 to 4 of 100, which leaves 96, and its path lists hold 2 + 1 + 1 +
            // 2 = 6.
            Assert.Contains("catalogue: 96 main levels missing: 5-100", lines);
            Assert.Contains("catalogue: main levels hold 6 paths, not 169", lines);
            // Level 1 is the faultless control: a line about it would mean verify reports levels
            // that are right, or blames the wrong one of a matching pair.
            Assert.DoesNotContain(lines, l => l.StartsWith("main 1:", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion above throws, so failed runs leave no file behind.
            File.Delete(file);
        }
    }

    private static (int Exit, string Out, string Err) Tool(string verb, params string[] args)
    {
        var run = ToolRun.Of([verb, .. args]);
        return (run.ExitCode, run.Out, run.Error);
    }
}
