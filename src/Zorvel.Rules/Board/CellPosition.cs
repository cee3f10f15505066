// A cell's place on the board, used by the move records to say where a tile started and ended.
namespace Zorvel.Rules;

/// <summary>A board cell by row (0 at the top) and column (0 at the left).</summary>
public readonly record struct CellPosition(int Row, int Col)
{
    public override string ToString() => $"[{Row}, {Col}]";
}
