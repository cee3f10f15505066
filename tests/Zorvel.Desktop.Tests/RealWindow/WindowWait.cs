// The waits and readings the real-window tests share: polling a condition, and a window's size from xdotool.
namespace Zorvel.Desktop.Tests.RealWindow;

internal static class WindowWait
{
    /// <summary>Polls <paramref name="condition"/> every 100 ms for up to <paramref name="seconds"/>; its last answer.</summary>
    public static bool WaitFor(Func<bool> condition, int seconds)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < deadline)
        {
            if (condition()) return true;
            Thread.Sleep(100);
        }
        return condition();
    }

    /// <summary>WIDTH and HEIGHT of <c>xdotool getwindowgeometry --shell</c>.</summary>
    public static (int Width, int Height) Geometry(string shell)
    {
        int w = 0, h = 0;
        foreach (var line in shell.Split('\n'))
        {
            if (line.StartsWith("WIDTH=", StringComparison.Ordinal)) w = int.Parse(line[6..]);
            if (line.StartsWith("HEIGHT=", StringComparison.Ordinal)) h = int.Parse(line[7..]);
        }
        return (w, h);
    }
}
