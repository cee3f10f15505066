// `verify`: checks every level of the catalogue and the catalogue's facts; one line per violation, exit 1 on any.
using System.Diagnostics;
using LevelTool.Design;
using Zorvel.Rules.Solving;

namespace LevelTool.Verbs;

internal static class VerifyVerb
{
    public const string Usage = "verify [--files FILE,FILE...] [--jobs N]   (default: the catalogue compiled into the game, all cores)";

    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        var options = new Options(args);
        var clock = Stopwatch.StartNew();
        var rows = options.Get("files") is string files
            ? CatalogueSource.Files(files.Split(',', StringSplitOptions.RemoveEmptyEntries))
            : CatalogueSource.Compiled();
        var report = new CatalogueCheck(SolverLimits.Default, options.GetInt("jobs", 0) is int j && j > 0 ? j : -1).Run(rows);
        clock.Stop();
        foreach (var violation in report.Violations) output.WriteLine(violation);
        var main = rows.Where(r => r.Kind == "main").ToList();
        var extra = rows.Where(r => r.Kind == "extra").ToList();
        output.WriteLine($"verified {main.Count} main and {extra.Count} extra levels: {main.Sum(r => r.Paths.Count)} and " +
            $"{extra.Sum(r => r.Paths.Count)} paths, {report.StatesExpanded} states expanded, {clock.Elapsed.TotalSeconds:F2} s");
        output.WriteLine(report.Violations.Count == 0 ? "no violations" : $"{report.Violations.Count} violations");
        return report.Violations.Count == 0 ? 0 : 1;
    }
}
