// What one played move did to the board, filled in by the presenter as the move runs.
using Zorvel.Rules;

namespace Zorvel.Game.BoardView;

public sealed class MoveReport
{
    public MoveDriection Direction { get; internal set; }

    /// <summary>At least one tile moved (known as soon as the rules have resolved the move).</summary>
    public bool Moved { get; internal set; }

    /// <summary>Two tiles fused into a 2.</summary>
    public bool Merged { get; internal set; }

    /// <summary>Relation triples were cleared.</summary>
    public bool Eliminated { get; internal set; }

    /// <summary>No movable tile is left on the board once the move is over.</summary>
    public bool Cleared { get; internal set; }

    /// <summary>The move and merge animations have ended.</summary>
    public bool MoveComplete { get; internal set; }

    internal void Begin(MoveDriection md)
    {
        Direction = md;
        Moved = Merged = Eliminated = Cleared = MoveComplete = false;
    }
}
