// Writes what a player can send us after the program stopped on an error it did not expect.
using System.Globalization;
using System.Runtime.InteropServices;

namespace Zorvel.Desktop.Crash;

public static class CrashReport
{
    public const string FilePrefix = "crash-";

    /// <summary>
    /// Writes <c>crash-&lt;UTC time&gt;.txt</c> into <paramref name="folder"/> (made when missing) with the time,
    /// the version, the platform, the exception and <paramref name="logLines"/>; returns its path, or null when
    /// no report could be written there (the caller still shows its message). Never throws.
    /// </summary>
    public static string? Write(string folder, Exception error, IReadOnlyList<string> logLines, DateTime utcNow)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss.fff'Z'", CultureInfo.InvariantCulture);
            var path = Path.Combine(folder, $"{FilePrefix}{stamp}.txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"{FilePrefix}{stamp}-{n}.txt");
            File.WriteAllText(path, Text(error, logLines, utcNow));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    public static string Text(Exception error, IReadOnlyList<string> logLines, DateTime utcNow)
    {
        var w = new StringWriter(CultureInfo.InvariantCulture);
        w.WriteLine("Zorvel crash report");
        w.WriteLine($"time: {utcNow.ToString("yyyy-MM-dd HH:mm:ss.fff 'UTC'", CultureInfo.InvariantCulture)}");
        w.WriteLine($"version: {ProgramVersion.Text}");
        w.WriteLine($"platform: {RuntimeInformation.OSDescription} {RuntimeInformation.OSArchitecture}, .NET {Environment.Version}");
        w.WriteLine();
        w.WriteLine("exception:");
        w.WriteLine(error.ToString());
        w.WriteLine();
        w.WriteLine($"last {logLines.Count} log lines:");
        foreach (var line in logLines) w.WriteLine(line);
        return w.ToString();
    }

    /// <summary>The plain words shown to the player.</summary>
    public static string Message(string? reportPath, bool progressSaved = true) =>
        "Zorvel stopped because of an error it did not expect.\n" +
        (progressSaved ? "Your progress up to now is saved.\n" : "Some of the latest progress could not be saved.\n") +
        (reportPath != null ? $"A report was written to\n{reportPath}" : "(No report could be written.)");
}
