// How a search ended.
namespace Zorvel.Rules.Solving;

public enum SolveStatus
{
    /// <summary>The board can be cleared; the optimum and every shortest solution are known.</summary>
    Solved,
    /// <summary>Every reachable board was seen and none is cleared.</summary>
    NoSolution,
    /// <summary>The search stopped at its state cap before finding a solution.</summary>
    StateCapReached,
    /// <summary>The search stopped at its depth cap before finding a solution.</summary>
    DepthCapReached,
    /// <summary>The search was called off by its caller before it ended.</summary>
    Cancelled,
}
