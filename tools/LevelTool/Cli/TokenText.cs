// Puts a bad token, or a whole error line, on one short line: control characters escaped, long tokens cut.
using System.Text;

namespace Zorvel.LevelTool.Cli;

internal static class TokenText
{
    /// <summary>At most this many characters of a bad token are repeated back.</summary>
    public const int MaxQuoted = 80;

    /// <summary>The longest error line the tool writes.</summary>
    public const int MaxLine = 400;

    /// <summary>The token in single quotes, cut to <see cref="MaxQuoted"/> characters, control characters escaped.</summary>
    public static string Quote(string token) => "'" + Escape(token, MaxQuoted) + "'";

    /// <summary>The token as it is (an option name), cut and escaped like <see cref="Quote"/>.</summary>
    public static string Bare(string token) => Escape(token, MaxQuoted);

    /// <summary>A message made safe for one line of standard error.</summary>
    public static string OneLine(string message) => Escape(message, MaxLine);

    private static string Escape(string text, int max)
    {
        var sb = new StringBuilder(Math.Min(text.Length, max) + 8);
        for (var i = 0; i < text.Length; i++)
        {
            if (i == max)
            {
                sb.Append('…');
                break;
            }
            var c = text[i];
            sb.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) => $"\\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return sb.ToString();
    }
}
