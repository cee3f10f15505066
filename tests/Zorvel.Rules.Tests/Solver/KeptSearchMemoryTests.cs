// What a thread keeps of a large search for its next one: a generator thread keeps it all, the game's insight thread little.
using Zorvel.Rules.Solving;

namespace Zorvel.Rules.Tests.Solver;

public class KeptSearchMemoryTests
{
    [Theory]
    [InlineData(false, 8L << 20, long.MaxValue)] // the default keeps the grown arrays (several MB)
    [InlineData(true, 0, 2L << 20)]              // a thread that asked keeps at most about 1.5 MB
    public void A_reset_after_half_a_million_states_keeps_what_the_thread_asked_for(bool small, long atLeast, long atMost)
    {
        long held = 0;
        var thread = new Thread(() =>
        {
            if (small) Zorvel.Rules.Solving.Solver.KeepOnlySmallSearchesOnThisThread();
            var table = new StateTable();
            for (uint i = 0; i < 500_000; i++) table.Add(PackedState.FromRows(i & 0xFFFFFF, i >> 24, 1, 0, 0, 0), out _);
            table.Reset();
            held = table.HeldBytes;
        });
        thread.Start();
        thread.Join();
        Assert.InRange(held, atLeast, atMost);
    }
}
