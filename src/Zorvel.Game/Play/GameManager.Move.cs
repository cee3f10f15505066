// Level play: one move as the controller sees it; the board presenter plays it, the controller counts the step.
using System.Collections;
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Sequences;
using Zorvel.Game.BoardView;
using Zorvel.Game.Screens;
using Zorvel.Engine.Services.Audio;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public sealed partial class GameManager
{
    private IEnumerator MoveCoroutine(MoveDriection md)
    {
        State = GameState.Moving;
        moveDirection = MoveLetters.Letter(md).ToString();
        yield return presenter.PlayMove(md);

        if (presenter.LastMove.Cleared)
        {
            RunSequence(FinishLevelCoroutine());
        }
        else
        {
            State = GameState.Playing;
        }
    }

    /// <summary>The rules have resolved the move: a move that changed the board is a step.</summary>
    private void OnMoveResolved(MoveReport report)
    {
        moveMade = report.Moved;
        if (!moveMade)
        {
            return;
        }
        StepCounter.Instance!.StepCount++;
        tracks += moveDirection;
        PlaySound(SoundNames.Move);
        if (!PublicInfo.DisableSwipeTiles)
        {
            ChangeButtonColorAndEnabled(undoButton, enableUndoButtonColor, true);
        }
    }
}
