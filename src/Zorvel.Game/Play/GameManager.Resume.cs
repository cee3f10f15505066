// Level play: a level left mid-way is played back to where the player was, with its undo history.
using Zorvel.Game.Resume;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    // Only the first board of a screen resumes; a restart or another level starts from the beginning.
    private bool resumeLooked;

    /// <summary>
    /// Called when a board has been built: when the kept resume point is this level, its moves are played
    /// on the rules (which are deterministic), each recorded for undo, and the views are laid out on the
    /// result, with the step count and the track of the standing moves.
    /// </summary>
    private void ResumeStandingMoves()
    {
        if (resumeLooked) return;
        resumeLooked = true;
        if (LevelResume.Pending() is not { } point || point.Kind != CurrentLevel.Kind || point.Id != currentLevel
            || point.Moves.Length == 0)
        {
            return;
        }
        presenter.ResetAllMovableTileObjects();
        foreach (var letter in point.Moves)
        {
            MoveLetters.TryParse(letter, out var d);
            board.ApplyMove(d);
            board.RecordMove();
        }
        presenter.GenerateMovableTileObejectFromAllTile();
        presenter.PlayStateMarkAnimationOnOneWayTile();
        tracks = point.Moves;
        StepCounter.Instance!.StepCount = point.Moves.Length;
        ChangeButtonColorAndEnabled(undoButton, enableUndoButtonColor, true);
        GameLog.Info($"resumed {point.Kind} level {point.Id} at step {point.Moves.Length}");
    }

    /// <summary>The resume point of the board in play (its level and standing moves).</summary>
    public ResumePoint ResumePointNow => new(CurrentLevel.Kind, currentLevel, tracks);
}
