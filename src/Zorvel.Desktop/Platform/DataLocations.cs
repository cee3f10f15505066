// Where the game keeps its files: the user's configuration folder for the platform, or a --data-dir folder.
namespace Zorvel.Desktop.Platform;

public static class DataLocations
{
    public const string AppFolderName = "zorvel";

    /// <summary>The folder the game's store and settings live in; <paramref name="dataDir"/> (the --data-dir option) wins when given.</summary>
    public static string Resolve(string? dataDir) =>
        string.IsNullOrWhiteSpace(dataDir) ? ConfigFolder() : Path.GetFullPath(dataDir);

    /// <summary>
    /// Linux and other Unix systems: <c>$XDG_CONFIG_HOME/zorvel</c>, else <c>~/.config/zorvel</c>;
    /// Windows: <c>%APPDATA%\zorvel</c>; macOS: <c>~/Library/Application Support/zorvel</c>.
    /// </summary>
    public static string ConfigFolder() => ConfigFolder(
        OperatingSystem.IsWindows() ? HostKind.Windows : OperatingSystem.IsMacOS() ? HostKind.MacOS : HostKind.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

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
