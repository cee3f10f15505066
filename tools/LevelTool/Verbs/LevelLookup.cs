// Finds a compiled catalogue level by "main:N" or "extra:N".
using Zorvel.Rules.Levels;

namespace LevelTool.Verbs;

internal static class LevelLookup
{
    public static int[] Board(string name)
    {
        var parts = name.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[1], out int id))
            throw new FormatException($"'{name}' is not main:N or extra:N");
        var kind = parts[0] switch
        {
            "main" => LevelKind.Main,
            "extra" => LevelKind.Extra,
            _ => throw new FormatException($"'{parts[0]}' is not main or extra"),
        };
        return LevelCatalogue.TryGet(kind, id, out var entry)
            ? LevelCatalogue.LoadCodes(entry)
            : throw new FormatException($"{parts[0]} {id} is not in the catalogue (ids 1-{LevelCatalogue.MaxId(kind)})");
    }
}
