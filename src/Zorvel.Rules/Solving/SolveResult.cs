// The answer of a search: optimum, number of shortest solutions, the first ones in order, and the search's size.
namespace Zorvel.Rules.Solving;

public sealed record SolveResult(
    SolveStatus Status,
    int Optimal,
    long SolutionCount,
    bool CountSaturated,
    IReadOnlyList<string> Paths,
    int StatesSeen,
    long StatesExpanded,
    int Depth)
{
    public bool Solved => Status == SolveStatus.Solved;
}
