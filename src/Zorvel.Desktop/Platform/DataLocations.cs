// Where the game keeps its files: the user's configuration folder for the platform, or a --data-dir folder.
namespace Zorvel.Desktop.Platform;

public static class DataLocations
{
    public const string AppFolderName = "zorvel";
    public const string DataDirOption = "--data-dir";

    /// <summary>The folder the game's store and settings live in; <paramref name="dataDir"/> (from the command line) wins when given.</summary>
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
                // The base directory specification ignores a relative XDG_CONFIG_HOME.
                var xdg = environment("XDG_CONFIG_HOME");
                return Path.Combine(!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config"), AppFolderName);
        }
    }

    /// <summary>
    /// Finds <c>--data-dir PATH</c> or <c>--data-dir=PATH</c> among the arguments (the last one counts).
    /// Throws <see cref="ArgumentException"/> when the option has no folder after it.
    /// </summary>
    public static string? FindDataDirOption(IReadOnlyList<string> args)
    {
        string? found = null;
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == DataDirOption)
            {
                if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new ArgumentException($"{DataDirOption} needs a folder after it");
                }
                found = args[++i];
            }
            else if (args[i].StartsWith(DataDirOption + "=", StringComparison.Ordinal))
            {
                found = args[i][(DataDirOption.Length + 1)..];
                if (string.IsNullOrWhiteSpace(found))
                {
                    throw new ArgumentException($"{DataDirOption}= needs a folder after it");
                }
            }
        }
        return found;
    }
}
