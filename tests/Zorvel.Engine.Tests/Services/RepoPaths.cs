// Finds files of the repository from the test's output folder.
namespace Zorvel.Engine.Tests.Services;

/// <summary>
/// Climbs from the test's output folder to the folder that holds Zorvel.slnx and builds asset paths
/// from there.
/// </summary>
public static class RepoPaths
{
    /// <summary>
    /// Found once, when the class is first used; a failure there reaches the caller wrapped in a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Asset(params string[] parts) => Path.Combine([Root, "assets", .. parts]);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zorvel.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("the repository root (with Zorvel.slnx) is not above " + AppContext.BaseDirectory);
    }
}
