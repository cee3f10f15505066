// The data folder per platform, and the --data-dir option that overrides it.
using Zorvel.Desktop.Platform;

namespace Zorvel.Desktop.Tests.Platform;

public sealed class DataLocationsTests
{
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
        var folder = DataLocations.ConfigFolder(host, name => name == variable ? value : null, "/home/ann");
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--data-dir", "/tmp/z" }, "/tmp/z")]
    [InlineData(new[] { "--data-dir=/tmp/z", "--windowed" }, "/tmp/z")]
    [InlineData(new[] { "--data-dir", "/a", "--data-dir", "/b" }, "/b")]
    public void The_data_dir_option_is_found(string[] args, string? expected)
    {
        Assert.Equal(expected, DataLocations.FindDataDirOption(args));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "--other")]
    [InlineData("--data-dir=")]
    public void A_data_dir_option_without_a_folder_is_refused(params string[] args)
    {
        var error = Assert.Throws<ArgumentException>(() => DataLocations.FindDataDirOption(args));
        Assert.Contains("--data-dir", error.Message);
    }

    [Fact]
    public void The_option_wins_over_the_config_folder()
    {
        Assert.Equal(Path.GetFullPath("/tmp/zorvel-data"), DataLocations.Resolve("/tmp/zorvel-data"));
        Assert.Equal(DataLocations.ConfigFolder(), DataLocations.Resolve(null));
    }
}
