// Caps on a breadth-first search: how many distinct boards it may keep and how many moves deep it may go.
namespace Zorvel.Rules.Solving;

public readonly record struct SolverLimits(int MaxStates, int MaxDepth)
{
    public static SolverLimits Default => new(8_000_000, 64);
}
