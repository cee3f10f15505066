// Random boards and random moves through the engine, checking what must hold after every move and every undo.
using CsCheck;

namespace Zorvel.Rules.Tests.Moves;

/// <summary>
/// Plays random swipes on random 36-cell boards and compares the engine with rules worked out
/// separately here. Each swipe runs as separate steps, so the slide is checked before relations are
/// cleared and the result again afterwards. The starting layout serves throughout as the record of
/// what kind each cell is. A second run on bare codes must give the same board, and at the end the
/// moves are undone one by one against the captured states.
/// </summary>
public class RandomPlayPropertyTests
{
    // Codes drawn with weights that give crowded boards with every kind of cell.
    private static readonly int[] Weighted =
    [
        .. Enumerable.Repeat(0, 10), .. Enumerable.Repeat(1, 8), .. Enumerable.Repeat(2, 4),
        -1, -2, -11, -3, -4, -12, -5, -6, -7, -8, -9, -9, -13, -13, -10, -10, -10, -10,
    ];

    /// <summary>
    /// Picks an index evenly, so a code's share is its number of entries: 0 fills 10 of 40, about a
    /// quarter of the cells, and walls 4 of 40.
    /// </summary>
    private static readonly Gen<int[]> BoardGen = Gen.Int[0, Weighted.Length - 1].Select(i => Weighted[i]).Array[Board.CellCount];

    private static readonly Gen<string> MovesGen = Gen.Char["UDLR"].Array[0, 30].Select(letters => new string(letters));

    [Fact]
    public void Every_move_keeps_the_board_sound_and_undo_restores_every_earlier_state()
    {
        Gen.Select(BoardGen, MovesGen).Sample((layout, moves) =>
        {
            var board = new Board();
            board.LoadBoard(layout);
            board.RecordStartingBoard();
            var states = new List<(int[] Codes, string?[] Tags)> { Capture(board) };
            // A separate copy, because ApplyMove changes it in place while layout must keep naming
            // the cell kinds.
            var scratch = (int[])layout.Clone();

            foreach (char letter in moves)
            {
                MoveLetters.TryParse(letter, out MoveDriection d);
                int[] before = board.GetCodes();

                bool moved = board.MakeMove(d);
                int[] slid = board.GetCodes();
                // The answer must be true exactly when some code changed.
                Assert.Equal(!before.SequenceEqual(slid), moved);
                CheckCells(layout, slid);
                // Runs before Eliminate, since it accounts for every tile and clearing removes
                // some.
                CheckSlide(board, layout, before, slid);

                if (moved)
                {
                    // Stop cells are retagged before the state is recorded and captured, so the
                    // captured tags are those of a finished move. A swipe that moved nothing skips
                    // all of this and adds no state.
                    board.RetagStopCells();
                    board.Eliminate();
                    int[] after = board.GetCodes();
                    CheckCells(layout, after);
                    CheckElimination(layout, slid, after);
                    board.RecordMove();
                    states.Add(Capture(board));
                }

                // The stateless entry point on codes alone must agree with the board that kept its tags.
                Assert.Equal(moved, BoardRules.ApplyMove(layout, scratch, d));
                // Also compared after a swipe that moved nothing, when both must be unchanged.
                Assert.Equal(board.GetCodes(), scratch);
            }

            // There is one state per counted move plus the start, so undoing from state k must
            // land on k - 1, tags included.
            for (int k = states.Count - 1; k > 0; k--)
            {
                Assert.True(board.UndoLastMove());
                (int[] codes, string?[] tags) = Capture(board);
                Assert.Equal(states[k - 1].Codes, codes);
                Assert.Equal(states[k - 1].Tags, tags);
            }
            Assert.False(board.UndoLastMove());
            Assert.Equal(layout, board.GetCodes());
        }, iter: 3000);
    }

    private static (int[] Codes, string?[] Tags) Capture(Board board) =>
        (board.GetCodes(), [.. board.tileListInBoard.Select(t => t.Tag)]);

    /// <summary>Every cell holds a code its kind allows: walls stay walls, special cells show their own code or a tile.</summary>
    private static void CheckCells(int[] layout, int[] codes)
    {
        for (int i = 0; i < Board.CellCount; i++)
        {
            int kind = layout[i], code = codes[i];
            Assert.True(TileCodes.IsTileCode(code) && code <= 2, $"cell {i}: {code}");
            if (kind == TileCodes.Wall)
            {
                Assert.Equal(TileCodes.Wall, code);
            }
            else if (TileCodes.IsFixedKind(kind))
            {
                // A special cell never shows 0: a -9 cell holds -9 or a movable tile.
                Assert.True(code == kind || TileCodes.IsMovable(code), $"cell {i} of kind {kind} holds {code}");
            }
            else
            {
                Assert.False(TileCodes.IsFixedKind(code), $"plain cell {i} holds {code}");
            }
        }
    }

    /// <summary>
    /// A pass only moves and merges tiles: number values and relation tiles are conserved, a held tile
    /// never leaves its holding cell, and the records account for every tile.
    /// </summary>
    private static void CheckSlide(Board board, int[] layout, int[] before, int[] slid)
    {
        // Merging 1 and 1 into 2 keeps this sum, so a lost or doubled number tile shows up.
        static int Value(int[] codes) => codes.Where(c => c is 1 or 2).Sum();
        // Sorted, so relation tiles may change places but not number or kind.
        static string Relations(int[] codes) => string.Join(",", codes.Where(c => TileCodes.IsMovable(c) && c < 0).Order());
        Assert.Equal(Value(before), Value(slid));
        Assert.Equal(Relations(before), Relations(slid));

        // Maps each target cell to the cells whose tiles ended there, with cells numbered row * 6
        // + column.
        var arrivals = new Dictionary<int, List<int>>();
        for (int s = 0; s < Board.CellCount; s++)
        {
            if (!TileCodes.IsMovable(before[s]))
            {
                Assert.Null(board.endPosition[s / 6, s % 6]);
                continue;
            }
            // A tile on a holding cell must have no end position, meaning that it stayed.
            if (layout[s] == TileCodes.StaticTile)
            {
                Assert.Null(board.endPosition[s / 6, s % 6]);
            }
            // No recorded end counts as arriving on its own cell, so unmoved tiles are in the map
            // too.
            CellPosition end = board.endPosition[s / 6, s % 6] ?? new CellPosition(s / 6, s % 6);
            int t = end.Row * 6 + end.Col;
            if (!arrivals.TryGetValue(t, out List<int>? list))
            {
                arrivals[t] = list = [];
            }
            list.Add(s);
        }
        for (int t = 0; t < Board.CellCount; t++)
        {
            CellPosition? from = board.arrivedFrom[t / 6, t % 6];
            if (!TileCodes.IsMovable(slid[t]))
            {
                Assert.False(arrivals.ContainsKey(t), $"a tile was sent to cell {t}, which holds {slid[t]}");
                Assert.Null(from);
                continue;
            }
            // A tile that no source accounts for has no entry, and the lookup throws and fails the
            // test.
            List<int> came = arrivals[t];
            Assert.NotNull(from);
            int origin = from.Value.Row * 6 + from.Value.Col;
            Assert.Contains(origin, came);
            if (came.Count == 1)
            {
                Assert.Equal(before[origin], slid[t]);
            }
            else
            {
                Assert.Equal(2, came.Count);
                Assert.All(came, s => Assert.Equal(1, before[s]));
                Assert.Equal(2, slid[t]);
                // On a merge the recorded origin is the tile from farther away. With 1 0 1 swiped
                // left, cells 0 and 2 both end at 0, and the origin must be 2.
                Assert.Equal(came.Max(s => Math.Abs(s - t)), Math.Abs(origin - t));
            }
        }
    }

    /// <summary>Clearing only empties cells that were in a true relation, and leaves no true relation behind.</summary>
    private static void CheckElimination(int[] layout, int[] slid, int[] after)
    {
        // Taken from the board before clearing, so triples that share a cell are all found at
        // once.
        bool[] inTriple = TrueTriples(slid);
        for (int i = 0; i < Board.CellCount; i++)
        {
            if (slid[i] == after[i])
            {
                Assert.False(inTriple[i], $"cell {i} was in a true relation and is still there");
                continue;
            }
            Assert.True(inTriple[i], $"cell {i} changed without a true relation");
            // An emptied special cell shows its own code again; a plain one becomes 0.
            int emptied = TileCodes.IsFixedKind(layout[i]) ? layout[i] : 0;
            Assert.Equal(emptied, after[i]);
        }
        Assert.DoesNotContain(true, TrueTriples(after));
    }

    /// <summary>The cells of every true relation triple, found independently of the engine.</summary>
    private static bool[] TrueTriples(int[] codes)
    {
        var marked = new bool[Board.CellCount];
        for (int line = 0; line < 6; line++)
        {
            // The middle runs from 1 to 4 because it needs a neighbour on both sides. The same
            // loop reads line as a column for vertical triples and as a row for horizontal ones.
            for (int a = 1; a < 5; a++)
            {
                Mark(codes, marked, (a - 1) * 6 + line, a * 6 + line, (a + 1) * 6 + line, vertical: true);
                Mark(codes, marked, line * 6 + a - 1, line * 6 + a, line * 6 + a + 1, vertical: false);
            }
        }
        return marked;
    }

    private static void Mark(int[] codes, bool[] marked, int first, int middle, int last, bool vertical)
    {
        int x = codes[first], y = codes[last];
        // Each relation code counts in one direction only: 1 -3 2 holds in a row but not in a
        // column. The first cell is the upper or left one.
        bool holds = (codes[middle], vertical) switch
        {
            (-1, true) or (-3, false) => x == 1 && y == 2,
            (-2, true) or (-4, false) => x == 2 && y == 1,
            (-11, true) or (-12, false) => x == y && x is 1 or 2,
            _ => false,
        };
        if (holds)
        {
            // Marks are only ever set, so in 1 -12 1 -12 1 both triples keep the shared middle 1
            // and all five cells are marked.
            marked[first] = marked[middle] = marked[last] = true;
        }
    }
}
