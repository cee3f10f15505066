// Breadth-first search for the fewest swipes that clear a board, and every swipe sequence that does it in that many.
namespace Zorvel.Rules.Solving;

/// <summary>
/// Searches layer by layer over the swipes that change the board. Only the empty board is cleared, so
/// the first layer that reaches it gives the optimum; the layer is finished so that every edge into it
/// is known. Edges from each layer to the next are kept; they give the number of shortest solutions
/// (paths through this layered graph) and, walked from the start in U, D, L, R order, the solutions
/// themselves in a stable order.
/// </summary>
public static class Solver
{
    /// <summary>
    /// From now on, this thread keeps only a small search's arrays for its next search (about 1.5 MB instead of
    /// about 24 MB): for a thread that solves now and then beside a game, not thousands of boards in a row.
    /// </summary>
    public static void KeepOnlySmallSearchesOnThisThread() => StateTable.KeptBits = 16;

    // How many states are expanded between two looks at the cancellation token.
    private const int CancelCheckMask = 1023;

    public static SolveResult Solve(ReadOnlySpan<int> codes, SolverLimits limits, int pathLimit = int.MaxValue) =>
        Solve(new MoveTables(codes), limits, pathLimit);

    /// <summary>
    /// Solves from the tables' start. A cancelled <paramref name="cancel"/> ends the search within about a
    /// thousand states with <see cref="SolveStatus.Cancelled"/>.
    /// </summary>
    public static SolveResult Solve(MoveTables tables, SolverLimits limits, int pathLimit = int.MaxValue,
        CancellationToken cancel = default) =>
        Solve(tables, tables.Start, limits, pathLimit, cancel);

    /// <summary>Solves from <paramref name="start"/>, a board reached on the tables' level (see <see cref="MoveTables.FromCodes"/>).</summary>
    public static SolveResult Solve(MoveTables tables, PackedState start, SolverLimits limits, int pathLimit = int.MaxValue,
        CancellationToken cancel = default)
    {
        if (start.IsEmpty)
            return new SolveResult(SolveStatus.Solved, 0, 1, false, pathLimit > 0 ? [""] : [], 1, 0, 0);
        var space = SearchSpace.Rent();
        var result = Search(tables, start, limits, pathLimit, space, cancel);
        SearchSpace.Return(space);
        return result;
    }

    private static SolveResult Search(MoveTables tables, PackedState start, SolverLimits limits, int pathLimit,
        SearchSpace space, CancellationToken cancel)
    {
        var seen = space.States;
        var edges = space.Edges;
        seen.Add(start, out _);
        Span<PackedState> next = stackalloc PackedState[4];
        int layerStart = 0, layerEnd = 1, depth = 0;
        long expanded = 0;
        int goal = -1;
        while (layerStart < layerEnd)
        {
            if (depth >= limits.MaxDepth)
                return Unsolved(SolveStatus.DepthCapReached, seen.Count, expanded, depth);
            for (int i = layerStart; i < layerEnd; i++)
            {
                int moved = tables.Expand(seen[i], next);
                for (int d = 0; d < 4; d++)
                {
                    if ((moved & (1 << d)) == 0) continue;
                    int child = seen.Add(next[d], out bool added);
                    if (added || child >= layerEnd) edges.Add(child, i * 4 + d);
                    if (added && next[d].IsEmpty) goal = child;
                }
                if (seen.Count > limits.MaxStates)
                    return Unsolved(SolveStatus.StateCapReached, seen.Count, expanded + i - layerStart + 1, depth);
                if ((i & CancelCheckMask) == 0 && cancel.IsCancellationRequested)
                    return Unsolved(SolveStatus.Cancelled, seen.Count, expanded + i - layerStart + 1, depth);
            }
            expanded += layerEnd - layerStart;
            depth++;
            if (goal >= 0) break;
            layerStart = layerEnd;
            layerEnd = seen.Count;
        }
        if (goal < 0) return Unsolved(SolveStatus.NoSolution, seen.Count, expanded, depth);

        // Walk the edges backwards, layer by layer from the goal: a state's count of ways to the goal is
        // final before any edge into it is met, and a state with none is on no shortest solution. The
        // edges that carry ways are kept by parent and move, to list the solutions from the start.
        var ways = space.Counts(seen.Count);
        ways[goal] = 1;
        bool saturated = false;
        var forward = new Dictionary<int, int>();
        for (int e = edges.Count - 1; e >= 0; e--)
        {
            long onward = ways[edges.Child[e]];
            if (onward == 0) continue;
            int parentMove = edges.ParentMove[e];
            long sum = ways[parentMove >> 2] + onward;
            if (sum < 0) { sum = long.MaxValue; saturated = true; }
            ways[parentMove >> 2] = sum;
            forward[parentMove] = edges.Child[e];
        }
        var paths = new List<string>();
        var letters = new char[depth];
        Collect(0, 0, forward, letters, goal, paths, pathLimit);
        return new SolveResult(SolveStatus.Solved, depth, ways[0], saturated, paths, seen.Count, expanded, depth);
    }

    private static void Collect(int state, int length, Dictionary<int, int> forward, char[] letters, int goal,
        List<string> paths, int limit)
    {
        if (paths.Count >= limit) return;
        if (state == goal)
        {
            paths.Add(new string(letters, 0, length));
            return;
        }
        for (int d = 0; d < 4; d++)
        {
            if (!forward.TryGetValue(state * 4 + d, out int child)) continue;
            letters[length] = MoveTables.Letters[d];
            Collect(child, length + 1, forward, letters, goal, paths, limit);
            if (paths.Count >= limit) return;
        }
    }

    private static SolveResult Unsolved(SolveStatus status, int seen, long expanded, int depth) =>
        new(status, -1, 0, false, [], seen, expanded, depth);
}
