// Keeps the resume point of level play up to date: after every move, undo and restart, and gone at a clear.
using Zorvel.Engine.Components;
using Zorvel.Game.Play;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

/// <summary>
/// Watches the controller instead of being called by it: whenever it is back at <see cref="GameState.Playing"/>
/// with another level or other standing moves than last kept, the point is handed to the store (which writes
/// it off the frame thread). A board with no standing moves has nothing to resume; a cleared level neither.
/// </summary>
public sealed class LevelResumeKeeper : Component
{
    private GameManager gm = null!;
    private LevelKind keptKind;
    private int keptLevel = -1;
    private string? keptMoves;

    protected override void Awake() => gm = Require<GameManager>();

    protected override void LateUpdate()
    {
        if (LevelResume.Store is not { } store) return;
        if (gm.State == GameState.Clear)
        {
            if (keptMoves is { Length: > 0 }) store.Clear();
            keptMoves = "";
            return;
        }
        if (gm.State != GameState.Playing) return;
        var kind = CurrentLevel.Kind;
        if (keptLevel == gm.currentLevel && keptKind == kind && string.Equals(keptMoves, gm.tracks, StringComparison.Ordinal)) return;
        bool hadPoint = keptMoves is { Length: > 0 };
        keptLevel = gm.currentLevel;
        keptKind = kind;
        keptMoves = gm.tracks;
        if (keptMoves.Length > 0) store.Save(gm.ResumePointNow);
        else if (hadPoint) store.Clear();
    }
}
