// Reads a board given on the command line: 36 codes separated by spaces, commas or slashes.
namespace LevelTool.Verbs;

/// <summary>
/// Turns board text into 36 row-major codes and codes back into six text rows; Parse checks the
/// count and that each part is a number, not that the code is a known one.
/// </summary>
internal static class BoardText
{
    public static int[] Parse(string text)
    {
        var parts = text.Split([' ', ',', '/', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 36)
            throw new FormatException($"a board has 36 codes, got {parts.Length}");
        var codes = new int[36];
        for (int i = 0; i < 36; i++)
        {
            if (!int.TryParse(parts[i], out codes[i]))
                throw new FormatException($"'{parts[i]}' (code {i + 1}) is not a number");
        }
        return codes;
    }

    public static string Format(ReadOnlySpan<int> codes)
    {
        var rows = new string[6];
        // Padding to three characters fits the longest code, such as -13, so the columns line up.
        for (int r = 0; r < 6; r++)
            rows[r] = string.Join(' ', codes.Slice(r * 6, 6).ToArray().Select(c => c.ToString().PadLeft(3)));
        return string.Join('\n', rows);
    }
}
