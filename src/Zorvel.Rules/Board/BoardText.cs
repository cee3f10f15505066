// Reading and writing a board as text: 36 signed integer codes, row-major, separated by spaces.
using System.Globalization;
using System.Text;

namespace Zorvel.Rules;

public static class BoardText
{
    /// <summary>
    /// Parses 36 tile codes separated by any whitespace into <paramref name="codes"/>. On failure
    /// <paramref name="error"/> says what is wrong and where (1-based code position, row and column).
    /// </summary>
    public static bool TryParse(ReadOnlySpan<char> text, Span<int> codes, out string error)
    {
        if (codes.Length < Board.CellCount)
        {
            throw new ArgumentException($"room for {Board.CellCount} codes is needed", nameof(codes));
        }
        int count = 0, pos = 0;
        while (true)
        {
            while (pos < text.Length && char.IsWhiteSpace(text[pos]))
            {
                pos++;
            }
            if (pos >= text.Length)
            {
                break;
            }
            int end = pos;
            while (end < text.Length && !char.IsWhiteSpace(text[end]))
            {
                end++;
            }
            ReadOnlySpan<char> token = text[pos..end];
            pos = end;
            if (count == Board.CellCount)
            {
                error = $"more than {Board.CellCount} codes (position {count + 1} is '{token}')";
                return false;
            }
            if (!int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int code))
            {
                error = $"position {count + 1} ({Where(count)}): '{token}' is not an integer";
                return false;
            }
            if (!TileCodes.IsTileCode(code))
            {
                error = $"position {count + 1} ({Where(count)}): {code} is not a tile code (0, 1, 2 or -1 to -13)";
                return false;
            }
            codes[count++] = code;
        }
        if (count != Board.CellCount)
        {
            error = $"a board is {Board.CellCount} codes, found {count}";
            return false;
        }
        error = "";
        return true;
    }

    /// <summary>Parses 36 tile codes separated by whitespace.</summary>
    /// <exception cref="FormatException">The text is not 36 tile codes; the message says where.</exception>
    public static int[] Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var codes = new int[Board.CellCount];
        if (!TryParse(text, codes, out string error))
        {
            throw new FormatException(error);
        }
        return codes;
    }

    /// <summary>The codes as signed integers separated by single spaces.</summary>
    public static string Format(ReadOnlySpan<int> codes)
    {
        var text = new StringBuilder(codes.Length * 3);
        Append(text, codes);
        return text.ToString();
    }

    /// <summary>Appends the codes as signed integers separated by single spaces.</summary>
    public static void Append(StringBuilder text, ReadOnlySpan<int> codes)
    {
        ArgumentNullException.ThrowIfNull(text);
        for (int i = 0; i < codes.Length; i++)
        {
            if (i > 0)
            {
                text.Append(' ');
            }
            text.Append(CultureInfo.InvariantCulture, $"{codes[i]}");
        }
    }

    /// <summary>The codes of a [row, column] grid, row-major.</summary>
    public static int[] Flatten(int[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var codes = new int[grid.Length];
        int i = 0;
        foreach (int code in grid)
        {
            codes[i++] = code;
        }
        return codes;
    }

    private static string Where(int index) => $"row {index / Board.Size}, column {index % Board.Size}";
}
