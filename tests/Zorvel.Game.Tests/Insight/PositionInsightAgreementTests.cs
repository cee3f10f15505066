// The insight's verdicts on the boards a player meets, against a brute-force walk of every reachable board.
using Zorvel.Game.Content;
using Zorvel.Game.Insight;
using Zorvel.Rules;
using Zorvel.Rules.Levels;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Tests.Insight;

/// <summary>
/// Checks the verdicts of `PositionInsight` against `ReachableBoards`, which serves as the truth
/// for a level. The boards come from the level's first solution path and from 200 random move
/// sequences, each distinct board kept once. Every board is then put to one shared insight through
/// `AskAndWait`, which waits for the answer before the next question is asked.
/// </summary>
public class PositionInsightAgreementTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<LevelKind, int> Levels => new()
    {
        { LevelKind.Main, 85 },
        { LevelKind.Main, 100 },
        { LevelKind.Extra, 49 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryBoardOnTheSolutionAndOnRandomPlayGetsTheTrueVerdict(LevelKind kind, int id)
    {
        Assert.True(LevelCatalogue.TryGet(kind, id, out var entry));
        var layout = LevelCatalogue.LoadCodes(entry);
        var truth = new ReachableBoards(layout);

        var positions = new Dictionary<string, int[]>();
        // The joined codes are the key, so a board met twice is asked once. The clone is needed
        // because `ApplyMove` changes `codes` in place.
        void Keep(int[] codes) => positions.TryAdd(string.Join(',', codes), (int[])codes.Clone());
        var codes = (int[])layout.Clone();
        Keep(codes);
        foreach (char letter in entry.Paths[0])
        {
            Assert.True(MoveLetters.TryParse(letter, out var d));
            BoardRules.ApplyMove(layout, codes, d);
            Keep(codes);
        }
        // The seed depends only on the level, so a failing board can be met again by running the
        // test again.
        var random = new Random(id * 31 + (int)kind);
        for (int sequence = 0; sequence < 200; sequence++)
        {
            codes = (int[])layout.Clone();
            // The upper bound is exclusive: with a goal of 10 a sequence has 1 to 15 moves, so
            // some go past the goal.
            int length = random.Next(1, entry.Goal + 6);
            for (int m = 0; m < length; m++)
            {
                BoardRules.ApplyMove(layout, codes, (MoveDriection)random.Next(4));
                Keep(codes);
            }
        }

        using var insight = new PositionInsight(InsightLimits.Search);
        int deadEnds = 0;
        foreach (var position in positions.Values)
        {
            var verdict = AskAndWait(insight, layout, position);
            // A negative count stands for a board that can't be cleared, and the insight must
            // report the same number.
            int expected = truth.SwipesLeft(position);
            var outcome = expected < 0 ? PositionOutcome.DeadEnd : PositionOutcome.Clearable;
            Assert.True(outcome == verdict.Outcome && expected == verdict.SwipesLeft,
                $"{kind} {id}, board {string.Join(' ', position)}: expected {outcome} {expected}, insight said {verdict.Outcome} {verdict.SwipesLeft}");
            if (expected < 0) deadEnds++;
        }
        // The range below also has an upper end: a solution of `Goal` letters passes `Goal` + 1
        // boards, start included, and none of those can be a dead end.
        output.WriteLine($"{kind} {id}: {positions.Count} distinct boards of {truth.Count} reachable, {deadEnds} dead ends");
        // The walk must have met both kinds of board, or the comparison proves little.
        Assert.InRange(deadEnds, 1, positions.Count - entry.Goal - 1);
    }

    /// <summary>
    /// Asks about one board and blocks until `Current` holds a verdict, failing after a minute.
    /// </summary>
    internal static PositionVerdict AskAndWait(PositionInsight insight, int[] layout, int[] codes)
    {
        long serial = insight.Ask(layout, codes);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        PositionVerdict? verdict;
        while ((verdict = insight.Current) is null)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"no verdict for question {serial} after a minute");
            Thread.Sleep(1);
        }
        // The serial ties the verdict to this question, so an answer left from the board before
        // can't pass as this one's.
        Assert.Equal(serial, verdict.Value.Serial);
        return verdict.Value;
    }
}
