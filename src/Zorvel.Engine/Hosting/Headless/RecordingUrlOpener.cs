// A URL opener that opens nothing and records the addresses asked for.
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting.Headless;

public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<string> _opened = [];

    public IReadOnlyList<string> Opened => _opened;

    /// <summary>What <see cref="Open"/> answers.</summary>
    public bool Answer { get; set; } = true;

    public bool Open(string url)
    {
        _opened.Add(url);
        return Answer;
    }
}
