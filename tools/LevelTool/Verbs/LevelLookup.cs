// Finds a catalogue level by "main:N" or "extra:N".
namespace LevelTool.Verbs;

internal static class LevelLookup
{
    public static int[] Board(string name) =>
        throw new FormatException($"the catalogue is not available in this build; use --board ({name})");
}
