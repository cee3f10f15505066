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
}
