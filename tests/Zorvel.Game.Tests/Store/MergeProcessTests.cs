// Two processes saving level results into one folder at once, killed at random moments: the file is never
// spoiled and never holds a result worse than one that was acknowledged on disk.
using System.Diagnostics;
using System.Globalization;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.Tests.Store;

/// <summary>
/// Starts pairs of helper processes that save into one shared folder, and compares the results they
/// report over standard output with the preference file on disk. Each helper is driven in a fixed
/// order: wait for ready, send go, then kill it or wait for its exit, and only then read what it
/// acknowledged. The kill test accepts a file better than the reports, while the test that runs to
/// the end demands exact equality.
/// </summary>
public sealed class MergeProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit creates a new instance for each test, so the random name gives each test its own
    /// folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvel-merge-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Writers_killed_during_their_merges_never_leave_a_worse_result_than_one_they_acknowledged()
    {
        // The fixed seed repeats the same pauses in each run; the moment a kill lands still varies
        // with process timing.
        var random = new Random(4711);
        // Grows over all rounds while the folder stays the same, so a later round may not lose
        // what an earlier one saved.
        var acked = new List<Result>();
        for (var round = 0; round < 12; round++)
        {
            using var first = new MergeChild(folder, seed: 100 + round, rounds: 0);
            using var second = new MergeChild(folder, seed: 200 + round, rounds: 0);
            // Both helpers must be up before either gets its go, or one could do its saving alone
            // and the merges would not overlap.
            Assert.True(first.WaitReady(Patience) && second.WaitReady(Patience), "the helpers did not start: " + first.Errors + second.Errors);
            first.Go();
            second.Go();
            Assert.True(first.WaitFirst(Patience) && second.WaitFirst(Patience), "the helpers saved nothing: " + first.Errors + second.Errors);
            // Pauses of 0 to 39 ms here and 0 to 14 ms below move the kills around, and the second
            // helper may still be saving when the first dies.
            Thread.Sleep(random.Next(0, 40));
            first.Kill();
            Thread.Sleep(random.Next(0, 15));
            second.Kill();
            acked.AddRange(first.Acknowledged);
            acked.AddRange(second.Acknowledged);

            AssertNoWorseThan(acked, $"round {round}");
        }
        // Twelve rounds with at least one result from each of two helpers make 24, so passing
        // needs some helper to have saved more than once before its kill.
        Assert.True(acked.Count > 24, $"only {acked.Count} results were acknowledged");
    }

    [Fact]
    public void Two_processes_saving_to_the_end_keep_the_best_of_everything_either_wrote()
    {
        using var first = new MergeChild(folder, seed: 1, rounds: 60);
        using var second = new MergeChild(folder, seed: 2, rounds: 60);
        Assert.True(first.WaitReady(Patience) && second.WaitReady(Patience), "the helpers did not start");
        first.Go();
        second.Go();
        Assert.Equal(0, first.WaitForExit(Patience));
        Assert.Equal(0, second.WaitForExit(Patience));

        var all = first.Acknowledged.Concat(second.Acknowledged).ToList();
        // Two helpers with 60 rounds each must yield 120 reports; a lost line would make the
        // comparisons below meaningless.
        Assert.Equal(120, all.Count);
        var stored = OnDisk();
        foreach (var level in all.Select(r => r.Level).Distinct())
        {
            var mine = all.Where(r => r.Level == level).ToList();
            // A lower best is better, so the minimum wins, while the other values only grow: bests
            // of 7 and 5 must leave 5, unlocked steps of 2 and 4 must leave 4.
            Assert.Equal(mine.Min(r => r.Best), stored[$"level_{level}_BS"]);
            Assert.Equal(mine.Max(r => r.Unlocked), stored[$"level_{level}_UHS"]);
            Assert.Equal(mine.Max(r => r.Matched), stored[$"level_{level}_MMS"]);
        }
        Assert.Equal(all.Max(r => r.Progress), stored["CurrentProgressLevel"]);
    }

    /// <summary>
    /// Compares with inequalities because a helper can be killed after its save reached the disk
    /// but before it reported it, which leaves the file ahead of the acknowledged results.
    /// </summary>
    private void AssertNoWorseThan(List<Result> acked, string when)
    {
        var stored = OnDisk();
        Assert.Empty(Directory.GetFiles(folder, "prefs.bad-*"));
        foreach (var level in acked.Select(r => r.Level).Distinct())
        {
            var mine = acked.Where(r => r.Level == level).ToList();
            var best = stored[$"level_{level}_BS"];
            // The lower bound of 2 catches a spoiled value such as 0, which would otherwise pass
            // as a very good best.
            Assert.True(best >= 2 && best <= mine.Min(r => r.Best), $"{when}: level {level} best {best}, acknowledged {mine.Min(r => r.Best)}");
            Assert.True(stored[$"level_{level}_UHS"] >= mine.Max(r => r.Unlocked), $"{when}: level {level} unlocked steps went down");
            Assert.True(stored[$"level_{level}_MMS"] >= mine.Max(r => r.Matched), $"{when}: level {level} matched steps went down");
            Assert.Equal(1, stored[$"Level_{level}_Clear"]);
        }
        Assert.True(stored["CurrentProgressLevel"] >= acked.Max(r => r.Progress), $"{when}: progress went down");
    }

    /// <summary>
    /// Parses the file's bytes directly instead of opening a store, and fails with the parser's own
    /// message if they do not parse.
    /// </summary>
    private Dictionary<string, int> OnDisk()
    {
        Assert.True(PrefFileFormat.TryParse(File.ReadAllBytes(Path.Combine(folder, FilePrefStore.FileName)), out var values, out var error), error);
        return values;
    }

    /// <summary>
    /// The fields stand in the order in which a helper prints them; OnLine fills them by position.
    /// </summary>
    private readonly record struct Result(int Level, int Best, int Unlocked, int Matched, int Progress);

    /// <summary>The helper program that saves level results; collects the results it reports as on disk.</summary>
    private sealed class MergeChild : IDisposable
    {
        private readonly Process process;
        private readonly List<Result> acknowledged = [];
        private readonly ManualResetEventSlim ready = new();
        private readonly ManualResetEventSlim first = new();
        private readonly System.Text.StringBuilder errors = new();

        public MergeChild(string folder, int seed, long rounds)
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Passing the arguments as a list keeps a path with spaces in one piece, and the
            // invariant culture keeps the numbers independent of the machine's settings.
            foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "StoreMergeChild.dll"), folder,
                seed.ToString(CultureInfo.InvariantCulture), rounds.ToString(CultureInfo.InvariantCulture) })
            {
                start.ArgumentList.Add(arg);
            }
            process = new Process { StartInfo = start };
            // Output arrives on other threads than the test's, hence the locks around both
            // collections.
            process.OutputDataReceived += (_, e) => OnLine(e.Data);
            process.ErrorDataReceived += (_, e) =>
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            };
            process.Start();
            // Both streams are drained in the background, so a helper cannot stall on a full pipe.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public List<Result> Acknowledged
        {
            get
            {
                lock (acknowledged)
                {
                    // Returns a copy, so the caller can go through it while further lines arrive.
                    return [.. acknowledged];
                }
            }
        }

        public string Errors
        {
            get
            {
                lock (errors)
                {
                    return errors.ToString();
                }
            }
        }

        public bool WaitReady(TimeSpan timeout) => ready.Wait(timeout);

        public bool WaitFirst(TimeSpan timeout) => first.Wait(timeout);

        public void Go()
        {
            process.StandardInput.WriteLine("go");
            process.StandardInput.Flush();
        }

        public void Kill()
        {
            process.Kill(entireProcessTree: true);
            // The wait without a timeout also lets the output handlers finish, so Acknowledged is
            // complete once Kill returns.
            process.WaitForExit();
        }

        public int WaitForExit(TimeSpan timeout)
        {
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                throw new TimeoutException("the merge helper did not finish in time: " + Errors);
            }
            // The timed wait can return before the last output lines are handled; this second call
            // waits for them, or the final reports could be missing from the count.
            process.WaitForExit();
            return process.ExitCode;
        }

        public void Dispose()
        {
            // Reached with a live helper when an assertion fails midway; killing it stops it from
            // writing on into the folder.
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
            }
            process.Dispose();
        }

        private void OnLine(string? line)
        {
            // A null line marks the end of the stream.
            if (line is null)
            {
                return;
            }
            if (line == "ready")
            {
                ready.Set();
                return;
            }
            var p = line.Split(' ');
            // A line cut short by the kill lacks its closing "." and is not counted.
            if (p.Length == 7 && p[0] == "ok" && p[6] == ".")
            {
                // For "ok 3 5 2 4 7 ." the split gives seven parts, and the middle five become
                // level 3, best 5, unlocked 2, matched 4 and progress 7.
                var n = p[1..6].Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
                lock (acknowledged)
                {
                    acknowledged.Add(new Result(n[0], n[1], n[2], n[3], n[4]));
                }
                // Set only after the result is added, so a successful WaitFirst means that
                // Acknowledged is not empty.
                first.Set();
            }
        }
    }
}
