// Finds the game's assets folder (phrases, fonts): beside the program when installed, in the repository when run from source.
namespace Zorvel.Desktop.Platform;

public static class AssetLocations
{
    /// <summary>A file every assets folder has; it tells the right folder from any other folder named assets.</summary>
    public static readonly string MarkerFile = Path.Combine("text", "phrases.tsv");

    /// <summary>
    /// The folder <c>assets</c> beside the program, or else the nearest one above it (a build inside the
    /// repository). Throws <see cref="DirectoryNotFoundException"/> naming the places looked at.
    /// </summary>
    public static string Find() => Find(AppContext.BaseDirectory);

    public static string Find(string startFolder)
    {
        var looked = new List<string>();
        for (var dir = new DirectoryInfo(startFolder); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, MarkerFile)))
            {
                return candidate;
            }
            looked.Add(candidate);
        }
        throw new DirectoryNotFoundException("the game's assets were not found; looked in " + string.Join(", ", looked));
    }
}
