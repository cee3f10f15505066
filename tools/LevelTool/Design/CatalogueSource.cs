// Finds and reads the catalogue's readable source files in the repository.
namespace LevelTool.Design;

internal static class CatalogueSource
{
    public const string Folder = "src/Zorvel.Rules/Levels/Catalogue";

    public static List<LevelRow> Load(string? mainFile = null, string? extraFile = null)
    {
        string? root = null;
        if (mainFile is null || extraFile is null) root = RepositoryRoot();
        mainFile ??= Path.Combine(root!, Folder, "main.txt");
        extraFile ??= Path.Combine(root!, Folder, "extra.txt");
        var rows = new List<LevelRow>();
        foreach (var file in new[] { mainFile, extraFile })
        {
            if (!File.Exists(file)) throw new FileNotFoundException($"catalogue file {file} not found", file);
            rows.AddRange(CatalogueText.Parse(File.ReadAllText(file), Path.GetFileName(file)));
        }
        return rows;
    }

    public static string RepositoryRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Zorvel.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("cannot find the repository (Zorvel.slnx) above the current folder");
    }
}
