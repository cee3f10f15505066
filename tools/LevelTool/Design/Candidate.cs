// A generated board that met its slot, with its measured figures.
using Zorvel.Rules.Solving;

namespace Zorvel.LevelTool.Design;

internal sealed record Candidate(int[] Codes, SolveResult Result, int Seed, int Attempt, int Evaluations)
{
    public int Goal => Result.Optimal;

    public int PathCount => (int)Result.SolutionCount;
}
