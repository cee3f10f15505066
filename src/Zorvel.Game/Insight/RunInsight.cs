// The one position insight of a run: its worker thread lives as long as the process.
using Zorvel.Game.Content;
using Zorvel.Rules.Solving;

namespace Zorvel.Game.Insight;

public static class RunInsight
{
    private static readonly Lazy<PositionInsight> instance = new(() =>
    {
        var insight = new PositionInsight(InsightLimits.Search);
        insight.VerdictArrived += v => VerdictArrived?.Invoke(v);
        return insight;
    });

    /// <summary>Made on first use; every level-play screen of the run asks it.</summary>
    public static PositionInsight Instance => instance.Value;

    /// <summary>
    /// Raised on the worker thread when a verdict arrives; a host that sleeps while nothing changes wakes
    /// its window here so the notice shows at once.
    /// </summary>
    public static event Action<PositionVerdict>? VerdictArrived;
}
