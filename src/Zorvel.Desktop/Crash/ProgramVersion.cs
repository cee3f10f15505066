// The program's version as users see it (zorvel --version, crash reports).
using System.Reflection;

namespace Zorvel.Desktop.Crash;

public static class ProgramVersion
{
    /// <summary>The informational version without the source revision the SDK appends after '+'.</summary>
    public static string Text { get; } = Read();

    private static string Read()
    {
        var info = typeof(ProgramVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(info)) return typeof(ProgramVersion).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        var plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }
}
