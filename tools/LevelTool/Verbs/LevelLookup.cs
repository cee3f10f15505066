// Finds a compiled catalogue level by "main:N" or "extra:N".
using Zorvel.LevelTool.Cli;
using Zorvel.Rules.Levels;

namespace Zorvel.LevelTool.Verbs;

/// <summary>
/// Resolves a level name to its 36 codes in three checks, the form, the pack word and the id, each
/// failing with its own UsageException.
/// </summary>
internal static class LevelLookup
{
    public static int[] Board(string name)
    {
        var parts = name.Split(':');
        if (parts.Length != 2 || !int.TryParse(parts[1], out int id))
            throw new UsageException($"{TokenText.Quote(name)} is not main:N or extra:N");
        var kind = parts[0] switch
        {
            "main" => LevelKind.Main,
            "extra" => LevelKind.Extra,
            _ => throw new UsageException($"{TokenText.Quote(parts[0])} is not main or extra"),
        };
        // The codes are loaded only for an entry that exists; an id outside the catalogue is
        // answered with the pack's valid range.
        return LevelCatalogue.TryGet(kind, id, out var entry)
            ? LevelCatalogue.LoadCodes(entry)
            : throw new UsageException($"{parts[0]} {id} is not in the catalogue (ids 1-{LevelCatalogue.MaxId(kind)})");
    }
}
