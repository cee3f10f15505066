// Without --data-dir the game keeps its files in the user's configuration folder, even on a first start in a new home.
using Zorvel.Engine.Services.Store;

namespace Zorvel.Desktop.Tests.RealWindow;

/// <summary>
/// Runs the real program with HOME set to a folder that has not been created, then looks for the
/// store file beneath it. The temporary parent folder is made with the test instance and removed in
/// Dispose.
/// </summary>
public sealed class HomeFolderTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("zorvel-home-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [DisplayFact]
    public void A_home_folder_that_does_not_exist_yet_is_made_and_never_replaced_by_the_current_folder()
    {
        var home = Path.Combine(_dir, "new-home");

        // No --data-dir is passed, so the program has to work out the folder from these two
        // variables.
        var run = DesktopProgram.RunWith(DesktopProgram.Path, window: true, TimeSpan.FromSeconds(90),
            new Dictionary<string, string> { ["HOME"] = home, ["XDG_CONFIG_HOME"] = "" }, "--frames", "3");

        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.True(File.Exists(Path.Combine(home, ".config", "zorvel", FilePrefStore.FileName)), run.Stderr);
        // A leftover folder from an earlier run does not fail this: it must also have been written
        // within two minutes, which is longer than the 90-second limit.
        Assert.False(Directory.Exists(Path.Combine(Path.GetTempPath(), ".config", "zorvel")) &&
                     File.GetLastWriteTimeUtc(Path.Combine(Path.GetTempPath(), ".config", "zorvel")) > DateTime.UtcNow.AddMinutes(-2),
            "the store went to the current folder");
    }
}
