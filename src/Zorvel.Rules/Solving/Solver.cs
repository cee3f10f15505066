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
    public static SolveResult Solve(ReadOnlySpan<int> codes, SolverLimits limits, int pathLimit = int.MaxValue) =>
        Solve(new MoveTables(codes), limits, pathLimit);

    public static SolveResult Solve(MoveTables tables, SolverLimits limits, int pathLimit = int.MaxValue)
    {
        var start = tables.Start;
        if (start.IsEmpty)
            return new SolveResult(SolveStatus.Solved, 0, 1, false, pathLimit > 0 ? [""] : [], 1, 0, 0);

        var seen = new StateTable();
        seen.Add(start, out _);
        var edges = new EdgeList();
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
            }
            expanded += layerEnd - layerStart;
            depth++;
            if (goal >= 0) break;
            layerStart = layerEnd;
            layerEnd = seen.Count;
        }
        if (goal < 0) return Unsolved(SolveStatus.NoSolution, seen.Count, expanded, depth);

        int count = seen.Count;
        var ways = new long[count];
        ways[0] = 1;
        bool saturated = false;
        for (int e = 0; e < edges.Count; e++)
        {
            long sum = ways[edges.Child[e]] + ways[edges.ParentMove[e] >> 2];
            if (sum < 0) { sum = long.MaxValue; saturated = true; }
            ways[edges.Child[e]] = sum;
        }

        // Keep only the edges that lie on some shortest solution, then list solutions from the start.
        var useful = new bool[count];
        useful[goal] = true;
        var forward = new int[count * 4];
        Array.Fill(forward, -1);
        for (int e = edges.Count - 1; e >= 0; e--)
        {
            int child = edges.Child[e];
            if (!useful[child]) continue;
            int parentMove = edges.ParentMove[e];
            useful[parentMove >> 2] = true;
            forward[parentMove] = child;
        }
        var paths = new List<string>();
        var letters = new char[depth];
        Collect(0, 0, forward, letters, goal, paths, pathLimit);
        return new SolveResult(SolveStatus.Solved, depth, ways[goal], saturated, paths, count, expanded, depth);
    }

    private static void Collect(int state, int length, int[] forward, char[] letters, int goal, List<string> paths, int limit)
    {
        if (paths.Count >= limit) return;
        if (state == goal)
        {
            paths.Add(new string(letters, 0, length));
            return;
        }
        for (int d = 0; d < 4; d++)
        {
            int child = forward[state * 4 + d];
            if (child < 0) continue;
            letters[length] = MoveTables.Letters[d];
            Collect(child, length + 1, forward, letters, goal, paths, limit);
            if (paths.Count >= limit) return;
        }
    }

    private static SolveResult Unsolved(SolveStatus status, int seen, long expanded, int depth) =>
        new(status, -1, 0, false, [], seen, expanded, depth);
}
