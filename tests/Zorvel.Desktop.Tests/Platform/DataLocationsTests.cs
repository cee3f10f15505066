// The data folder per platform, and the --data-dir value that overrides it.
using Zorvel.Desktop.Platform;

namespace Zorvel.Desktop.Tests.Platform;

/// <summary>
/// Pins how the config folder is chosen from the host, the environment and the home folder, and how
/// Resolve puts the --data-dir value before it. The host and the variable lookup are passed in, so
/// one machine can test the rules of all three platforms.
/// </summary>
public sealed class DataLocationsTests
{
    /// <summary>
    /// A blank or relative XDG_CONFIG_HOME counts as unset, and macOS ignores even an absolute one.
    /// </summary>
    [Theory]
    [InlineData(HostKind.Unix, "XDG_CONFIG_HOME", "/xdg", "/xdg/zorvel")]
    [InlineData(HostKind.Unix, "XDG_CONFIG_HOME", "", "/home/ann/.config/zorvel")]
    [InlineData(HostKind.Unix, "XDG_CONFIG_HOME", "relative/dir", "/home/ann/.config/zorvel")]
    [InlineData(HostKind.Unix, "NONE", "", "/home/ann/.config/zorvel")]
    [InlineData(HostKind.MacOS, "XDG_CONFIG_HOME", "/xdg", "/home/ann/Library/Application Support/zorvel")]
    [InlineData(HostKind.Windows, "APPDATA", "/roaming", "/roaming/zorvel")]
    [InlineData(HostKind.Windows, "NONE", "", "/home/ann/AppData/Roaming/zorvel")]
    public void The_config_folder_follows_the_platform(HostKind host, string variable, string value, string expected)
    {
        // The lookup knows one variable and gives null for others, so a "NONE" row stands for an
        // environment with nothing set.
        var folder = DataLocations.ConfigFolder(host, name => name == variable ? value : null, "/home/ann");
        // Path separators differ when the tests run on Windows, so they are evened out before
        // comparing.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Fact]
    public void The_option_wins_over_the_config_folder()
    {
        Assert.Equal(Path.GetFullPath("/tmp/zorvel-data"), DataLocations.Resolve("/tmp/zorvel-data"));
        Assert.Equal(DataLocations.ConfigFolder(), DataLocations.Resolve(null));
        // Blank is not "not given": it must never fall back to the player's real folder.
        Assert.Throws<ArgumentException>(() => DataLocations.Resolve("   "));
    }
}
