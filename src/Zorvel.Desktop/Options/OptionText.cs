// Quotes a token of the command line in an error line: short, on one line, control characters escaped.
using System.Text;

namespace Zorvel.Desktop.Options;

public static class OptionText
{
    /// <summary>At most this many characters of a bad token are repeated back.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The token in double quotes, cut to <see cref="MaxQuoted"/> characters ("…" after a cut), control characters as \n, \t or \uXXXX.</summary>
    public static string Quote(string token)
    {
        var sb = new StringBuilder(Math.Min(token.Length, MaxQuoted) + 8).Append('"');
        var shown = 0;
        foreach (var c in token)
        {
            if (shown++ == MaxQuoted)
            {
                sb.Append('…');
                break;
            }
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '"' => "\\\"",
                '\\' => "\\\\",
                _ when char.IsControl(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return sb.Append('"').ToString();
    }
}
