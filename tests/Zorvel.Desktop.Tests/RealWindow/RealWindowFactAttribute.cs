// A test that needs a virtual X server and xdotool; it is skipped, with the reason, where they are missing.
namespace Zorvel.Desktop.Tests.RealWindow;

public sealed class RealWindowFactAttribute : FactAttribute
{
    public RealWindowFactAttribute()
    {
        var missing = new List<string>();
        foreach (var tool in new[] { "Xvfb", "xdotool" })
        {
            if (!OnPath(tool))
            {
                missing.Add(tool);
            }
        }
        if (missing.Count > 0)
        {
            Skip = $"needs {string.Join(" and ", missing)} (apt-get install -y xvfb xdotool)";
        }
    }

    internal static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => File.Exists(Path.Combine(dir, tool)));
}
