// replay: plays moves on boards with the game's rules, one case from options or many from standard input.
using System.Globalization;
using System.Text;
using Zorvel.LevelTool.Cli;
using Zorvel.Rules;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Plays move letters on a Board and prints the codes that result. Run picks the mode: with
/// --board, RunOne prints a line after each move; without it, RunBatch answers each line of
/// standard input with one line holding the final board. Both check codes and letters in full
/// before loading the board, so a bad case is never half played.
/// </summary>
internal sealed class ReplayVerb : IVerb
{
    public string Name => "replay";

    public string Summary => "play moves on boards and print the codes after them";

    public string Help => """
        usage: leveltool replay --board "<36 codes>" --moves <letters>
               leveltool replay < cases.tsv

        With --board: prints one line per move letter,
            <letter><TAB><moved|still><TAB><36 codes>
        then "cleared" or "not cleared" (no movable tile left, or some left).

        Without --board: reads cases from standard input, one per line,
            <36 codes><TAB><moves>
        and prints one line per case,
            <36 final codes><TAB><moves that changed the board><TAB><cleared|open>
        The moves field may be empty. The cases are answered in order; at the first bad line the
        tool stops, reports the line number on standard error and exits with 2, so every line of
        standard output answers the input line of the same number.

        Moves are the letters U, D, L, R. Codes are 0, 1, 2 and -1 to -13, row-major.

        """;

    public int Run(VerbArgs args, VerbIo io)
    {
        string? boardText = args.Take("--board");
        string? moves = args.Take("--moves");
        // Both options have to be taken first, since whatever is still left at this point is
        // refused.
        args.RejectRest();

        if (boardText is null)
        {
            // Moves without a board are refused here; otherwise the verb would ignore them and sit
            // waiting for standard input.
            if (moves is not null)
            {
                throw new UsageException("--moves needs --board (cases on standard input carry their own moves)");
            }
            return RunBatch(io);
        }
        if (moves is null)
        {
            throw new UsageException("--board needs --moves");
        }
        return RunOne(boardText, moves, io);
    }

    private static int RunOne(string boardText, string moves, VerbIo io)
    {
        var codes = new int[Board.CellCount];
        if (!BoardText.TryParse(boardText, codes, out string error))
        {
            throw new UsageException($"--board: {error}");
        }
        if (!MoveLetters.TryValidate(moves, out error))
        {
            throw new UsageException($"--moves: {error}");
        }

        var board = new Board();
        board.LoadBoard(codes);
        var line = new StringBuilder(160);
        foreach (char letter in moves)
        {
            // The result can be ignored because TryValidate has already accepted the whole string.
            MoveLetters.TryParse(letter, out MoveDriection d);
            // The board carries over from letter to letter, so each printed line shows the effect
            // of all moves so far. A move that changes nothing still gets its line, marked
            // "still".
            bool moved = board.ApplyMove(d);
            // The codes array is free for reuse here, as the board was loaded from it before the
            // loop.
            board.CopyCodesTo(codes);
            line.Clear().Append(letter).Append('\t').Append(moved ? "moved" : "still").Append('\t');
            BoardText.Append(line, codes);
            io.Out.WriteLine(line);
        }
        io.Out.WriteLine(board.MovableTileIsZero() ? "cleared" : "not cleared");
        return 0;
    }

    private static int RunBatch(VerbIo io)
    {
        // The board, the codes and the line builder are shared by all cases, so each has to be
        // refilled or cleared before it is used again. A case that fails a check ends the run, so
        // no later case sees a half-filled array.
        var board = new Board();
        var codes = new int[Board.CellCount];
        var line = new StringBuilder(160);
        int lineNumber = 0;
        var lines = new LineReader(io.In);
        while (lines.Next() is { } text)
        {
            // Counted before any check, so the first line is 1 and the number in an error message
            // is that of the input line itself.
            lineNumber++;
            ReadOnlySpan<char> span = text.AsSpan();
            if (span.Contains('\r'))
            {
                throw new UsageException($"line {lineNumber}: a carriage return inside the line (lines end with LF or CRLF)");
            }
            int tab = span.IndexOf('\t');
            if (tab < 0)
            {
                throw new UsageException($"line {lineNumber}: expected <36 codes><TAB><moves>, found no tab");
            }
            ReadOnlySpan<char> movesField = span[(tab + 1)..].Trim();
            // The field has been trimmed by now, so this refuses a tab between moves, such as one
            // that starts a third column.
            if (movesField.Contains('\t'))
            {
                throw new UsageException($"line {lineNumber}: expected <36 codes><TAB><moves>, found more than one tab");
            }
            if (!BoardText.TryParse(span[..tab], codes, out string error))
            {
                throw new UsageException($"line {lineNumber}: {error}");
            }
            if (!MoveLetters.TryValidate(movesField, out error))
            {
                throw new UsageException($"line {lineNumber}: {error}");
            }

            board.LoadBoard(codes);
            // PlayMoves returns the count for the second column: the moves that changed the board,
            // which can be fewer than the letters given.
            int counted = BoardRules.PlayMoves(board, movesField);
            board.CopyCodesTo(codes);
            line.Clear();
            BoardText.Append(line, codes);
            line.Append('\t').Append(CultureInfo.InvariantCulture, $"{counted}").Append('\t')
                .Append(board.MovableTileIsZero() ? "cleared" : "open");
            io.Out.WriteLine(line);
        }
        return 0;
    }
}
