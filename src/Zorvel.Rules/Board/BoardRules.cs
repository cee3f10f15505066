// Headless entry points to the board rules on plain arrays of codes, for tools and solvers.
namespace Zorvel.Rules;

/// <summary>
/// The rules of <see cref="Board"/> on plain row-major arrays of 36 codes. Each call runs the same
/// passes on a board kept per thread, so nothing here is a second implementation of the rules.
/// </summary>
public static class BoardRules
{
    [ThreadStatic]
    private static Board? scratch;

    private static Board Scratch => scratch ??= new Board();

    /// <summary>
    /// Applies one whole move (slides, merges, stop-cell release, eliminations) to a board as a level
    /// starts, with every special cell showing its own code; writes the result back into
    /// <paramref name="codes"/> and returns whether anything changed. After a move, tiles may stand on
    /// special cells and hide their kind: continue with <see cref="ApplyMove(ReadOnlySpan{int}, Span{int}, MoveDriection)"/>.
    /// </summary>
    public static bool ApplyMove(int[] codes, MoveDriection d)
    {
        ArgumentNullException.ThrowIfNull(codes);
        Board board = Scratch;
        board.LoadBoard(codes);
        bool moved = board.ApplyMove(d);
        board.CopyCodesTo(codes);
        return moved;
    }

    /// <summary>
    /// Applies one whole move to the position <paramref name="codes"/> reached on the level whose
    /// starting board is <paramref name="layout"/>; writes the result back and returns whether
    /// anything changed.
    /// </summary>
    public static bool ApplyMove(ReadOnlySpan<int> layout, Span<int> codes, MoveDriection d)
    {
        Board board = Scratch;
        board.LoadPosition(layout, codes);
        bool moved = board.ApplyMove(d);
        board.CopyCodesTo(codes);
        return moved;
    }

    /// <summary>
    /// Plays <paramref name="moves"/> (letters U, D, L, R) from the starting board
    /// <paramref name="start"/>. Returns the final codes, how many moves changed the board, and
    /// whether no movable tile is left.
    /// </summary>
    /// <exception cref="ArgumentException">A letter is not a move, or the board is not 36 tile codes.</exception>
    public static ReplayResult Replay(ReadOnlySpan<int> start, string moves)
    {
        ArgumentNullException.ThrowIfNull(moves);
        if (!MoveLetters.TryValidate(moves, out string error))
        {
            throw new ArgumentException(error, nameof(moves));
        }
        Board board = Scratch;
        board.LoadBoard(start);
        int counted = PlayMoves(board, moves);
        return new ReplayResult(board.GetCodes(), counted, board.MovableTileIsZero());
    }

    /// <summary>
    /// Plays already validated <paramref name="moves"/> on <paramref name="board"/> as it stands and
    /// returns how many of them changed it (a move that changes nothing is not a step).
    /// </summary>
    public static int PlayMoves(Board board, ReadOnlySpan<char> moves)
    {
        int counted = 0;
        foreach (char letter in moves)
        {
            MoveLetters.TryParse(letter, out MoveDriection d);
            if (board.ApplyMove(d))
            {
                counted++;
            }
        }
        return counted;
    }
}
