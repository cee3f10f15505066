// Runs the seeded random-input soak on the headless game and checks after every event what must hold.
using System.Diagnostics;
using Zorvel.Engine.Hosting;

namespace Zorvel.Soak;

public static class HeadlessSoak
{
    public sealed record Options(int Seed, long Events)
    {
        /// <summary>Events between the slower checks (the store against the clears seen, ten seconds of quiet).</summary>
        public int ProbeEvery { get; init; } = 500;

        /// <summary>Looks at the game before each slower check (for finding out why one fails); false ends the run there.</summary>
        public Func<HeadlessHost, long, bool>? BeforeProbe { get; init; }

        /// <summary>Where progress lines go; null for none.</summary>
        public Action<string>? Progress { get; init; }
    }

    /// <summary>
    /// Sends <see cref="Options.Events"/> events drawn from the seed. The first broken promise ends the run: its
    /// <see cref="SoakResult.Failure"/> names the seed, the event number, the event and what broke, and running
    /// the same seed again replays it exactly.
    /// </summary>
    public static SoakResult Run(Options o)
    {
        var watch = Stopwatch.StartNew();
        var sdkFolder = Directory.CreateTempSubdirectory("zorvel-soak-sdk-").FullName;
        var host = SoakGame.Create(o.Seed, sdkFolder);
        var random = new Random(o.Seed);
        var input = new SoakInput(host, random);
        var checks = new SoakChecks(host);
        var perScreen = new Dictionary<string, int>(StringComparer.Ordinal);
        var nodesMax = new Dictionary<string, int>(StringComparer.Ordinal);
        var warmup = Math.Min(o.Events / 10, 20_000);
        long managedAfterWarmup = 0, managedPeak = 0, managedStart = 0;
        var lastEvent = "start";
        long n = 0;
        string? failure = null;
        try
        {
            host.Step();
            checks.AfterEvent();
            managedStart = GC.GetTotalMemory(forceFullCollection: true);
            for (n = 1; n <= o.Events; n++)
            {
                lastEvent = input.Next();
                checks.AfterEvent();
                var screen = host.App.Screens.ActiveScreenName;
                perScreen[screen] = perScreen.GetValueOrDefault(screen) + 1;

                if (n % o.ProbeEvery == 0)
                {
                    if (o.BeforeProbe != null && !o.BeforeProbe(host, n)) break;
                    checks.CheckStore();
                    lastEvent = "ten seconds of quiet, then a swipe or a button";
                    checks.CheckNotStuck();
                    checks.CheckStore();
                    GrowthCheck(host, checks, nodesMax, n, warmup);
                }
                if (n == warmup)
                {
                    managedAfterWarmup = GC.GetTotalMemory(forceFullCollection: true);
                    managedPeak = Math.Max(managedPeak, managedAfterWarmup);
                }
                else if (n > warmup && n % (o.ProbeEvery * 20) == 0)
                {
                    var now = GC.GetTotalMemory(forceFullCollection: true);
                    managedPeak = Math.Max(managedPeak, now);
                    // Flat: what a warmed-up game holds may wobble with the screen it is on, not grow with the run.
                    if (now > managedAfterWarmup + Math.Max(16L << 20, managedAfterWarmup / 2))
                        throw new SoakFailure($"managed memory grew from {managedAfterWarmup >> 10} KiB after warm-up to {now >> 10} KiB");
                }
                if (o.Progress != null && n % 50_000 == 0)
                    o.Progress($"{n} events, {watch.Elapsed.TotalSeconds:0} s, {n / watch.Elapsed.TotalSeconds:0} events/s, screen {screen}, {checks.ClearsSeen} levels cleared");
            }
            n = o.Events;
            checks.CheckStore();
        }
        catch (Exception e)
        {
            var what = e is SoakFailure ? e.Message : e.ToString();
            failure = $"seed {o.Seed}, event {n} ({lastEvent}) on \"{host.App.Screens.ActiveScreenName}\": {what}";
        }
        var end = GC.GetTotalMemory(forceFullCollection: true);
        try { Directory.Delete(sdkFolder, recursive: true); } catch (IOException) { }
        return new SoakResult(o.Seed, n, watch.Elapsed.TotalSeconds, host.App.Time.FrameCount, checks.ClearsSeen, checks.BoardChecks,
            checks.StuckProbes, perScreen, managedAfterWarmup, end, failure) { ManagedAtStart = managedStart, ManagedPeak = Math.Max(managedPeak, end) };
    }

    // A screen's node count after warm-up may reach what it reached before, plus a little; a leak keeps growing.
    // A screen or level first seen late takes its first count as its mark.
    private static readonly Dictionary<string, Dictionary<string, int>> NamesAtMark = new(StringComparer.Ordinal);

    private static void GrowthCheck(HeadlessHost host, SoakChecks checks, Dictionary<string, int> max, long n, long warmup)
    {
        // Keyed by the level as well: levels differ in how many tiles they have.
        var gm = host.App.FindFirst<Zorvel.Game.Play.GameManager>();
        var screen = host.App.Screens.ActiveScreenName + (gm != null ? $" level {gm.currentLevel}" : "");
        var count = checks.NodeCount();
        if (!max.TryGetValue(screen, out var seen))
        {
            max[screen] = count;
            NamesAtMark[screen] = checks.NodeNames();
            return;
        }
        if (n > warmup * 2 && count > seen + Math.Max(50, seen / 10))
        {
            var was = NamesAtMark[screen];
            var grew = checks.NodeNames().Select(p => (p.Key, More: p.Value - was.GetValueOrDefault(p.Key))).Where(p => p.More > 0)
                .OrderByDescending(p => p.More).Take(6).Select(p => $"{p.Key} +{p.More}");
            throw new SoakFailure($"the node count of \"{screen}\" grew from at most {seen} to {count}: {string.Join(", ", grew)}");
        }
        if (n <= warmup * 2 && count > seen)
        {
            max[screen] = count;
            NamesAtMark[screen] = checks.NodeNames();
        }
    }
}
