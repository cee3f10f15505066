// `verify`: checks every level of the catalogue and the catalogue's facts; one line per violation, exit 1 on any.
using System.Diagnostics;
using Zorvel.LevelTool.Design;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Loads the level rows, from the files named by --files or else from the compiled catalogue, and
/// hands them all to CatalogueCheck, which does the checking. Run then prints the violations in the
/// order the report holds them, a line of totals and a verdict line. The exit code rests on the
/// violation count alone, so the wording of the summary can change without affecting it.
/// </summary>
internal sealed class VerifyVerb : IVerb
{
    public string Name => "verify";

    public string Summary => "check every level and the catalogue's facts; exit 1 on any violation";

    public string Help => """
        usage: leveltool verify [--files FILE,FILE...] [--jobs N]

        Checks the catalogue compiled into the game (or the readable catalogue files given): for
        every level, its codes, that each path clears the board on the game's rules in exactly the
        goal, that the goal is the optimum and the paths are exactly all shortest solutions in U, D,
        L, R order, that no one-way, holding or stop cell is dead weight and no floor is idle; for
        the catalogue, the ids, goal spans, path totals, open borders, codes used, boards repeated up
        to symmetry, the rising mean goal and the one-at-a-time introduction of new kinds.
        Prints one line per violation, then a summary; exits with 1 when anything is violated.
        --jobs: levels checked at once (all cores by default).

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        var options = new Options(args, ["files", "jobs"]);
        var output = io.Out;
        var clock = Stopwatch.StartNew();
        // Empty pieces are dropped, so "a,,b," names the two files a and b.
        var rows = options.Get("files") is string files
            ? CatalogueSource.Files(files.Split(',', StringSplitOptions.RemoveEmptyEntries))
            : CatalogueSource.Compiled();
        // A missing, zero or negative --jobs becomes -1, the all-cores default of the help text: 4
        // stays 4, while 0 and -3 both pass -1.
        var report = new CatalogueCheck(SolverLimits.Default, options.GetInt("jobs", 0) is int j && j > 0 ? j : -1).Run(rows);
        clock.Stop();
        foreach (var violation in report.Violations) output.WriteLine(violation);
        // The split by kind serves the totals only: a row of another kind still goes through the
        // check but is counted in neither.
        var main = rows.Where(r => r.Kind == "main").ToList();
        var extra = rows.Where(r => r.Kind == "extra").ToList();
        output.WriteLine($"verified {main.Count} main and {extra.Count} extra levels: {main.Sum(r => r.Paths.Count)} and " +
            $"{extra.Sum(r => r.Paths.Count)} paths, {report.StatesExpanded} states expanded, {clock.Elapsed.TotalSeconds:F2} s");
        output.WriteLine(report.Violations.Count == 0 ? "no violations" : $"{report.Violations.Count} violations");
        return report.Violations.Count == 0 ? 0 : 1;
    }
}
