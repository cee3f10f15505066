// Per-frame samples of the measuring option, summarised as median, 99th percentile and maximum.
namespace Zorvel.Desktop.Measure;

public sealed class FrameStats(int capacity)
{
    private readonly List<double> _samples = new(capacity);

    public int Count => _samples.Count;

    public void Add(double v) => _samples.Add(v);

    public double Median => Quantile(0.5);
    public double P99 => Quantile(0.99);
    public double Max => _samples.Count == 0 ? 0 : _samples.Max();
    public double Sum => _samples.Sum();

    /// <summary>The nearest-rank quantile (0 when empty).</summary>
    public double Quantile(double q)
    {
        if (_samples.Count == 0) return 0;
        var sorted = _samples.OrderBy(x => x).ToArray();
        var rank = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }
}
