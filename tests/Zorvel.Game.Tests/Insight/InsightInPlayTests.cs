// The insight in level play: the dead-end notice, the undo pulse and the goal mark as a player meets them.
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Insight;
using Zorvel.Game.Play;
using Zorvel.Game.Settings;
using Zorvel.Rules;
using Zorvel.Rules.Levels;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Tests.Insight;

[Collection(nameof(SerialGameCollection))]
public class InsightInPlayTests
{
    private static MainScreenRig Rig(int level, bool notice = true, bool mark = false) =>
        new(level, seed: h =>
        {
            h.Prefs!.SetInt(PlayerSettingKeys.DeadEndNotice.Name, notice ? 1 : 0);
            h.Prefs!.SetInt(PlayerSettingKeys.GoalReachMark.Name, mark ? 1 : 0);
        });

    private static PositionInsightView View(MainScreenRig rig) => rig.Host.App.FindFirst<PositionInsightView>()!;

    /// <summary>Steps frames until the verdict for the board in play has arrived from the worker.</summary>
    private static PositionVerdict Verdict(MainScreenRig rig)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            rig.Host.Step();
            if (View(rig).Verdict is { } v)
            {
                rig.Host.Step();
                return v;
            }
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "no verdict within 30 seconds");
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void ADeadEndOnLevel4ShowsTheNoticeAndPulsesUndoAndUndoTakesBoth()
    {
        var rig = Rig(4);
        Assert.Equal(PositionOutcome.Clearable, Verdict(rig).Outcome);
        Assert.False(View(rig).NoticeShown);

        // R, U, L leaves level 4 with a board that can never be cleared.
        foreach (var m in "RUL") rig.Swipe(m);
        Assert.Equal(PositionOutcome.DeadEnd, Verdict(rig).Outcome);
        Assert.True(View(rig).NoticeShown);
        Assert.Equal("DeadEndNotice", rig.Host.Get<LocalizedText>(PositionInsightView.NoticeNodeName).Phrase);
        var undo = rig.Gm.UndoButton.Node;
        float largest = 1;
        for (int i = 0; i < 90; i++) { rig.Host.Step(); largest = MathF.Max(largest, undo.AnimScale.X); }
        Assert.InRange(largest, 1.03f, 1.07f);

        rig.Key(Key.Z);
        Assert.Equal(PositionOutcome.Clearable, Verdict(rig).Outcome);
        Assert.False(View(rig).NoticeShown);
        Assert.Equal(1f, undo.AnimScale.X);
        Assert.False(View(rig).GoalMarkShown); // off by default
    }

    [Fact]
    public void WithTheNoticeTurnedOffADeadEndShowsNothing()
    {
        var rig = Rig(4, notice: false);
        foreach (var m in "RUL") rig.Swipe(m);
        for (int i = 0; i < 200; i++) { rig.Host.Step(); Thread.Sleep(1); }
        Assert.False(View(rig).NoticeShown);
        Assert.Equal(1f, rig.Gm.UndoButton.Node.AnimScale.X);
    }

    [Fact]
    public void TheGoalMarkComesExactlyWithTheStepThatPutsTheGoalOutOfReach()
    {
        // Level 12 (goal 4): L keeps the goal in reach (3 left); D after it needs 3 more, so 5 in all.
        Assert.True(LevelCatalogue.TryGet(LevelKind.Main, 12, out var entry));
        var layout = LevelCatalogue.LoadCodes(entry);
        var afterLD = BoardRules.Replay(layout, "LD").Codes;
        var tables = new MoveTables(layout);
        var rest = Zorvel.Rules.Solving.Solver.Solve(tables, tables.FromCodes(afterLD), SolverLimits.Default, pathLimit: 1).Paths[0];
        Assert.Equal(3, rest.Length);

        var rig = Rig(12, mark: true);
        var seen = new List<bool>();
        Verdict(rig);
        seen.Add(View(rig).GoalMarkShown);
        foreach (var m in "LD" + rest[..^1])
        {
            rig.Swipe(m);
            Verdict(rig);
            seen.Add(View(rig).GoalMarkShown);
        }
        Assert.Equal([false, false, true, true, true], seen);

        // Taking the wasted step back brings the goal back in reach.
        rig.Key(Key.Z);
        rig.Key(Key.Z);
        rig.Key(Key.Z);
        Verdict(rig);
        Assert.Equal("L", rig.Gm.tracks);
        Assert.False(View(rig).GoalMarkShown);

        // The last step clears the level one over its goal; the mark leaves with the board.
        foreach (var m in "D" + rest) rig.Swipe(m);
        Assert.Equal(GameState.Clear, rig.Gm.State);
        rig.Host.Step();
        Assert.False(View(rig).GoalMarkShown);
        Assert.Equal(0, rig.Prefs.GetInt("Level_12_Goal", 0));
    }
}
