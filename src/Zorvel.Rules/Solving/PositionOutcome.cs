// What the solver can say about a board in play.
namespace Zorvel.Rules.Solving;

public enum PositionOutcome
{
    /// <summary>Some sequence of swipes still clears the board.</summary>
    Clearable,
    /// <summary>Every board reachable from here was seen and none is cleared.</summary>
    DeadEnd,
    /// <summary>The search hit its state or depth cap before it could tell; nothing is claimed.</summary>
    Unknown,
}
