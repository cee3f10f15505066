// Where verify and solve read levels from: the catalogue compiled into the game, or readable source files.
using Zorvel.Rules.Levels;

namespace LevelTool.Design;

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
            if (!File.Exists(file)) throw new FileNotFoundException($"catalogue file {file} not found", file);
            rows.AddRange(CatalogueText.Parse(File.ReadAllText(file), Path.GetFileName(file)));
        }
        return rows;
    }
}
