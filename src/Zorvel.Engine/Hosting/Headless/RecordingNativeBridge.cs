// A native bridge that records calls and answers yes/no questions from a table (no by default).
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting.Headless;

public sealed class RecordingNativeBridge : INativeBridge
{
    private readonly List<BridgeCall> _calls = [];

    public IReadOnlyList<BridgeCall> Calls => _calls;

    /// <summary>Answers of <see cref="CallBool"/> by method name; missing ones answer false.</summary>
    public Dictionary<string, bool> Answers { get; } = new(StringComparer.Ordinal);

    public void Call(string method, params object[] args) => _calls.Add(new BridgeCall(method, args));

    public bool CallBool(string method, params object[] args)
    {
        _calls.Add(new BridgeCall(method, args));
        return Answers.GetValueOrDefault(method);
    }
}
