// Reads the readable catalogue form: '#' comment lines, blank-line separated blocks of kind/id, goal, paths and six rows.
namespace Zorvel.LevelTool.Design;

/// <summary>
/// Turns catalogue text into LevelRow records, in block order. Parse collects trimmed lines until a
/// blank one, then hands them to ParseBlock, which reads them by position. A block that fails a
/// check throws a FormatException naming source and line, so a text yields all its rows or none.
/// </summary>
internal static class CatalogueText
{
    public static List<LevelRow> Parse(string text, string source)
    {
        var rows = new List<LevelRow>();
        var block = new List<(int Line, string Text)>();
        var notes = new List<string>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // Runs one step past the last line: that extra round acts as a blank line and flushes a
        // final block with none after it.
        for (int i = 0; i <= lines.Length; i++)
        {
            string line = i < lines.Length ? lines[i].Trim() : "";
            if (line.StartsWith('#'))
            {
                // Only comments directly above a block become its notes; those inside are dropped
                // without ending the block.
                if (block.Count == 0) notes.Add(line.TrimStart('#').Trim());
                continue;
            }
            if (line.Length > 0) { block.Add((i + 1, line)); continue; }
            // A blank line with no block pending discards the notes, so a file header set apart by
            // one does not stick to the first level.
            if (block.Count == 0) { notes.Clear(); continue; }
            // The notes are copied because the row keeps them while this list is cleared for the
            // next block.
            rows.Add(ParseBlock(block, notes.ToList(), source));
            block.Clear();
            notes.Clear();
        }
        return rows;
    }

    private static LevelRow ParseBlock(List<(int Line, string Text)> block, List<string> notes, string source)
    {
        string Where(int k) => $"{source}:{block[Math.Min(k, block.Count - 1)].Line}";
        // The fixed indexes below rely on this count: 3 header lines plus 6 rows.
        if (block.Count != 9) throw new FormatException($"{Where(0)}: a level block has 9 lines, this one {block.Count}");
        var head = block[0].Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (head.Length != 2 || head[0] is not ("main" or "extra") || !int.TryParse(head[1], out int id))
            throw new FormatException($"{Where(0)}: expected 'main N' or 'extra N'");
        var goal = block[1].Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (goal.Length != 2 || goal[0] != "goal" || !int.TryParse(goal[1], out int steps))
            throw new FormatException($"{Where(1)}: expected 'goal N'");
        var paths = block[2].Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (paths.Length < 1 || paths[0] != "paths") throw new FormatException($"{Where(2)}: expected 'paths ...'");
        // Filled row by row, so row 2, column 3 lands at index 2 * 6 + 3 = 15.
        var codes = new List<int>();
        for (int r = 0; r < 6; r++)
        {
            var cells = block[3 + r].Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length != 6) throw new FormatException($"{Where(3 + r)}: a row has 6 codes");
            foreach (var c in cells)
                codes.Add(int.TryParse(c, out int v) ? v : throw new FormatException($"{Where(3 + r)}: '{c}' is not a code"));
        }
        // Skip(1) drops the word 'paths'; a line with nothing after it gives an empty array.
        return new LevelRow(head[0], id, steps, paths.Skip(1).ToArray(), codes.ToArray(), notes);
    }
}
