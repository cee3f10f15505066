// Checks a whole catalogue: every level's optimum and shortest solutions, and the facts the catalogue keeps as a whole.
using Zorvel.Rules;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Design;

/// <summary>
/// Checks levels in two stages and collects what is wrong as violations instead of stopping at the
/// first. Run gives each row to CheckRow in parallel, which replays the listed paths, solves the
/// board and compares the two, then merges the findings in row order. CheckCatalogue follows on one
/// thread with the rules that need the rows together: numbering, totals, duplicate boards and the
/// rise in difficulty. CheckLevel offers the first stage alone for a single level.
/// </summary>
internal sealed class CatalogueCheck
{
    /// <summary>
    /// A code outside this list makes CheckRow give up on the row before any move is tried.
    /// </summary>
    public static readonly int[] AllCodes = [0, 1, 2, -1, -2, -3, -4, -5, -6, -7, -8, -9, -10, -11, -12, -13];

    private readonly SolverLimits limits;
    private readonly int jobs;

    /// <summary>
    /// The default of -1 means no limit on parallelism; ParallelOptions rejects 0.
    /// </summary>
    public CatalogueCheck(SolverLimits limits, int jobs = -1)
    {
        this.limits = limits;
        this.jobs = jobs;
    }

    /// <summary>
    /// Levels counts the rows given, while Results leaves out malformed boards, so the two can
    /// differ.
    /// </summary>
    public sealed record Report(List<Violation> Violations, int Levels, long StatesExpanded, Dictionary<string, SolveResult> Results);

    public Report Run(IReadOnlyList<LevelRow> rows)
    {
        var violations = new List<Violation>();
        var results = new Dictionary<string, SolveResult>();
        // Each iteration writes only to its own index, so no lock is needed, and merging by index
        // afterwards keeps the report order independent of thread timing.
        var perRow = new List<Violation>[rows.Count];
        var solved = new SolveResult?[rows.Count];
        Parallel.For(0, rows.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, i =>
        {
            perRow[i] = new List<Violation>();
            solved[i] = CheckRow(rows[i], perRow[i]);
        });
        long expanded = 0;
        for (int i = 0; i < rows.Count; i++)
        {
            violations.AddRange(perRow[i]);
            // Null means a malformed board that never reached the solver; a solve that ended
            // without a solution still counts here.
            if (solved[i] is SolveResult r)
            {
                results[rows[i].Name] = r;
                expanded += r.StatesExpanded;
            }
        }
        CheckCatalogue(rows, violations);
        return new Report(violations, rows.Count, expanded, results);
    }

    /// <summary>The rules one level must meet on its own (not its place in the catalogue).</summary>
    public List<Violation> CheckLevel(LevelRow row)
    {
        var v = new List<Violation>();
        CheckRow(row, v);
        return v;
    }

    /// <summary>
    /// Returns null if the board's size or codes are wrong, since the later steps rely on both.
    /// Otherwise it returns the solver's result, even an unsolved one, and adds violations to v as
    /// it goes.
    /// </summary>
    private SolveResult? CheckRow(LevelRow row, List<Violation> v)
    {
        string where = row.Name;
        if (row.Codes.Length != 36) { v.Add(new(where, $"board has {row.Codes.Length} codes, not 36")); return null; }
        var bad = row.Codes.Where(c => !AllCodes.Contains(c)).Distinct().ToArray();
        if (bad.Length > 0) { v.Add(new(where, $"codes not on the board's list: {string.Join(' ', bad)}")); return null; }

        if (row.Kind == "main" && row.Codes.Contains(-13)) v.Add(new(where, "a main level holds a stop cell (-13)"));
        if (row.Kind == "extra" && !row.Codes.Contains(-13)) v.Add(new(where, "an extra level holds no stop cell (-13)"));
        // A kind other than "main" gets the limits of an extra level.
        var (lo, hi) = row.Kind == "main" ? (1, 29) : (3, 20);
        if (row.Goal < lo || row.Goal > hi) v.Add(new(where, $"goal {row.Goal} is outside {lo}-{hi}"));
        int maxPaths = row.Kind == "main" ? 7 : 25;
        if (row.Paths.Count < 1 || row.Paths.Count > maxPaths) v.Add(new(where, $"{row.Paths.Count} paths, allowed 1-{maxPaths}"));

        if (Judge.HasIdleFloor(row.Codes)) v.Add(new(where, "a patch of floor holds no tile and no special cell, so no tile ever reaches it"));

        var tables = new MoveTables(row.Codes);
        foreach (var path in row.Paths)
        {
            if (path.Length != row.Goal) v.Add(new(where, $"path {path} has {path.Length} letters, goal is {row.Goal}"));
            var state = tables.Start;
            // Stops at the first bad letter or idle swipe. The state reached so far is still
            // tested for emptiness below, so one broken path can give several violations.
            for (int k = 0; k < path.Length; k++)
            {
                int dir = MoveTables.Letters.IndexOf(path[k]);
                if (dir < 0) { v.Add(new(where, $"path {path}: '{path[k]}' is not U, D, L or R")); break; }
                if (!tables.TrySwipe(state, dir, out state))
                {
                    v.Add(new(where, $"path {path}: swipe {k + 1} ({path[k]}) moves nothing"));
                    break;
                }
            }
            if (!state.IsEmpty) v.Add(new(where, $"path {path} does not clear the board"));
            // The same path on the game's own board, as a player would swipe it.
            if (path.All(ch => MoveTables.Letters.Contains(ch)))
            {
                // Replays the path through BoardRules as well, so a disagreement between those
                // rules and MoveTables shows up. The letter test above keeps invalid moves out of
                // the replay.
                var replay = BoardRules.Replay(row.Codes, path);
                if (!replay.Cleared || replay.CountedMoves != path.Length)
                    v.Add(new(where, $"path {path} on the game board: {replay.CountedMoves} counted steps, {(replay.Cleared ? "cleared" : "not cleared")}"));
            }
        }

        var result = Solver.Solve(tables, limits);
        // Without a solution there is no optimum or path set to compare, so the remaining checks
        // are skipped.
        if (!result.Solved) { v.Add(new(where, $"solver: {result.Status} after {result.StatesSeen} states")); return result; }
        if (result.Optimal != row.Goal) v.Add(new(where, $"goal {row.Goal} but the optimum is {result.Optimal}"));
        else
        {
            // Paths are compared only once the goal equals the optimum; with a wrong goal the
            // lists would differ anyway. The second condition below also reports a solver that
            // counted more solutions than it returned, even if none of the returned ones is
            // missing.
            var missing = result.Paths.Except(row.Paths).ToList();
            var extra = row.Paths.Except(result.Paths).ToList();
            if (missing.Count > 0 || result.SolutionCount != result.Paths.Count)
                v.Add(new(where, $"{result.SolutionCount} shortest solutions, {row.Paths.Count} listed; missing {string.Join(' ', missing.Take(5))}"));
            if (extra.Count > 0) v.Add(new(where, $"listed paths that are not shortest solutions: {string.Join(' ', extra)}"));
            // Except works on sets and so overlooks repeats: RU listed twice against a single RU
            // gives nothing missing and nothing extra.
            if (row.Paths.Distinct().Count() != row.Paths.Count) v.Add(new(where, "a path is listed twice"));
            // The solver's own order is the reference, and it is compared only when both sides
            // hold the same paths.
            if (missing.Count == 0 && extra.Count == 0 && !row.Paths.SequenceEqual(result.Paths))
                v.Add(new(where, "paths are not in U, D, L, R order"));
        }
        // Rows and columns in the message count from zero: cell 14 is row 2, column 2.
        foreach (int cell in Judge.DeadWeight(row.Codes, result, limits))
            v.Add(new(where, $"code {row.Codes[cell]} at row {cell / 6}, column {cell % 6} is dead weight: " +
                "as an empty cell the level keeps its optimum and shortest solutions"));
        return result;
    }

    /// <summary>
    /// Expects nothing of the rows' order, as it sorts each kind by id itself. Rows of a kind other
    /// than main or extra are ignored here.
    /// </summary>
    private static void CheckCatalogue(IReadOnlyList<LevelRow> rows, List<Violation> v)
    {
        const string all = "catalogue";
        foreach (var (kind, count) in new[] { ("main", 100), ("extra", 50) })
        {
            var ids = rows.Where(r => r.Kind == kind).Select(r => r.Id).ToList();
            var missing = Enumerable.Range(1, count).Except(ids).ToList();
            if (missing.Count > 0) v.Add(new(all, $"{missing.Count} {kind} levels missing: {Ranges(missing)}"));
            foreach (var dup in ids.GroupBy(x => x).Where(g => g.Count() > 1)) v.Add(new(all, $"{kind} {dup.Key} appears {dup.Count()} times"));
            foreach (var odd in ids.Where(x => x < 1 || x > count)) v.Add(new(all, $"{kind} {odd} is outside 1-{count}"));
        }
        var main = rows.Where(r => r.Kind == "main").OrderBy(r => r.Id).ToList();
        var extra = rows.Where(r => r.Kind == "extra").OrderBy(r => r.Id).ToList();

        // The lowest and highest goals must be hit exactly, and the level with lastId must carry
        // the highest. The early return keeps Min and Max from throwing on an empty list.
        void Span(List<LevelRow> list, string kind, int lo, int hi, int lastId)
        {
            if (list.Count == 0) return;
            if (list.Min(r => r.Goal) != lo) v.Add(new(all, $"lowest {kind} goal is {list.Min(r => r.Goal)}, not {lo}"));
            if (list.Max(r => r.Goal) != hi) v.Add(new(all, $"highest {kind} goal is {list.Max(r => r.Goal)}, not {hi}"));
            var last = list.FirstOrDefault(r => r.Id == lastId);
            if (last is not null && last.Goal != hi) v.Add(new(all, $"{kind} {lastId} has goal {last.Goal}, not {hi}"));
        }
        Span(main, "main", 1, 29, 100);
        Span(extra, "extra", 3, 20, 50);

        // These totals are exact, so adding or removing a path, or opening a border on one board,
        // means changing the number here or balancing it in another level.
        int mainPaths = main.Sum(r => r.Paths.Count), extraPaths = extra.Sum(r => r.Paths.Count);
        if (mainPaths != 169) v.Add(new(all, $"main levels hold {mainPaths} paths, not 169"));
        if (extraPaths != 128) v.Add(new(all, $"extra levels hold {extraPaths} paths, not 128"));
        int mainOpen = main.Count(r => Judge.HasOpenBorder(r.Codes)), extraOpen = extra.Count(r => Judge.HasOpenBorder(r.Codes));
        if (mainOpen != 48) v.Add(new(all, $"{mainOpen} main boards have open border cells, not 48"));
        if (extraOpen != 28) v.Add(new(all, $"{extraOpen} extra boards have open border cells, not 28"));
        // The stop cell, -13, is left out because CheckRow forbids it in main levels.
        var unused = AllCodes.Where(c => c != -13 && !main.Any(r => r.Codes.Contains(c))).ToList();
        if (unused.Count > 0) v.Add(new(all, $"codes never used by a main level: {string.Join(' ', unused)}"));

        // Same board up to a rotation or mirror, with the codes as they stand or turned with the board.
        var seen = new Dictionary<string, string>();
        // A row is looked up before its own keys are added, so it cannot match itself. TryAdd
        // keeps the first holder of a key, so a third copy is reported against the first, and an
        // extra level against the main level it repeats.
        foreach (var row in main.Concat(extra))
        {
            var (lit, turned) = Symmetry.Canonical(row.Codes);
            foreach (var key in new[] { lit, turned }.Distinct())
            {
                if (seen.TryGetValue(key, out var other)) { v.Add(new(row.Name, $"same board as {other} up to rotation or mirror")); break; }
            }
            seen.TryAdd(lit, row.Name);
            seen.TryAdd(turned, row.Name);
        }

        // Difficulty: the mean goal rises from each block of ten main levels to the next.
        var means = Enumerable.Range(0, 10)
            .Select(b => main.Where(r => (r.Id - 1) / 10 == b).Select(r => (double)r.Goal).DefaultIfEmpty(double.NaN).Average())
            .ToArray();
        // Integer division puts ids 1-10 in block 0 and id 37 in block 3. An empty block has a NaN
        // mean and is skipped on both sides; equal means count as a failure.
        for (int b = 1; b < 10; b++)
            if (!double.IsNaN(means[b]) && !double.IsNaN(means[b - 1]) && means[b] <= means[b - 1])
                v.Add(new(all, $"mean goal of main {b * 10 + 1}-{b * 10 + 10} ({means[b]:F1}) does not rise above {b * 10 - 9}-{b * 10} ({means[b - 1]:F1})"));

        // New kinds come one at a time, on a short level, and the next two levels use them. The
        // opening levels 1 to 5 bring in four kinds in five levels and are exempt from the last part.
        var known = new HashSet<int> { 0, 1, 2, -10 };
        // Relies on main being sorted by id, since known holds the codes met in earlier levels.
        foreach (var row in main)
        {
            var fresh = row.Codes.Distinct().Where(c => !known.Contains(c)).ToList();
            if (fresh.Count > 1) v.Add(new(row.Name, $"brings in {fresh.Count} new kinds at once: {string.Join(' ', fresh)}"));
            if (fresh.Count > 0)
            {
                double mean = means[(row.Id - 1) / 10];
                // The mean is rounded up: with a block mean of 4.3, goal 5 passes and goal 6 is
                // reported.
                if (row.Goal > Math.Ceiling(mean)) v.Add(new(row.Name, $"brings in {string.Join(' ', fresh)} on goal {row.Goal}, above its block's mean {mean:F1}"));
                // The filter ignores the code and switches the whole check off for levels 1 to 5.
                // A following level that is absent is passed over here, as the numbering check
                // reports it.
                foreach (int code in fresh.Where(_ => row.Id > 5))
                    foreach (var next in main.Where(r => r.Id > row.Id && r.Id <= row.Id + 2))
                        if (!next.Codes.Contains(code)) v.Add(new(next.Name, $"does not build on {code}, brought in by {row.Name}"));
            }
            // Added only after the checks, so a code counts as new in just the first level that
            // holds it.
            known.UnionWith(fresh);
        }
    }

    /// <summary>
    /// Needs ascending ids without repeats, which the caller gets by filtering a range. For 1, 2,
    /// 3, 7 the first run ends at index 2 and gives "1-3", then 7 stands alone: "1-3, 7".
    /// </summary>
    private static string Ranges(List<int> ids)
    {
        var parts = new List<string>();
        for (int i = 0; i < ids.Count;)
        {
            int j = i;
            while (j + 1 < ids.Count && ids[j + 1] == ids[j] + 1) j++;
            parts.Add(i == j ? $"{ids[i]}" : $"{ids[i]}-{ids[j]}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}
