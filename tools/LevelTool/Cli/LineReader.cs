// Reads lines split at '\n' only: a CRLF ending is accepted, but a lone CR stays inside its line.
using System.Text;

namespace Zorvel.LevelTool.Cli;

internal sealed class LineReader(TextReader reader)
{
    private readonly char[] buffer = new char[1 << 16];
    private readonly StringBuilder line = new(160);
    private int start;
    private int end;

    /// <summary>The next line without its '\n' (and without the '\r' of a CRLF), or null at the end.</summary>
    public string? Next()
    {
        line.Clear();
        while (true)
        {
            if (start == end)
            {
                end = reader.Read(buffer, 0, buffer.Length);
                start = 0;
                if (end <= 0)
                {
                    end = 0;
                    return line.Length > 0 ? Finish() : null;
                }
            }
            var newline = Array.IndexOf(buffer, '\n', start, end - start);
            if (newline < 0)
            {
                line.Append(buffer, start, end - start);
                start = end;
                continue;
            }
            line.Append(buffer, start, newline - start);
            start = newline + 1;
            return Finish();
        }
    }

    private string Finish()
    {
        if (line.Length > 0 && line[^1] == '\r')
        {
            line.Length--;
        }
        return line.ToString();
    }
}
