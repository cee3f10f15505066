// Title screen: the one-row demonstration board, built and played on the screen's board presenter.
using System.Collections;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Audio;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Screens;

public sealed partial class CoverManager
{
    private bool generating;

    /// <summary>Empties the six cells and lists them by column.</summary>
    private void SetUpBoard()
    {
        presenter.BoardAlpha = 1f;
        tileListInBoard.Clear();
        for (var c = 0; c < Board.Size; c++)
        {
            var tile = presenter.board.allTiles[0, c];
            tile.Number = 0;
            allTiles[c] = tile;
            tileListInBoard.Add(tile);
        }
    }

    /// <summary>One generation pass of row <paramref name="row"/> of the demonstration; the first one makes the row playable.</summary>
    private IEnumerator GenerateRowCoroutine(int row, bool thenPlay)
    {
        generating = true;
        PlaySound(SoundNames.Click);
        yield return presenter.BuildRow(bluePrint[row]);
        generating = false;
        if (thenPlay)
        {
            State = GameState.Playing;
        }
    }

    /// <summary>Plays move <paramref name="i"/> of the demonstration path once the row is playable.</summary>
    private IEnumerator RunCoroutine(int i)
    {
        RunIsOver = false;
        yield return new WaitUntil(() => State == GameState.Playing);
        yield return new WaitSeconds(intervalTimeInAutoPlay);
        if (MoveLetters.TryParse(path[i], out var md))
        {
            StartSequence(MoveCoroutine(md));
        }
        yield return new WaitUntil(() => State is GameState.Playing or GameState.Clear);
        RunIsOver = true;
    }

    private IEnumerator MoveCoroutine(MoveDriection md)
    {
        State = GameState.Moving;
        PublicInfo.WillResetTutorialTiles = false;
        PlaySound(SoundNames.Move);
        presenter.EliminationStarted = () => State = GameState.Eliminating;
        yield return presenter.PlayMove(md);
        State = presenter.board.MovableTileIsZero() ? GameState.Clear : GameState.Playing;
    }
}
