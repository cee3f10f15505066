// How a real-window test reaches a display: the session's DISPLAY, or one virtual X server shared by the test run; or why it cannot.
namespace Zorvel.Desktop.Tests.RealWindow;

internal static class DisplayAccess
{
    public static readonly string? Xvfb = FindOnPath("Xvfb");

    public static readonly bool HasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    // One server for every test that only needs somewhere to draw. Starting a server per program run
    // (as xvfb-run -a does) races when tests run in parallel: two starts pick the same number.
    private static readonly Lazy<VirtualDisplay> Shared = new(() =>
    {
        var display = new VirtualDisplay();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        return display;
    });

    /// <summary>Null when a window can be opened; otherwise the reason it cannot.</summary>
    public static string? Unavailable =>
        !OperatingSystem.IsLinux() && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() ? "unsupported system"
        : HasDisplay || Xvfb != null || !OperatingSystem.IsLinux() ? null
        : "no DISPLAY and no Xvfb on this machine (install the Debian package xvfb)";

    /// <summary>The display a test's window goes to: the session's own, else the shared virtual one.</summary>
    public static string DisplayName =>
        HasDisplay ? Environment.GetEnvironmentVariable("DISPLAY")! : Shared.Value.Name;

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
