// Where the game keeps its files: the user's configuration folder for the platform, or a --data-dir folder.
namespace Zorvel.Desktop.Platform;

public static class DataLocations
{
    public const string AppFolderName = "zorvel";

    /// <summary>
    /// The folder the game's store and settings live in; <paramref name="dataDir"/> (the --data-dir option) wins
    /// when given. A blank one is refused rather than read as "not given", which would use the player's real folder.
    /// </summary>
    public static string Resolve(string? dataDir)
    {
        if (dataDir is null)
        {
            return ConfigFolder();
        }
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        return Path.GetFullPath(dataDir);
    }

    /// <summary>
    /// Why <paramref name="dataDir"/> cannot hold the game's files, or null when it can. The folder is made when
    /// missing and a file is made and removed in it, so a path that is a file, a device, a folder of the
    /// system's own (such as /proc/self) or a folder without write access is refused before anything else runs.
    /// </summary>
    public static string? Problem(string dataDir)
    {
        if (string.IsNullOrWhiteSpace(dataDir))
        {
            return "needs a folder name";
        }
        string full;
        try
        {
            full = Path.GetFullPath(dataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a usable path ({e.Message})";
        }
        if (File.Exists(full) || (Path.Exists(full) && !Directory.Exists(full)))
        {
            return $"{full} is not a folder";
        }
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".zorvel-probe-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot keep files in {full} ({e.Message})";
        }
    }

    /// <summary>
    /// Linux and other Unix systems: <c>$XDG_CONFIG_HOME/zorvel</c>, else <c>~/.config/zorvel</c>;
    /// Windows: <c>%APPDATA%\zorvel</c>; macOS: <c>~/Library/Application Support/zorvel</c>.
    /// </summary>
    public static string ConfigFolder() => ConfigFolder(
        OperatingSystem.IsWindows() ? HostKind.Windows : OperatingSystem.IsMacOS() ? HostKind.MacOS : HostKind.Unix,
        Environment.GetEnvironmentVariable,
        // Not verified: a home folder that does not exist yet is made, rather than read as "" (the current folder).
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify));

    public static string ConfigFolder(HostKind host, Func<string, string?> environment, string home)
    {
        switch (host)
        {
            case HostKind.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, AppFolderName);
            case HostKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppFolderName);
            default:
                // Under the XDG base directory rules a relative XDG_CONFIG_HOME is ignored.
                var xdg = environment("XDG_CONFIG_HOME");
                return Path.Combine(!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config"), AppFolderName);
        }
    }
}
