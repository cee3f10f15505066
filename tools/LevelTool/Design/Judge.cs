// The rules a designed board must meet, measured with the solver: optimum, shortest solutions, no dead weight.
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Design;

internal static class Judge
{
    public static bool HasOpenBorder(int[] codes)
    {
        for (int i = 0; i < 36; i++)
        {
            int r = i / 6, c = i % 6;
            if ((r is 0 or 5 || c is 0 or 5) && codes[i] != -10) return true;
        }
        return false;
    }

    /// <summary>
    /// True when some connected patch of non-wall cells holds no tile and no special cell: floor no tile
    /// can ever reach, which only pretends to open the border or widen the board.
    /// </summary>
    public static bool HasIdleFloor(int[] codes)
    {
        var seen = new bool[36];
        var stack = new Stack<int>();
        for (int s = 0; s < 36; s++)
        {
            if (codes[s] == -10 || seen[s]) continue;
            bool live = false;
            seen[s] = true;
            stack.Push(s);
            while (stack.Count > 0)
            {
                int x = stack.Pop();
                if (codes[x] != 0) live = true;
                int r = x / 6, c = x % 6;
                foreach (int y in new[] { r > 0 ? x - 6 : -1, r < 5 ? x + 6 : -1, c > 0 ? x - 1 : -1, c < 5 ? x + 1 : -1 })
                {
                    if (y < 0 || seen[y] || codes[y] == -10) continue;
                    seen[y] = true;
                    stack.Push(y);
                }
            }
            if (!live) return true;
        }
        return false;
    }

    /// <summary>True when the starting board already holds a satisfied relation (it would vanish on the first swipe).</summary>
    public static bool HasSettledRelation(int[] codes)
    {
        var tables = new MoveTables(codes);
        return MoveTables.Clear(tables.Start) != tables.Start;
    }

    /// <summary>
    /// The special cells that are dead weight: turning the cell into an empty one leaves the optimum and
    /// the set of shortest solutions as they were. Returns their indexes.
    /// </summary>
    public static List<int> DeadWeight(int[] codes, SolveResult solved, SolverLimits limits)
    {
        var dead = new List<int>();
        for (int i = 0; i < 36; i++)
        {
            if (!SlotSpec.IsSpecial(codes[i])) continue;
            var changed = (int[])codes.Clone();
            changed[i] = 0;
            // Searching no deeper than the optimum is enough: a deeper optimum is a change.
            var other = Solver.Solve(changed, limits with { MaxDepth = solved.Optimal });
            bool same = other.Solved && other.Optimal == solved.Optimal
                && other.SolutionCount == solved.SolutionCount && !other.CountSaturated
                && other.Paths.SequenceEqual(solved.Paths);
            // A search stopped by the state cap proves nothing, so the cell stays under suspicion.
            if (same || other.Status == SolveStatus.StateCapReached) dead.Add(i);
        }
        return dead;
    }
}
