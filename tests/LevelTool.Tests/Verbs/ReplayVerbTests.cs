// replay: one case from options, batches from standard input, and how bad input is answered.
using Zorvel.Rules;

namespace Zorvel.LevelTool.Tests.Verbs;

/// <summary>
/// Exercises replay in its two modes: a single case given by --board and --moves, and a batch of
/// tab-separated lines on standard input. Cases go through ToolRun in-process, and the tests read
/// back exit code, output lines and error text. Expected boards are partly written out by hand and
/// partly computed with BoardRules, so the verb is held to the same rules as the library. Bad input
/// must exit 2 with one error line.
/// </summary>
public class ReplayVerbTests
{
    /// <summary>
    /// Six rows of six codes. Row 4, counted from 0, holds 1 0 1 0 in columns 1 to 4, and column 4
    /// holds 1, -1, 0 above that last 0. R therefore gathers the two 1s into a 2 at the foot of
    /// column 4, from where U or D clears the board.
    /// </summary>
    private const string LevelOne = "-10 -10 -10 -10 -10 -10 -10 -10 -10 -10 1 -10 -10 -10 -10 -10 -1 -10 -10 -10 -10 -10 0 -10 -10 1 0 1 0 -10 -10 -10 -10 -10 -10 -10";

    /// <summary>
    /// Builds a board of -10 with the given codes laid over it from firstCell on: Walls(7, 0, -9,
    /// 1) fills cells 7, 8 and 9, which are row 1, columns 1 to 3. The codes must fit before cell
    /// 36, or CopyTo throws.
    /// </summary>
    private static string Walls(int firstCell, params int[] codes)
    {
        int[] board = [.. Enumerable.Repeat(-10, 36)];
        codes.CopyTo(board, firstCell);
        return BoardText.Format(board);
    }

    /// <summary>
    /// A move that changes nothing still gets its line, marked "still" and repeating the board, as
    /// U does here after L has put the 2 in column 1.
    /// </summary>
    [Fact]
    public void One_case_prints_a_line_per_move_then_whether_the_board_is_cleared()
    {
        ToolRun run = ToolRun.Of("replay", "--board", LevelOne, "--moves", "RLU");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        Assert.Equal(
            [
                "R\tmoved\t-10 -10 -10 -10 -10 -10 -10 -10 -10 -10 1 -10 -10 -10 -10 -10 -1 -10 -10 -10 -10 -10 0 -10 -10 0 0 0 2 -10 -10 -10 -10 -10 -10 -10",
                "L\tmoved\t-10 -10 -10 -10 -10 -10 -10 -10 -10 -10 1 -10 -10 -10 -10 -10 -1 -10 -10 -10 -10 -10 0 -10 -10 2 0 0 0 -10 -10 -10 -10 -10 -10 -10",
                "U\tstill\t-10 -10 -10 -10 -10 -10 -10 -10 -10 -10 1 -10 -10 -10 -10 -10 -1 -10 -10 -10 -10 -10 0 -10 -10 2 0 0 0 -10 -10 -10 -10 -10 -10 -10",
                "not cleared",
            ],
            run.OutLines);

        Assert.Equal("cleared", ToolRun.Of("replay", "--board", LevelOne, "--moves", "RD").OutLines[^1]);
        // Covers the --name=value form, and shows that an empty move list is a valid case: no move
        // lines, just the final state.
        Assert.Equal(["not cleared"], ToolRun.Of("replay", "--board=" + LevelOne, "--moves=").OutLines);
    }

    [Fact]
    public void A_batch_answers_every_case_with_final_codes_counted_moves_and_state()
    {
        // The first L takes the 1 from cell 9 into cell 8, where the -9 was, and the other three
        // change nothing, so LLLL counts as one move. That line also ends in \r\n, which must not
        // be read as a move.
        string held = Walls(7, 0, -9, 1);
        string input = $"{LevelOne}\tRU\n{LevelOne}\tUUUR\n{held}\tLLLL\r\n{LevelOne}\t\n";
        ToolRun run = ToolRun.OfInput(input, "replay");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Error);
        string[] lines = run.OutLines;
        Assert.Equal(4, lines.Length);

        Assert.EndsWith("\t2\tcleared", lines[0]);
        Assert.DoesNotContain(" 1 ", lines[0]);
        // The three U moves leave the starting board as it is, so UUUR counts only the R.
        Assert.EndsWith("\t1\topen", lines[1]);
        Assert.Equal($"{Walls(7, 0, 1, 0)}\t1\topen", lines[2]);
        Assert.Equal($"{LevelOne}\t0\topen", lines[3]);
    }

    [Fact]
    public void A_batch_agrees_with_the_rules_library_on_many_random_cases()
    {
        // The fixed seed keeps the cases repeatable within a runtime, and repeated entries in the
        // pool weight the draw: 0 fills 3 of the 20 places and 1 fills 2.
        var random = new Random(20240517);
        int[] pool = [0, 0, 0, 1, 1, 2, -1, -2, -3, -4, -5, -6, -7, -8, -9, -10, -10, -11, -12, -13];
        var input = new System.Text.StringBuilder();
        var expected = new List<string>();
        for (int i = 0; i < 300; i++)
        {
            int[] board = [.. Enumerable.Range(0, 36).Select(_ => pool[random.Next(pool.Length)])];
            // Next(12) stops at 11, so move strings run from empty to 11 letters.
            string moves = new([.. Enumerable.Range(0, random.Next(12)).Select(_ => "UDLR"[random.Next(4)])]);
            input.Append(BoardText.Format(board)).Append('\t').Append(moves).Append('\n');
            ReplayResult result = BoardRules.Replay(board, moves);
            expected.Add($"{BoardText.Format(result.Codes)}\t{result.CountedMoves}\t{(result.Cleared ? "cleared" : "open")}");
        }
        ToolRun run = ToolRun.OfInput(input.ToString(), "replay");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(expected, run.OutLines);
    }

    // Arguments, standard input, and a piece of the one-line error.
    public static TheoryData<string[], string, string> BadInput => new()
    {
        { ["replay", "--board", "1 2 0", "--moves", "U"], "", "--board: a board is 36 codes, found 3" },
        { ["replay", "--board", LevelOne + " 0", "--moves", "U"], "", "--board: more than 36 codes" },
        { ["replay", "--board", LevelOne.Replace("-1 ", "3 "), "--moves", "U"], "", "position 17 (row 2, column 4): 3 is not a tile code" },
        { ["replay", "--board", LevelOne.Replace("-1 ", "x "), "--moves", "U"], "", "position 17 (row 2, column 4): 'x' is not an integer" },
        { ["replay", "--board", LevelOne, "--moves", "RUx"], "", "--moves: move 3 is 'x', not one of U, D, L, R" },
        { ["replay", "--board", LevelOne], "", "--board needs --moves" },
        { ["replay", "--moves", "U"], "", "--moves needs --board" },
        { ["replay", "--board", LevelOne, "--moves", "U", "--fast"], "", "unknown option --fast" },
        { ["replay", "--board", LevelOne, "--board", LevelOne, "--moves", "U"], "", "--board is given more than once" },
        { ["replay", "--moves"], "", "--moves needs a value" },
        { ["replay", "extra"], "", "unexpected argument 'extra'" },
        { ["replay"], $"{LevelOne} U", "line 1: expected <36 codes><TAB><moves>, found no tab" },
        { ["replay"], $"{LevelOne}\tU\tD", "line 1: expected <36 codes><TAB><moves>, found more than one tab" },
        { ["slove"], "", "unknown verb 'slove'" },
        { ["help", "slove"], "", "unknown verb 'slove'" },
    };

    /// <summary>
    /// In the messages the position counts from 1 but row and column from 0: the lone -1 is at
    /// index 16, hence position 17, row 2, column 4. Replacing "-1 " with its trailing space leaves
    /// the -10 codes alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadInput))]
    public void Bad_input_gets_one_line_on_standard_error_exit_code_2_and_nothing_on_standard_output(string[] args, string stdin, string message)
    {
        ToolRun run = ToolRun.OfInput(stdin, args);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Out);
        Assert.Contains(message, run.Error);
        Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Answers already written stay, but the bad line gets none, although its first two moves are
    /// valid, and the good fourth line is not reached.
    /// </summary>
    [Fact]
    public void A_bad_line_in_a_batch_stops_it_after_answering_the_lines_before()
    {
        string input = $"{LevelOne}\tRU\n{LevelOne}\tL\n{LevelOne}\tRUQ\n{LevelOne}\tRD\n";
        ToolRun run = ToolRun.OfInput(input, "replay");
        Assert.Equal(2, run.ExitCode);
        Assert.Equal(2, run.OutLines.Length);
        Assert.EndsWith("\tcleared", run.OutLines[0]);
        Assert.EndsWith("\t1\topen", run.OutLines[1]);
        Assert.Equal("leveltool replay: line 3: move 3 is 'Q', not one of U, D, L, R\n", run.Error);
    }
}
