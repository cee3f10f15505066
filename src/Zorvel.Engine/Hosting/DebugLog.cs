// The debug log: lines the player never sees, kept for tests and handed to the host's sink.
namespace Zorvel.Engine.Hosting;

public sealed class DebugLog
{
    private const int Keep = 1000;
    private readonly Queue<LogLine> _lines = new(Keep); // room made at once: a long run adds lines without growing it
    private readonly HashSet<string> _onceKeys = [];
    private readonly Func<int> _frame;

    internal DebugLog(Func<int> frame) => _frame = frame;

    /// <summary>Where lines go as they are written (the desktop writes them to standard error).</summary>
    public Action<LogLine>? Sink { get; set; }

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<LogLine> Lines => _lines;

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warning(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time <paramref name="key"/> is seen.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        if (_onceKeys.Add(key)) Write(level, text);
    }

    public bool Contains(string fragment)
    {
        foreach (var l in _lines)
            if (l.Text.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _frame());
        if (_lines.Count == Keep) _lines.Dequeue();
        _lines.Enqueue(line);
        Sink?.Invoke(line);
    }
}
