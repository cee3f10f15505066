// The CI soak: seeded random input across every screen, headless, with every check after every event.
using Xunit.Abstractions;

namespace Zorvel.Soak.Tests;

/// <summary>
/// Runs the seeded random-input soak without a window and judges it by the report it returns. One
/// theory does a long run with a fixed and a fresh seed, then checks that the run got to the
/// important screens and that its checks took place. The other test shows that a seed repeats its
/// run and that a fault is reported with its seed and event number, which is what makes a CI
/// failure replayable.
/// </summary>
public sealed class HeadlessSoakTests(ITestOutputHelper output)
{
    private const int Events = 20_000;

    public static TheoryData<string> Seeds() => new() { "fixed", "random" };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Twenty_thousand_random_events_break_nothing(string which)
    {
        // The fixed seed gives the same input on each run, while the random one tries new input
        // each time.
        var seed = which == "fixed" ? 20261230 : Random.Shared.Next(1, int.MaxValue);
        // Printed so that a failure in CI can be replayed: soak --seed N --events 20000.
        Console.WriteLine($"headless soak seed: {seed}");
        output.WriteLine($"headless soak seed: {seed}");

        var r = HeadlessSoak.Run(new HeadlessSoak.Options(seed, Events));
        output.WriteLine($"managed memory after warm-up {r.ManagedAfterWarmup >> 10} KiB, at the end {r.ManagedAtEnd >> 10} KiB");

        output.WriteLine($"{r.Events} events, {r.Frames} frames, {r.Clears} levels cleared, {r.BoardChecks} board checks, {r.StuckProbes} quiet probes; " +
                         string.Join(", ", r.EventsPerScreen.Select(p => $"{p.Key} {p.Value}")));
        Assert.True(r.Failure == null, $"{r.Failure}\nreplay: dotnet run -c Release --project tools/Soak -- --seed {seed} --events {Events}");
        // A run that ended early would have a lower count.
        Assert.Equal(Events, r.Events);
        // The stream reached level play and the lists, and the checks at rest really ran.
        Assert.Contains("Main", r.EventsPerScreen.Keys);
        Assert.Contains("LevelList", r.EventsPerScreen.Keys);
        Assert.True(r.BoardChecks > 100, $"only {r.BoardChecks} board checks at rest");
        // One quiet probe is due per 500 events, so 20,000 events must give exactly 40.
        Assert.Equal(Events / 500, r.StuckProbes);
    }

    [Fact]
    public void A_seed_replays_exactly_and_a_failure_names_the_seed_and_the_event()
    {
        var a = HeadlessSoak.Run(new HeadlessSoak.Options(77, 1500));
        var b = HeadlessSoak.Run(new HeadlessSoak.Options(77, 1500));
        Assert.Equal((a.Frames, a.Clears, a.BoardChecks), (b.Frames, b.Clears, b.BoardChecks));
        // Sorted by screen name, so the comparison doesn't rest on the order in which the screens
        // were stored.
        Assert.Equal(a.EventsPerScreen.OrderBy(p => p.Key), b.EventsPerScreen.OrderBy(p => p.Key));

        // The hook throws once the event number reaches 1000. Run must catch that and return it as
        // Failure, with the number in its text, and not let it escape.
        var failed = HeadlessSoak.Run(new HeadlessSoak.Options(77, 1500)
        {
            BeforeProbe = (_, n) => n < 1000 ? true : throw new InvalidOperationException("planted fault"),
        });
        Assert.NotNull(failed.Failure);
        Assert.StartsWith("seed 77, event 1000 (", failed.Failure);
        Assert.Contains("planted fault", failed.Failure);
    }
}
