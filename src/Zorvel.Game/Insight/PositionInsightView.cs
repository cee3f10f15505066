// Level play's side of the insight: asks about every settled board and shows the dead-end notice and the goal mark.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Settings;
using Zorvel.Rules;
using Zorvel.Rules.Levels;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Insight;

/// <summary>
/// The board in play is its level plus the moves that stand (<see cref="GameManager.tracks"/>): the rules
/// are deterministic. Whenever the controller is back at <see cref="GameState.Playing"/> with another
/// level or other moves than last asked, the board is handed to the insight; its verdict is shown only
/// while that board is still the one in play. Nothing here changes the board, the steps or the hints.
/// </summary>
public sealed class PositionInsightView : Component
{
    public const string NoticeNodeName = "DeadEndNoticeText";
    public const string GoalMarkNodeName = "GoalOutOfReachMark";

    private GameManager gm = null!;
    private Node notice = null!;
    private Node goalMark = null!;
    private Node undo = null!;
    private bool noticeOn;
    private bool markOn;
    private LevelKind askedKind;
    private int askedLevel = -1;
    private string? askedTracks;
    private float pulseClock;
    private readonly int[] codes = new int[Board.CellCount];
    private int[] layout = [];
    private int layoutLevel = -1;
    private LevelKind layoutKind;

    /// <summary>The verdict for the board in play, or null while it is searched or nothing is asked.</summary>
    public PositionVerdict? Verdict { get; private set; }

    public bool NoticeShown => notice.ActiveSelf;

    public bool GoalMarkShown => goalMark.ActiveSelf;

    private PositionInsight Insight => RunInsight.Instance;

    protected override void Awake()
    {
        gm = Require<GameManager>();
        notice = App.Require(NoticeNodeName);
        goalMark = App.Require(GoalMarkNodeName);
        undo = App.Require("UndoButton");
        notice.SetActive(false);
        goalMark.SetActive(false);
    }

    protected override void OnEnable()
    {
        noticeOn = App.Services.Prefs.Read(PlayerSettingKeys.DeadEndNotice) == 1;
        markOn = App.Services.Prefs.Read(PlayerSettingKeys.GoalReachMark) == 1;
    }

    protected override void OnDisable()
    {
        if (askedLevel >= 0) Insight.Forget();
        askedLevel = -1;
        Verdict = null;
        undo.AnimScale = Vector2.One;
    }

    protected override void Update()
    {
        if (!noticeOn && !markOn)
        {
            return;
        }
        Verdict = null;
        if (gm.State == GameState.Playing)
        {
            var kind = CurrentLevel.Kind;
            if (askedLevel != gm.currentLevel || askedKind != kind || !string.Equals(askedTracks, gm.tracks, StringComparison.Ordinal))
            {
                askedLevel = gm.currentLevel;
                askedKind = kind;
                askedTracks = gm.tracks;
                if (layoutLevel != gm.currentLevel || layoutKind != kind)
                {
                    layout = BoardText.Flatten(CurrentLevel.Record.BluePrint);
                    (layoutLevel, layoutKind) = (gm.currentLevel, kind);
                }
                gm.board.CopyCodesTo(codes);
                Insight.Ask(layout, codes);
            }
            Verdict = Insight.Current;
        }
        var deadEnd = noticeOn && Verdict is { IsDeadEnd: true };
        var outOfReach = markOn && Verdict is { } v
            && v.GoalOutOfReach(StepCounter.Instance?.StepCount ?? 0, CurrentLevel.Record.stepCounts);
        if (notice.ActiveSelf != deadEnd) notice.SetActive(deadEnd);
        if (goalMark.ActiveSelf != outOfReach) goalMark.SetActive(outOfReach);
        PulseUndo(deadEnd);
    }

    // A soft breath of the undo button's size while the board is a dead end; still under reduced motion.
    private void PulseUndo(bool on)
    {
        if (!on || Motion.Reduced)
        {
            pulseClock = 0;
            if (undo.AnimScale != Vector2.One) undo.AnimScale = Vector2.One;
            return;
        }
        pulseClock += App.Time.UnscaledDeltaTime;
        var phase = pulseClock / InsightLook.UndoPulsePeriod * MathF.Tau;
        var s = 1f + InsightLook.UndoPulseGrowth * 0.5f * (1f - MathF.Cos(phase));
        undo.AnimScale = new Vector2(s, s);
    }
}
