// The measuring option's list of the slowest frames: the slowest few, slowest first, each with what was on screen.
using Zorvel.Desktop.Measure;

namespace Zorvel.Desktop.Tests.Measure;

public class SlowFramesTests
{
    [Fact]
    public void Keeps_the_slowest_frames_slowest_first_and_reads_the_title_only_of_those_it_keeps()
    {
        var slow = new SlowFrames(3);
        var titlesRead = 0;
        double[] times = [1, 5, 2, 9, 0.5, 5, 7, 3];
        for (var i = 0; i < times.Length; i++)
            slow.Offer(i + 1, times[i], 0.1, drawn: i % 2 == 0, () => { titlesRead++; return $"screen {i + 1}"; });

        Assert.Equal([4, 7, 2], slow.Slowest.Select(f => f.Number));
        Assert.Equal([9.0, 7.0, 5.0], slow.Slowest.Select(f => f.Milliseconds));
        Assert.Equal("screen 7", slow.Slowest[1].Title);
        Assert.Equal(6, titlesRead); // frames 1 to 4, 6 and 7; 5 and 8 were never among the slowest
        Assert.Contains("#4 9.0 ms (0.1 update, not drawn, \"screen 4\")", slow.ToString());
    }

    [Fact]
    public void Keeping_none_reads_nothing()
    {
        var slow = new SlowFrames(0);
        slow.Offer(1, 50, 1, true, () => throw new InvalidOperationException("read"));
        Assert.Empty(slow.Slowest);
    }
}
