// What one catalogue slot asks of its level: goal band, open or walled border, tile kinds allowed and required.
namespace Zorvel.LevelTool.Design;

internal sealed record SlotSpec(
    string Kind,
    int Id,
    int GoalMin,
    int GoalMax,
    bool Open,
    int[] Palette,
    int[] Required,
    int RelationsMin,
    int RelationsMax,
    int MaxPaths)
{
    public static bool IsSpecial(int code) => code is -5 or -6 or -7 or -8 or -9 or -13;

    public static bool IsRelation(int code) => code is -1 or -2 or -3 or -4 or -11 or -12;

    public string Describe() =>
        $"{Kind} {Id}: goal {GoalMin}-{GoalMax}, {(Open ? "open" : "walled")} border, palette [{string.Join(' ', Palette)}], " +
        $"required [{string.Join(' ', Required)}], relations {RelationsMin}-{RelationsMax}, paths up to {MaxPaths}";
}
