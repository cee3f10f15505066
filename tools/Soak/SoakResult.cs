// What one soak run did and saw.
namespace Zorvel.Soak;

public sealed record SoakResult(
    int Seed,
    long Events,
    double Seconds,
    long Frames,
    int Clears,
    int BoardChecks,
    int StuckProbes,
    IReadOnlyDictionary<string, int> EventsPerScreen,
    long ManagedAfterWarmup,
    long ManagedAtEnd,
    string? Failure)
{
    public double EventsPerSecond => Seconds > 0 ? Events / Seconds : 0;

    /// <summary>Managed memory after the first frame, before any event.</summary>
    public long ManagedAtStart { get; init; }

    /// <summary>The most managed memory measured (after a full collection, every 10,000 events past the warm-up, and at the end).</summary>
    public long ManagedPeak { get; init; }
}
