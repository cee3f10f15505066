// How a real-window test reaches a display: the session's DISPLAY, or a virtual one through xvfb-run; or why it cannot.
namespace Zorvel.Desktop.Tests.RealWindow;

internal static class DisplayAccess
{
    public static readonly string? XvfbRun = FindOnPath("xvfb-run");

    public static readonly bool HasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Null when a window can be opened; otherwise the reason it cannot.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() ? "unsupported system"
        : HasDisplay || XvfbRun != null || !OperatingSystem.IsLinux() ? null
        : "no DISPLAY and no xvfb-run on this machine (install the Debian packages xvfb and xauth)";

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
