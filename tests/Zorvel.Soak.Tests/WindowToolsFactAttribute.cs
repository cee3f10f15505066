// A test that drives the desktop program in a real window; skipped, with the reason, where Xvfb, xdotool or xwd is missing.
namespace Zorvel.Soak.Tests;

public sealed class WindowToolsFactAttribute : FactAttribute
{
    public WindowToolsFactAttribute()
    {
        var path = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        var missing = new[] { "Xvfb", "xdotool", "xwd" }.Where(t => !path.Any(d => File.Exists(Path.Combine(d, t)))).ToList();
        if (missing.Count > 0) Skip = $"needs {string.Join(" and ", missing)} (apt-get install -y xvfb xdotool x11-apps)";
    }
}
