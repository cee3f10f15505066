// The insight service's own promises: a cap says "unknown", a newer board cancels an older search.
using System.Collections.Concurrent;
using Zorvel.Game.Content;
using Zorvel.Game.Insight;
using Zorvel.Rules;
using Zorvel.Rules.Levels;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Tests.Insight;

/// <summary>
/// Drives the insight service through Ask, Forget and VerdictArrived on real catalogue levels and
/// checks the verdicts that come back. Extra 49 serves as the slow search and main 1 as the quick
/// one, so a test can rely on one answer still being pending. The last test needs no service: it
/// builds verdicts by hand and checks their arithmetic.
/// </summary>
public class PositionInsightTests
{
    private static int[] Layout(LevelKind kind, int id)
    {
        Assert.True(LevelCatalogue.TryGet(kind, id, out var entry));
        return LevelCatalogue.LoadCodes(entry);
    }

    [Fact]
    public void ASearchStoppedByItsCapIsUnknownNeverADeadEnd()
    {
        var layout = Layout(LevelKind.Extra, 49);
        using var insight = new PositionInsight(new SolverLimits(500, 64));

        var verdict = PositionInsightAgreementTests.AskAndWait(insight, layout, layout);

        Assert.Equal(PositionOutcome.Unknown, verdict.Outcome);
        // With no count known the field holds -1, which must not be read as a number of swipes.
        Assert.Equal(-1, verdict.SwipesLeft);
        Assert.False(verdict.GoalOutOfReach(0, 18));
        Assert.False(verdict.IsDeadEnd);
    }

    [Fact]
    public void ANewerBoardCancelsTheSearchOfAnOlderOne()
    {
        // Extra 49's start takes tens of thousands of boards to solve; main 1's a handful.
        var slow = Layout(LevelKind.Extra, 49);
        var quick = Layout(LevelKind.Main, 1);
        using var insight = new PositionInsight(InsightLimits.Search);
        var arrived = new ConcurrentQueue<PositionVerdict>();
        insight.VerdictArrived += arrived.Enqueue;

        long older = insight.Ask(slow, slow);
        // Relies on the slow search still running right after Ask; nothing is current until an
        // answer arrives.
        Assert.Null(insight.Current);
        var verdict = PositionInsightAgreementTests.AskAndWait(insight, quick, quick);

        // Ids rise by one with each Ask, so older + 1 marks this verdict as the quick board's.
        Assert.Equal(new PositionVerdict(older + 1, PositionOutcome.Clearable, 2), verdict);
        // Gives a late answer from the older search time to show up in the queue.
        Thread.Sleep(200);
        Assert.Equal([verdict], arrived);
    }

    [Fact]
    public void ForgettingTheBoardLeavesNoVerdictAndALateAnswerIsNotShown()
    {
        var layout = Layout(LevelKind.Extra, 49);
        using var insight = new PositionInsight(InsightLimits.Search);
        var first = PositionInsightAgreementTests.AskAndWait(insight, layout, layout);
        Assert.Equal(new PositionVerdict(1, PositionOutcome.Clearable, 18), first);

        insight.Ask(layout, layout);
        insight.Forget();
        Thread.Sleep(200);

        Assert.Null(insight.Current);
    }

    /// <summary>
    /// Swipes made plus swipes left are held against the goal: 2 + 3 = 5 still fits 5, 3 + 3 = 6
    /// does not. A dead end is out of reach even at 0 made, and an unknown never is, even with 9
    /// made.
    /// </summary>
    [Theory]
    [InlineData(PositionOutcome.Clearable, 3, 2, 5, false)]
    [InlineData(PositionOutcome.Clearable, 3, 3, 5, true)]
    [InlineData(PositionOutcome.DeadEnd, -1, 0, 5, true)]
    [InlineData(PositionOutcome.Unknown, -1, 9, 5, false)]
    public void TheGoalIsOutOfReachOnlyWhenTheStepsLeftPassIt(PositionOutcome outcome, int left, int made, int goal, bool expected) =>
        Assert.Equal(expected, new PositionVerdict(1, outcome, left).GoalOutOfReach(made, goal));
}
