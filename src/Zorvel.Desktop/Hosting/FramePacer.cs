// Keeps a window's frames at the engine's frame rate by sleeping between them, and measures each frame's time.
using System.Diagnostics;

namespace Zorvel.Desktop.Hosting;

/// <summary>
/// Frames start on a fixed schedule of 1/rate seconds; a frame that ran late moves the schedule on rather than
/// rushing the next ones. Sleeping, not spinning, is what keeps an idle window's processor use near zero.
/// A rate of 0 or less means as fast as the screen presents, but never faster than <see cref="IdleRate"/> when a
/// frame was not drawn, since an undrawn frame has no present to wait on.
/// </summary>
internal sealed class FramePacer
{
    public const int IdleRate = 60;

    private long _frameStart = -1;
    private long _next;

    /// <summary>Seconds since the previous frame began (0 for the first); call at the start of each frame.</summary>
    public float BeginFrame(long now)
    {
        var delta = _frameStart < 0 ? 0f : (float)Stopwatch.GetElapsedTime(_frameStart, now).TotalSeconds;
        _frameStart = now;
        return delta;
    }

    /// <summary>Sleeps until the next frame is due at <paramref name="rate"/> frames a second.</summary>
    public void WaitForNextFrame(int rate, bool drew)
    {
        if (rate <= 0 && drew) return;
        var period = (long)(Stopwatch.Frequency / (double)(rate > 0 ? rate : IdleRate));
        var now = Stopwatch.GetTimestamp();
        _next = _next == 0 || now - _next > period ? _frameStart + period : _next + period;
        var wait = _next - now;
        if (wait <= 0) return;
        Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    }
}
