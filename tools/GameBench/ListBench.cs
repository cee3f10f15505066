// Measures the main level list headless: frame time and managed bytes while it scrolls, and what a round trip to a level costs.
using System.Diagnostics;
using Zorvel.Engine.Hosting;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

/// <summary>
/// Sets up a headless game with fifty levels cleared, opens the level list and takes two
/// measurements. The first scrolls the list for a fixed number of frames and records time and
/// allocated bytes; the second goes into a level and back repeatedly, counting frames until each
/// screen is ready. Both collect frame times in one list, which is printed and then cleared between
/// them.
/// </summary>
internal static class ListBench
{
    /// <summary>
    /// Needs at least one trip, since the medians index into the collected samples.
    /// </summary>
    public static void Run(int trips)
    {
        ColdStart.Reset();
        var host = new HeadlessHost(1080, 1920) { FrameTime = 1f / 60f };
        host.App.ThrowOnError = true;
        host.Prefs!.SetInt("CurrentProgressLevel", 51);
        host.Prefs.SetInt("RemindRateCount", 0);   // no rate panel over the list on coming back
        for (var i = 1; i <= 50; i++) host.Prefs.SetInt($"Level_{i}_Clear", 1);
        RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
        GameScreens.RegisterAll(host.App.Screens);
        host.Load(ScreenNames.LevelList);
        // Two seconds of game time for the list to settle before anything is measured.
        for (var i = 0; i < 120; i++) host.App.Frame(host.FrameTime);

        // Scrolling: one wheel step every frame, twenty down then twenty up, over and over.
        var times = new List<double>(4000);
        host.Input.MoveMouse(host.ScreenPointOf("LevelScroll"));
        // Counts this thread's allocations only. The list of times already has room for 4000
        // entries, so adding to it does not grow it and spoil the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var scrollFrames = 4000;
        for (var f = 0; f < scrollFrames; f++)
        {
            host.Input.Scroll(f / 20 % 2 == 0 ? -1 : 1);
            var t = Stopwatch.GetTimestamp();
            host.App.Frame(host.FrameTime);
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        // Read before printing, whose strings would otherwise be counted.
        var scrollBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Print("list while scrolling", times);
        Console.WriteLine($"  managed bytes: {scrollBytes / (double)scrollFrames:0.##} per frame ({scrollBytes} over {scrollFrames} frames)");

        // Round trips: level 3 from the list, Escape back, each until the screen has come to rest.
        times.Clear();
        var tripFrames = new List<double>();
        // Found once and reused, so each trip relies on the list coming back with this button in
        // the same place.
        var button = host.ScreenPointOf("LevelButton_3");
        for (var trip = 0; trip < trips; trip++)
        {
            var frames = 0;
            host.Input.MoveMouse(button);
            host.Input.PressPrimary();
            // A frame runs between press and release, so the game sees the button held down before
            // it is let go.
            Timed(host, times); frames++;
            host.Input.ReleasePrimary();
            // The pattern also fails on null, so this waits both for the manager to exist and for
            // play to begin.
            while (host.App.FindFirst<GameManager>() is not { State: GameState.Playing })
            {
                Timed(host, times); frames++;
                if (frames > 1000) throw new InvalidOperationException($"level 3 did not open; on \"{host.App.Screens.ActiveScreenName}\", last press on {host.App.Ui.LastPressedNode?.PathName}");
            }
            host.Input.PressKey(Zorvel.Engine.Input.Key.Escape);
            Timed(host, times); frames++;
            host.Input.ReleaseKey(Zorvel.Engine.Input.Key.Escape);
            // Has no frame limit of its own; an endless wait is ended by the sample limit in
            // Timed.
            while (host.App.FindFirst<LevelListController>() is not { EntryDone: true })
            {
                Timed(host, times); frames++;
            }
            tripFrames.Add(frames);
            if (frames > 2000) throw new InvalidOperationException($"a round trip took {frames} frames; on \"{host.App.Screens.ActiveScreenName}\"");
        }
        Print($"frames of {trips} round trips list -> level 3 -> list", times);
        tripFrames.Sort();
        // With an even number of trips this takes the upper of the two middle values: of four, the
        // third smallest.
        Console.WriteLine($"  frames per round trip: median {tripFrames[tripFrames.Count / 2]} (1/60 s each)");
    }

    private static void Timed(HeadlessHost host, List<double> times)
    {
        if (times.Count > 2_000_000) throw new InvalidOperationException($"stuck on \"{host.App.Screens.ActiveScreenName}\"");
        var t = Stopwatch.GetTimestamp();
        host.App.Frame(host.FrameTime);
        times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
    }

    private static void Print(string what, List<double> times)
    {
        // Sorts the caller's list in place, so the frame order is lost after printing.
        times.Sort();
        // Nearest-rank quantile: with 4000 samples, p99 is ceil(3960) - 1, index 3959. The clamp
        // keeps the index inside the list for very small or large q.
        double Q(double q) => times[Math.Clamp((int)Math.Ceiling(q * times.Count) - 1, 0, times.Count - 1)];
        Console.WriteLine($"{what}: update per frame (headless, no drawing) median {Q(0.5):0.000} ms, p99 {Q(0.99):0.000} ms, max {times[^1]:0.000} ms");
    }
}
