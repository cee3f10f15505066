// One broken catalogue rule: where (a level, or the catalogue as a whole) and what.
namespace Zorvel.LevelTool.Design;

internal sealed record Violation(string Where, string What)
{
    public override string ToString() => $"{Where}: {What}";
}
