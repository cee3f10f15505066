// One level block of the readable catalogue: kind, id, goal, shortest paths and 36 codes.
namespace Zorvel.LevelTool.Design;

internal sealed record LevelRow(string Kind, int Id, int Goal, IReadOnlyList<string> Paths, int[] Codes, IReadOnlyList<string> Notes)
{
    public string Name => $"{Kind} {Id}";

    public string ToBlock()
    {
        var lines = new List<string>();
        foreach (var note in Notes) lines.Add("# " + note);
        lines.Add($"{Kind} {Id}");
        lines.Add($"goal {Goal}");
        lines.Add("paths " + string.Join(' ', Paths));
        for (int r = 0; r < 6; r++)
            lines.Add(string.Join(' ', Codes.Skip(r * 6).Take(6).Select(c => c.ToString().PadLeft(3))));
        return string.Join('\n', lines) + "\n";
    }
}
