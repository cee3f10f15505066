// Wraps the output stream so a refused write reaches the verb table as an output failure, not as bad input.
using System.Text;

namespace Zorvel.LevelTool.Cli;

/// <summary>
/// Forwards text to the inner writer and turns an IOException from it into OutputFailedException.
/// LevelToolCli.Run wraps the output this way because it treats a plain IOException as an
/// unreadable input file, exit code 2, while a failed output must end with 1.
/// </summary>
internal sealed class GuardedWriter(TextWriter inner) : TextWriter
{
    public override Encoding Encoding => inner.Encoding;

    public override string NewLine
    {
        get => inner.NewLine;
#pragma warning disable CS8765 // the base allows null; the inner writer handles it
        set => inner.NewLine = value;
#pragma warning restore CS8765
    }

    public override void Write(char value) => Guard(() => inner.Write(value));

    /// <summary>
    /// Base-class overloads with no override here, such as Write(int), end up in one of the
    /// overridden Write methods, so they are guarded too.
    /// </summary>
    public override void Write(char[] buffer, int index, int count) => Guard(() => inner.Write(buffer, index, count));

    public override void Write(string? value) => Guard(() => inner.Write(value));

    public override void Write(StringBuilder? value) => Guard(() => inner.Write(value));

    public override void WriteLine(string? value) => Guard(() => inner.WriteLine(value));

    public override void WriteLine(StringBuilder? value) => Guard(() => inner.WriteLine(value));

    /// <summary>
    /// A buffering inner writer may meet a full disk only when flushed, so this call needs the
    /// guard as much as the writes do.
    /// </summary>
    public override void Flush() => Guard(inner.Flush);

    private static void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (IOException e)
        {
            // Other exception types pass through unchanged.
            throw new OutputFailedException(e);
        }
    }
}
