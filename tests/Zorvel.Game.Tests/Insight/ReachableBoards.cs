// A reference for the insight tests: every board reachable on a level, with its exact fewest swipes to a clear.
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Insight;

/// <summary>
/// Built by brute force on the game's own rules (<see cref="BoardRules"/>, not the packed solver): a
/// breadth-first walk over every board reachable from the level's start, then a walk backwards from
/// the cleared boards. A board missing from <see cref="SwipesLeft"/>'s answers can never be cleared.
/// </summary>
internal sealed class ReachableBoards
{
    private readonly Dictionary<string, int> index = new();
    private readonly List<int[]> boards = [];
    private readonly int[] swipesLeft;
    private readonly Board probe = new();

    public ReachableBoards(int[] layout)
    {
        Layout = layout;
        var children = new List<int[]>();
        Add((int[])layout.Clone());
        for (int i = 0; i < boards.Count; i++)
        {
            var moves = new int[4];
            for (int d = 0; d < 4; d++)
            {
                var next = (int[])boards[i].Clone();
                moves[d] = BoardRules.ApplyMove(layout, next, (MoveDriection)d) ? Add(next) : -1;
            }
            children.Add(moves);
        }
        var parents = new List<int>[boards.Count];
        for (int i = 0; i < boards.Count; i++) parents[i] = [];
        for (int i = 0; i < boards.Count; i++)
            foreach (int c in children[i]) if (c >= 0) parents[c].Add(i);
        swipesLeft = new int[boards.Count];
        Array.Fill(swipesLeft, -1);
        var queue = new Queue<int>();
        for (int i = 0; i < boards.Count; i++)
        {
            if (IsCleared(boards[i])) { swipesLeft[i] = 0; queue.Enqueue(i); }
        }
        while (queue.Count > 0)
        {
            int c = queue.Dequeue();
            foreach (int p in parents[c])
            {
                if (swipesLeft[p] >= 0) continue;
                swipesLeft[p] = swipesLeft[c] + 1;
                queue.Enqueue(p);
            }
        }
    }

    public int[] Layout { get; }

    public int Count => boards.Count;

    /// <summary>The fewest swipes that clear a reachable board, or -1 when none does.</summary>
    public int SwipesLeft(int[] codes) =>
        index.TryGetValue(Key(codes), out int i) ? swipesLeft[i] : throw new ArgumentException("not a reachable board");

    private int Add(int[] codes)
    {
        string key = Key(codes);
        if (index.TryGetValue(key, out int i)) return i;
        index[key] = boards.Count;
        boards.Add(codes);
        return boards.Count - 1;
    }

    private bool IsCleared(int[] codes)
    {
        var board = probe;
        board.LoadPosition(Layout, codes);
        return board.MovableTileIsZero();
    }

    private static string Key(int[] codes) => string.Join(',', codes);
}
