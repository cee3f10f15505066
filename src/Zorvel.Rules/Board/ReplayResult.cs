// The outcome of playing a string of moves on a board.
namespace Zorvel.Rules;

/// <summary>Final codes (row-major), the number of moves that changed the board, and whether it is cleared.</summary>
public sealed record ReplayResult(int[] Codes, int CountedMoves, bool Cleared);
