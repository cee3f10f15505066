// `generate`: designs candidate boards for one slot or fills every designed slot of a pack, from a seed.
using System.Collections.Concurrent;
using Zorvel.LevelTool.Design;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Turns the options into a list of slots from one pack, runs a Generator for each slot in
/// parallel, and writes the resulting boards as text blocks. With --slot the candidates of that
/// slot are all written; with --plan PathBudget.Choose first picks among them so that the path
/// counts meet a total. Bad options and an unusable --out path are reported before any search
/// starts. Progress and problems go to the error stream, which keeps the output stream to the
/// blocks alone.
/// </summary>
internal sealed class GenerateVerb : IVerb
{
    public string Name => "generate";

    public string Summary => "design candidate levels for a slot, or fill every designed slot of a pack";

    public string Help => """
        usage: leveltool generate --slot main:N|extra:N [--seed N] [--count N] [options]
               leveltool generate --plan main|extra [--ids N,N...] [--fixed-paths N] [--seed N] [options]

        --slot: up to --count (4) candidates for one designed slot of the catalogue plan.
        --plan: every designed slot of a pack (or the --ids given), run in parallel, then one
            candidate per slot chosen so that the path counts add up exactly to the pack's total
            less --fixed-paths (the paths the other levels hold: 8 main, 27 extra by default).
        Options: --seed (1), --attempts per slot (400), --climb steps per attempt (400),
            --jobs (all cores), --max-states per search (300000), --against FILE,FILE... (boards
            not to repeat up to symmetry), --out FILE (else standard output).
        Candidates are written in the readable catalogue form, each with a comment giving its seed,
        attempt, optimum, number of shortest solutions, search size and goal band. The same seed
        and options give the same candidates. Progress goes to standard error.

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        var options = new Options(args, ["slot", "plan", "ids", "fixed-paths", "seed", "count", "attempts", "climb", "jobs", "max-states", "against", "out"]);
        var output = io.Out;
        var error = io.Error;
        int seed = options.GetInt("seed", 1);
        int count = options.GetInt("count", 4);
        int attempts = options.GetInt("attempts", 400);
        int climb = options.GetInt("climb", 400);
        int jobs = options.GetInt("jobs", Environment.ProcessorCount);
        // The state cap comes from the user, at least 1, while the depth cap is fixed at 40
        // swipes.
        var limits = new SolverLimits(options.GetInt("max-states", 300_000, min: 1), 40);
        // The output is checked before any work is done, so a wrong path costs nothing.
        var outPath = options.Get("out");
        if (outPath is not null && OutputFile.Problem(outPath) is { } outProblem)
        {
            throw new UsageException($"--out: {outProblem}");
        }

        List<SlotSpec> slots;
        if (options.Has("slot") && (options.Has("plan") || options.Has("ids")))
        {
            throw new UsageException("--slot goes alone: --plan and --ids choose slots of a pack instead");
        }
        if (options.Get("slot") is string slotName)
        {
            var (kind, id) = ParseSlot(slotName);
            slots = (kind == "main" ? CataloguePlan.MainSlots() : CataloguePlan.ExtraSlots()).Where(s => s.Id == id).ToList();
            if (slots.Count == 0) throw new UsageException($"{TokenText.Quote(slotName)} is not a designed slot");
        }
        else if (options.Get("plan") is "main" or "extra")
        {
            slots = (options.Get("plan") == "main" ? CataloguePlan.MainSlots() : CataloguePlan.ExtraSlots()).ToList();
            if (options.Get("ids") is string ids)
            {
                // The ids form a set, so 7,3,7 asks for two slots. One id outside the plan refuses
                // the whole list, and the message names just the first such id.
                var wanted = ParseIds(ids);
                var missing = wanted.Where(id => slots.All(s => s.Id != id)).ToList();
                if (missing.Count > 0)
                {
                    throw new UsageException($"--ids: {options.Get("plan")} {missing[0]} is not a designed slot");
                }
                // Filtering the plan, rather than walking the ids, keeps the slots in plan order
                // however the ids were typed.
                slots = slots.Where(s => wanted.Contains(s.Id)).ToList();
            }
        }
        else throw new UsageException("generate needs --slot or --plan main|extra");

        // Both canonical forms of a board go into the one set, because two boards count as the
        // same when either form matches.
        var taken = new HashSet<string>();
        foreach (var row in CatalogueSource.Files(options.Get("against")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? []))
        {
            var (l, t) = Symmetry.Canonical(row.Codes);
            taken.Add(l);
            taken.Add(t);
        }

        var found = new ConcurrentDictionary<int, List<Candidate>>();
        // ParallelOptions throws on a degree of 0, which GetInt lets through, so --jobs 0 runs as
        // one job.
        Parallel.ForEach(slots, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, jobs) }, slot =>
        {
            // The mask clears the sign bit, so the seed handed to the generator is never negative:
            // a hash of -1 becomes 2147483647.
            int slotSeed = HashCode.Combine(seed, slot.Kind, slot.Id) & int.MaxValue;
            var candidates = new Generator(slot, slotSeed, limits).Run(attempts, climb, count);
            // Workers write here at the same time, hence the concurrent dictionary. The id alone
            // is enough as key because the slots of one run come from a single pack; mixing packs
            // would make main 5 and extra 5 collide.
            found[slot.Id] = candidates;
            // The lock keeps each worker's progress line whole. Lines appear as slots finish, not
            // in plan order.
            lock (error) error.WriteLine($"{slot.Kind} {slot.Id}: {candidates.Count} candidates " +
                $"[{string.Join(' ', candidates.Select(c => $"{c.Goal}/{c.PathCount}"))}]");
        });

        var blocks = new List<string>();
        if (options.Has("plan"))
        {
            // The first slot can speak for the rest, since --plan takes its slots from one pack.
            bool main = slots[0].Kind == "main";
            int fixedPaths = options.GetInt("fixed-paths", main ? 8 : 27);
            // The budget is what the pack total leaves after the paths held elsewhere: a total of
            // 200 with 8 fixed paths would leave 192 for the slots chosen here.
            int total = (main ? CataloguePlan.MainPaths : CataloguePlan.ExtraPaths) - fixedPaths;
            // The pairs are rebuilt in slot order, so the order in which the workers finished does
            // not reach the choice.
            var ordered = slots.Select(s => (s, found[s.Id])).ToList();
            // A null result means no selection meets the total; the verb then returns 1 and writes
            // no blocks, not even for slots that do have candidates.
            var chosen = PathBudget.Choose(ordered, total, taken);
            if (chosen is null)
            {
                error.WriteLine($"no choice of candidates gives exactly {total} paths; generate more (--count) or another seed");
                return 1;
            }
            foreach (var slot in slots)
            {
                // A choice may leave a slot out. That slot is named on the error stream, the
                // others are still written, and the exit code stays 0.
                if (chosen.TryGetValue(slot.Id, out var c)) blocks.Add(Block(slot, c, seed));
                else error.WriteLine($"{slot.Kind} {slot.Id}: no usable candidate");
            }
            error.WriteLine($"chose {chosen.Count} of {slots.Count} slots, {chosen.Values.Sum(c => c.PathCount)} paths (wanted {total})");
        }
        else
        {
            foreach (var c in found[slots[0].Id]) blocks.Add(Block(slots[0], c, seed));
        }

        string text = string.Join('\n', blocks);
        if (outPath is null)
        {
            output.Write(text);
            return 0;
        }
        try
        {
            File.WriteAllText(outPath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // UnauthorizedAccessException does not derive from IOException, so it is wrapped in
            // one; the failure thrown here then carries an IOException in both cases.
            throw new OutputFailedException(e as IOException ?? new IOException(e.Message, e));
        }
        return 0;
    }

    /// <summary>
    /// The comment in the block records the seed given on the command line, not the slotSeed
    /// derived from it.
    /// </summary>
    private static string Block(SlotSpec slot, Candidate c, int seed) => new LevelRow(slot.Kind, slot.Id, c.Goal, c.Result.Paths, c.Codes,
    [
        $"generated: seed {seed}, attempt {c.Attempt}; optimum {c.Goal}, {c.PathCount} shortest, " +
        $"{c.Result.StatesSeen} states; band {slot.GoalMin}-{slot.GoalMax}",
    ]).ToBlock();

    private static (string Kind, int Id) ParseSlot(string text)
    {
        var parts = text.Split(':');
        // The "or" belongs to the pattern, so the length and number tests apply to both words:
        // main:12 gives ("main", 12), while main, main:x and extra:1:2 are refused.
        if (parts.Length == 2 && parts[0] is "main" or "extra" && int.TryParse(parts[1], out int id)) return (parts[0], id);
        throw new UsageException($"{TokenText.Quote(text)} is not main:N or extra:N");
    }

    /// <summary>"N,N,...": every entry a level id; an empty entry or anything else is refused.</summary>
    private static HashSet<int> ParseIds(string text)
    {
        var ids = new HashSet<int>();
        foreach (var part in text.Split(','))
        {
            // NumberStyles.None takes digits only, so "+3" and " 3" fail, as does the empty part
            // in "1,,2"; 0 passes the parse and is stopped by the lower bound.
            if (!int.TryParse(part, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int id) || id < 1)
            {
                throw new UsageException($"--ids wants level ids separated by commas, got {TokenText.Quote(part)} in {TokenText.Quote(text)}");
            }
            ids.Add(id);
        }
        return ids;
    }
}
