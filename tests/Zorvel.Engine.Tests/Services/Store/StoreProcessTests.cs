// The store across processes: killed writers lose no returned write, and two writers lose none of each other's keys.
using Zorvel.Engine.Services.Store;

namespace Zorvel.Engine.Tests.Services.Store;

/// <summary>
/// Drives helper processes that write to one store folder, then compares the writes they reported
/// with what a fresh store in this process reads back. One test kills a helper at varying moments
/// and carries its expectations from round to round; the other lets two helpers run side by side to
/// their end. Helpers are released only after reporting ready, so start-up time does not eat into
/// the kill delay or the overlap.
/// </summary>
public sealed class StoreProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_writer_killed_without_warning_loses_no_write_that_had_returned()
    {
        const int rounds = 25;
        const int keys = 16;
        // The fixed seed repeats the same delays on each run, though scheduling still shifts the
        // exact moment of the kill.
        var random = new Random(20240607);
        var expected = new Dictionary<string, int>();
        var writesSeen = 0;

        for (var round = 0; round < rounds; round++)
        {
            // Each round has its own key prefix, so keys from earlier rounds are not overwritten
            // and must survive all later kills.
            using var child = new StoreChildProcess(folder.Path, $"r{round}_", keys, writes: 0);
            Assert.True(child.WaitReady(Patience), "the helper did not start: " + child.Errors);
            child.Go();
            Assert.True(child.WaitFirstWrite(Patience), "the helper wrote nothing: " + child.Errors);
            Thread.Sleep(random.Next(0, 60));
            child.Kill();

            foreach (var (key, value) in child.Returned)
            {
                // Reports come in write order, so the last value reported for a key wins.
                expected[key] = value;
                writesSeen++;
            }

            var log = new List<string>();
            var store = new FilePrefStore(folder.Path, log.Add);
            Assert.DoesNotContain(log, line => line.Contains("unreadable"));
            foreach (var (key, value) in expected)
            {
                // A write may have landed after its report was cut off; it can only be a later write of that key.
                var stored = store.GetInt(key, -1);
                // Successive values of one key are 16 apart. If 5 was reported, then 5, 21 or 37
                // passes, while 20 fails the remainder check and -1, the default for a lost key,
                // fails the comparison.
                Assert.True(stored >= value && (stored - value) % keys == 0, $"round {round}: {key} holds {stored}, expected {value} or a later write");
            }
        }

        Assert.Empty(Directory.GetFiles(folder.Path, "prefs.bad-*"));
        // Each round has at least one write, so a total of just 25 would mean that no helper got
        // past its first and the kills proved little.
        Assert.True(writesSeen > rounds, $"only {writesSeen} writes returned over {rounds} rounds");
    }

    [Fact]
    public void Two_processes_writing_at_once_lose_none_of_each_others_keys()
    {
        const int writes = 150;
        // As many keys as writes means that no key is reused, so key A_i must end up holding i.
        using var first = new StoreChildProcess(folder.Path, "A_", writes, writes);
        using var second = new StoreChildProcess(folder.Path, "B_", writes, writes);
        Assert.True(first.WaitReady(Patience) && second.WaitReady(Patience), "the helpers did not start");
        first.Go();
        second.Go();

        Assert.Equal(0, first.WaitForExit(Patience));
        Assert.Equal(0, second.WaitForExit(Patience));

        var store = new FilePrefStore(folder.Path, _ => { });
        // The default is -1 because A_0 and B_0 rightly hold 0, and a default of 0 would hide
        // their loss.
        var missing = Enumerable.Range(0, writes)
            .SelectMany(i => new[] { ($"A_{i}", i), ($"B_{i}", i) })
            .Where(kv => store.GetInt(kv.Item1, -1) != kv.Item2)
            .Select(kv => kv.Item1)
            .ToList();
        Assert.Empty(missing);
        Assert.Equal(writes, first.Returned.Count);
        Assert.Equal(writes, second.Returned.Count);
    }
}
