// The desktop services: the data folder is honoured and the services work together across runs.
using Zorvel.Desktop.Platform;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Services.Text;

namespace Zorvel.Desktop.Tests.Platform;

/// <summary>
/// Starts the desktop services twice on one data folder and checks that what the first run stored
/// is what the second reads. The first set must be disposed before the files are examined and the
/// second set is created, which is why it has its own using block. Both runs go without an audio
/// device.
/// </summary>
public sealed class DesktopServicesTests : IDisposable
{
    /// <summary>
    /// Only a path is made here, so the first run starts with no folder, and Dispose has to allow
    /// for a start that failed before creating one.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "zorvel-services-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data))
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void The_data_folder_holds_the_store_and_the_language_across_runs()
    {
        var log = new List<string>();
        using (var services = DesktopServices.Create(data, log.Add, deepLinkScheme: "zorvelsocial", withAudioDevice: false))
        {
            services.Store.SetInt("PlayerHintPoints", 10);
            services.Localization.CurrentLanguage = "Japanese";
            Assert.Equal(Path.GetFullPath(data), services.DataFolder);
            // The 7 fills the level number in the phrase, which shows that the language change
            // took effect at once.
            Assert.Equal("ステージ 7", services.Localization.Get("LevelTitleText", 7));
            Assert.Contains("zorvelsocial", services.Urls.AllowedSchemes);
        }

        Assert.True(File.Exists(Path.Combine(data, FilePrefStore.FileName)));
        // Disposed when the method returns, before xUnit calls Dispose and the folder is deleted.
        using var again = DesktopServices.Create(data, log.Add, withAudioDevice: false);
        Assert.Equal(10, again.Store.GetInt("PlayerHintPoints"));
        Assert.Equal("Japanese", again.Localization.CurrentLanguage);
        Assert.Equal("Japanese", File.ReadAllText(Path.Combine(data, Localization.SettingsFileName)).Trim());
    }
}
