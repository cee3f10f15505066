// Whether a kept resume point can be played back on the level as the rules stand.
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

public static class ResumeCheck
{
    /// <summary>
    /// Null when every move of <paramref name="point"/> changes the board of its level and the board is
    /// still in play after the last one; otherwise why not (no such level, a move that changes nothing,
    /// a board cleared on the way). A point the game wrote itself always passes.
    /// </summary>
    public static string? Problem(ResumePoint point)
    {
        ArgumentNullException.ThrowIfNull(point);
        if (point.Kind is not (LevelKind.Main or LevelKind.Extra) || !LevelCatalogue.TryGet(point.Kind, point.Id, out var entry))
        {
            return $"there is no {point.Kind} level {point.Id}";
        }
        var board = new Board();
        board.LoadBoard(LevelCatalogue.LoadCodes(entry));
        for (int i = 0; i < point.Moves.Length; i++)
        {
            if (board.MovableTileIsZero()) return $"the level is cleared before move {i + 1}";
            MoveLetters.TryParse(point.Moves[i], out var d);
            if (!board.ApplyMove(d)) return $"move {i + 1} ({point.Moves[i]}) changes nothing";
        }
        return board.MovableTileIsZero() ? "the moves clear the level" : null;
    }
}
