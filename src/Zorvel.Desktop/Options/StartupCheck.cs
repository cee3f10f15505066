// Checks the options against the languages, the screens and the file system before the window or the store opens.
using Zorvel.Desktop.Platform;

namespace Zorvel.Desktop.Options;

public static class StartupCheck
{
    /// <summary>One line naming the option and what is wrong with it, or null when everything can be used.</summary>
    public static string? Problem(DesktopOptions options, IReadOnlyCollection<string> languages, IReadOnlyCollection<string> screens)
    {
        if (options.Language is { } language && !languages.Contains(language))
        {
            return $"--lang needs one of {string.Join(", ", languages.Select(l => $"\"{l}\""))}; got {OptionText.Quote(language)}";
        }
        if (options.Screen is { } screen && !screens.Contains(screen))
        {
            return $"--screen needs one of {string.Join(", ", screens.Select(n => $"\"{n}\""))}; got {OptionText.Quote(screen)}";
        }
        if (options.Screenshot is { } shot && ScreenshotProblem(shot) is { } why)
        {
            return $"--screenshot: {why}";
        }
        if (options.DataDir is { } dataDir && DataLocations.Problem(dataDir) is { } bad)
        {
            return $"--data-dir: {bad}";
        }
        return null;
    }

    /// <summary>
    /// Why the screenshot cannot be written, or null. An existing file must take writes (it is opened, not
    /// changed); a new one is made and removed again, so nothing is left behind.
    /// </summary>
    public static string? ScreenshotProblem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"{OptionText.Quote(path)} is not a usable path ({e.Message})";
        }
        if (Directory.Exists(full))
        {
            return $"{OptionText.Quote(full)} is a folder";
        }
        // A missing folder is made when the screenshot is saved: its nearest existing parent must be a folder
        // that takes files.
        var folder = Path.GetDirectoryName(full);
        while (folder is not null && !Path.Exists(folder))
        {
            folder = Path.GetDirectoryName(folder);
        }
        if (folder is null || !Directory.Exists(folder))
        {
            return $"the folder of {OptionText.Quote(full)} cannot be made ({OptionText.Quote(folder ?? full)} is not a folder)";
        }
        try
        {
            if (folder != Path.GetDirectoryName(full))
            {
                using (new FileStream(Path.Combine(folder, $".zorvel-probe-{Guid.NewGuid():N}"), FileMode.CreateNew,
                    FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }
            else if (File.Exists(full))
            {
                using (new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, 1))
                {
                }
            }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"cannot write {OptionText.Quote(full)} ({e.Message})";
        }
    }
}
