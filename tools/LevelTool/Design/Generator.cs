// Designs boards for a slot: random layouts climbed towards the slot's goal band, each judged by the solver.
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Design;

/// <summary>
/// An attempt lays out a random region, special cells, relation tiles and the numbers those relations
/// need, then climbs: one random change at a time (move a tile, move or retype a special cell, open or
/// close a cell, swap two cells), kept when the board scores at least as well. The score is how far the
/// optimum is from the goal band and how many shortest solutions exceed the slot's limit; unsolvable
/// boards score worst. A board that reaches score 0 is accepted once it has no dead-weight special cell
/// (dead ones are emptied and the climb goes on), holds every required kind and no satisfied relation
/// at the start. Everything is drawn from one seeded generator, so a seed and a slot give the same boards.
/// </summary>
internal sealed class Generator
{
    private readonly SlotSpec spec;
    private readonly Random rng;
    private readonly int seed;
    private readonly SolverLimits limits;
    private int evaluations;

    public Generator(SlotSpec spec, int seed, SolverLimits limits)
    {
        this.spec = spec;
        this.seed = seed;
        this.limits = limits with { MaxDepth = Math.Min(limits.MaxDepth, spec.GoalMax + 6) };
        rng = new Random(seed);
    }

    public List<Candidate> Run(int attempts, int climbSteps, int want, Func<int[], bool>? accept = null)
    {
        var found = new List<Candidate>();
        for (int attempt = 0; attempt < attempts && found.Count < want; attempt++)
        {
            var board = RandomBoard();
            if (board is null) continue;
            var result = Climb(board, climbSteps);
            if (result is null) continue;
            if (accept is not null && !accept(result.Value.Codes)) continue;
            if (found.Any(f => Symmetry.Canonical(f.Codes) == Symmetry.Canonical(result.Value.Codes))) continue;
            found.Add(new Candidate(result.Value.Codes, result.Value.Result, seed, attempt, evaluations));
        }
        return found;
    }

    private (int[] Codes, SolveResult Result)? Climb(int[] board, int steps)
    {
        double score = Score(board, out var result);
        for (int step = 0; step < steps; step++)
        {
            if (score == 0 && result is not null)
            {
                var dead = Judge.DeadWeight(board, result, limits);
                if (dead.Count == 0)
                {
                    if (Valid(board)) return (board, result);
                }
                else
                {
                    var emptied = (int[])board.Clone();
                    foreach (int i in dead) emptied[i] = 0;
                    if (Valid(emptied))
                    {
                        board = emptied;
                        score = Score(board, out result);
                        continue;
                    }
                }
            }
            var next = Mutate(board);
            if (next is null || !Valid(next)) continue;
            double nextScore = Score(next, out var nextResult);
            if (nextScore >= score || (nextScore > -1000 && rng.NextDouble() < 0.02))
            {
                board = next;
                score = nextScore;
                result = nextResult;
            }
        }
        return null;
    }

    private double Score(int[] board, out SolveResult? result)
    {
        evaluations++;
        if (Judge.HasSettledRelation(board)) { result = null; return -2000; }
        var solved = Solver.Solve(board, limits, spec.MaxPaths);
        result = solved;
        if (!solved.Solved) return -1000;
        double s = 0;
        if (solved.Optimal < spec.GoalMin) s -= 10 * (spec.GoalMin - solved.Optimal);
        if (solved.Optimal > spec.GoalMax) s -= 10 * (solved.Optimal - spec.GoalMax);
        if (solved.SolutionCount > spec.MaxPaths || solved.CountSaturated)
            s -= Math.Min(50, Math.Log2((double)solved.SolutionCount / spec.MaxPaths) + 1);
        return s;
    }

    private bool Valid(int[] board)
    {
        if (Judge.HasOpenBorder(board) != spec.Open || Judge.HasIdleFloor(board)) return false;
        foreach (int code in spec.Required)
            if (!board.Contains(code)) return false;
        foreach (int code in board)
            if (code is not (0 or 1 or 2 or -10) && !spec.Palette.Contains(code)) return false;
        int relations = board.Count(SlotSpec.IsRelation);
        return relations >= spec.RelationsMin && relations <= spec.RelationsMax;
    }

    private (int Lo, int Hi) Bounds => spec.Open ? (0, 5) : (1, 4);

    private int[]? RandomBoard()
    {
        var board = Enumerable.Repeat(-10, 36).ToArray();
        var (lo, hi) = Bounds;
        int rects = rng.Next(1, 4);
        for (int k = 0; k < rects; k++)
        {
            int h = rng.Next(1, hi - lo + 2), w = rng.Next(1, hi - lo + 2);
            if (h * w < 3) { h = Math.Min(hi - lo + 1, h + 1); w = Math.Min(hi - lo + 1, w + 1); }
            int r0 = rng.Next(lo, hi - h + 2), c0 = rng.Next(lo, hi - w + 2);
            for (int r = r0; r < r0 + h; r++)
                for (int c = c0; c < c0 + w; c++) board[r * 6 + c] = 0;
        }
        var specials = spec.Palette.Where(SlotSpec.IsSpecial).ToArray();
        var relations = spec.Palette.Where(SlotSpec.IsRelation).ToArray();
        var place = new List<int>();
        foreach (int code in spec.Required) place.Add(code);
        int extraSpecials = specials.Length == 0 ? 0 : rng.Next(0, 3);
        for (int k = 0; k < extraSpecials; k++) place.Add(specials[rng.Next(specials.Length)]);
        int relationCount = place.Count(SlotSpec.IsRelation);
        int targetRelations = rng.Next(spec.RelationsMin, spec.RelationsMax + 1);
        while (relationCount < targetRelations && relations.Length > 0)
        {
            place.Add(relations[rng.Next(relations.Length)]);
            relationCount++;
        }
        foreach (int rel in place.Where(SlotSpec.IsRelation).ToList())
        {
            bool two = rng.Next(2) == 0;
            var numbers = rel switch
            {
                -11 or -12 => two ? new[] { 2, 2 } : new[] { 1, 1 },
                _ => new[] { 1, 2 },
            };
            foreach (int n in numbers)
            {
                if (n == 2 && rng.NextDouble() < 0.35) { place.Add(1); place.Add(1); }
                else place.Add(n);
            }
        }
        var free = Enumerable.Range(0, 36).Where(i => board[i] == 0).OrderBy(_ => rng.Next()).ToList();
        if (free.Count < place.Count + 2) return null;
        for (int k = 0; k < place.Count; k++) board[free[k]] = place[k];
        return Valid(board) ? board : null;
    }

    private int[]? Mutate(int[] board)
    {
        var next = (int[])board.Clone();
        var (lo, hi) = Bounds;
        int Pick(Func<int, bool> where)
        {
            var cells = Enumerable.Range(0, 36).Where(i => where(next[i])).ToArray();
            return cells.Length == 0 ? -1 : cells[rng.Next(cells.Length)];
        }
        bool InBounds(int i) => i / 6 >= lo && i / 6 <= hi && i % 6 >= lo && i % 6 <= hi;
        switch (rng.Next(6))
        {
            case 0:
            case 1:
            {
                // Move a tile or a special cell onto an empty plain cell.
                int from = Pick(c => c != 0 && c != -10);
                int to = Pick(c => c == 0);
                if (from < 0 || to < 0) return null;
                (next[from], next[to]) = (0, next[from]);
                break;
            }
            case 2:
            {
                // Open a wall next to the region, or close an empty cell.
                int i = rng.Next(36);
                if (!InBounds(i)) return null;
                if (next[i] == -10) next[i] = 0;
                else if (next[i] == 0) next[i] = -10;
                else return null;
                break;
            }
            case 3:
            {
                // Swap two different non-wall cells.
                int a = Pick(c => c != -10), b = Pick(c => c != -10);
                if (a < 0 || b < 0 || next[a] == next[b]) return null;
                (next[a], next[b]) = (next[b], next[a]);
                break;
            }
            case 4:
            {
                // Retype a special cell, add one, or remove one.
                var specials = spec.Palette.Where(SlotSpec.IsSpecial).ToArray();
                if (specials.Length == 0) return null;
                int roll = rng.Next(3);
                if (roll == 0)
                {
                    int i = Pick(SlotSpec.IsSpecial);
                    if (i < 0) return null;
                    next[i] = specials[rng.Next(specials.Length)];
                }
                else if (roll == 1)
                {
                    int i = Pick(c => c == 0);
                    if (i < 0) return null;
                    next[i] = specials[rng.Next(specials.Length)];
                }
                else
                {
                    int i = Pick(SlotSpec.IsSpecial);
                    if (i < 0) return null;
                    next[i] = 0;
                }
                break;
            }
            default:
            {
                // Turn a 2 into a 1 or back, or retype a relation tile.
                var relations = spec.Palette.Where(SlotSpec.IsRelation).ToArray();
                if (rng.Next(2) == 0 && relations.Length > 0)
                {
                    int i = Pick(SlotSpec.IsRelation);
                    if (i < 0) return null;
                    next[i] = relations[rng.Next(relations.Length)];
                }
                else
                {
                    int i = Pick(c => c is 1 or 2);
                    if (i < 0) return null;
                    next[i] = 3 - next[i];
                }
                break;
            }
        }
        return next;
    }
}
