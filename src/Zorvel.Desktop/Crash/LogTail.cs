// The last lines of the program's log, kept in memory so a crash report can include them.
namespace Zorvel.Desktop.Crash;

/// <summary>A bounded, thread-safe ring of log lines: the store's writer logs from its own thread.</summary>
public sealed class LogTail
{
    public const int DefaultCapacity = 200;
    private readonly Queue<string> _lines = new();
    private readonly int _capacity;

    public LogTail(int capacity = DefaultCapacity) => _capacity = capacity > 0 ? capacity : throw new ArgumentOutOfRangeException(nameof(capacity));

    public void Add(string line)
    {
        lock (_lines)
        {
            if (_lines.Count == _capacity) _lines.Dequeue();
            _lines.Enqueue(line);
        }
    }

    /// <summary>The kept lines, oldest first.</summary>
    public string[] Snapshot()
    {
        lock (_lines) return [.. _lines];
    }
}
