// Where verify and solve read levels from: the catalogue compiled into the game, or readable source files.
using Zorvel.LevelTool.Cli;
using Zorvel.Rules.Levels;

namespace Zorvel.LevelTool.Design;

internal static class CatalogueSource
{
    /// <summary>The main and extra levels compiled into the rules library, in the readable form's shape.</summary>
    public static List<LevelRow> Compiled() =>
        LevelCatalogue.All
            .Where(e => e.Kind != LevelKind.Tutorial)
            .Select(e => new LevelRow(e.Kind == LevelKind.Main ? "main" : "extra", e.Id, e.Goal, e.Paths.ToArray(), LevelCatalogue.LoadCodes(e), []))
            .ToList();

    /// <summary>Levels from readable catalogue files (for candidates not yet compiled in).</summary>
    public static List<LevelRow> Files(IEnumerable<string> files)
    {
        var rows = new List<LevelRow>();
        foreach (var file in files)
        {
            try
            {
                rows.AddRange(CatalogueText.Parse(File.ReadAllText(file), Path.GetFileName(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
            {
                throw new UsageException($"catalogue file {file}: {e.Message}");
            }
        }
        return rows;
    }
}
