// Finding the assets folder from the program's folder.
using Zorvel.Desktop.Platform;

namespace Zorvel.Desktop.Tests.Platform;

/// <summary>
/// Checks AssetLocations.Find both ways: without an argument it must reach a folder holding the
/// phrase table and a font, and from a start folder with no usable assets it must throw and name
/// where it looked.
/// </summary>
public sealed class AssetLocationsTests
{
    [Fact]
    public void The_repository_assets_are_found_from_a_build_folder()
    {
        var assets = AssetLocations.Find();
        Assert.True(File.Exists(Path.Combine(assets, "text", "phrases.tsv")));
        Assert.True(File.Exists(Path.Combine(assets, "fonts", "ui-sc.otf")));
    }

    [Fact]
    public void A_folder_with_no_assets_above_it_is_reported_with_the_places_looked_at()
    {
        // The test relies on no folder above the temp folder holding real assets.
        var root = Path.Combine(Path.GetTempPath(), "zorvel-no-assets-" + Guid.NewGuid().ToString("N"));
        var start = Directory.CreateDirectory(Path.Combine(root, "assets", "nested")).FullName;
        try
        {
            // An assets folder without the phrase table does not count.
            var error = Assert.Throws<DirectoryNotFoundException>(() => AssetLocations.Find(start));
            // Naming root/assets proves that this candidate was looked at and turned down.
            Assert.Contains(Path.Combine(root, "assets"), error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
