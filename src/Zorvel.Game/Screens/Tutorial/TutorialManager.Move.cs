// The tutorial: one move on a page's board, and the reset that follows a merge or an elimination.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Game.BoardView;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Screens;

public sealed partial class TutorialManager
{
    /// <summary>
    /// Plays the move with no step, track or clear test. When tiles merged or were cleared, the page shows the
    /// result for <see cref="waitBeforeReset"/> seconds (swipes are ignored meanwhile) and then restarts itself;
    /// a page button pressed in that pause stops this sequence, and with it the reset.
    /// </summary>
    private IEnumerator MoveCoroutine(MoveDriection md)
    {
        State = GameState.Moving;
        PublicInfo.WillResetTutorialTiles = false;
        yield return presenter.PlayMove(md);
        State = GameState.Playing;
        if (!PublicInfo.WillResetTutorialTiles)
        {
            yield break;
        }
        var noted = App.Time.TimeAsDouble;
        yield return new WaitSeconds(waitBeforeReset);
        yield return new WaitUntil(() => App.Time.TimeAsDouble - noted > waitBeforeReset);
        RestartButtonHandler();
    }

    private void OnMoveResolved(MoveReport report)
    {
        moveMade = report.Moved;
        if (report.Merged)
        {
            PublicInfo.WillResetTutorialTiles = true;
        }
        if (moveMade)
        {
            PlaySound(SoundNames.Move);
        }
    }

    private void OnEliminationStarted()
    {
        State = GameState.Eliminating;
        PublicInfo.WillResetTutorialTiles = true;
    }
}
