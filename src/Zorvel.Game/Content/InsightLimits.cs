// How far the insight may search one board before it answers "unknown".
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Content;

public static class InsightLimits
{
    /// <summary>
    /// A million boards is about 40 MB of search memory on the worker and well under a second there;
    /// the largest search of the hand-made levels (a dead end on extra 49) stays under 200 000.
    /// </summary>
    public static SolverLimits Search => new(1_000_000, 64);
}
