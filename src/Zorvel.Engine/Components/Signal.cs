// A list of handlers that a widget calls when something happened (a click, a change).
namespace Zorvel.Engine.Components;

public sealed class Signal
{
    private readonly List<Action> _handlers = [];

    public void AddListener(Action handler) => _handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int ListenerCount => _handlers.Count;

    /// <summary>Calls every handler in the order they were added; a handler added meanwhile waits for the next call.</summary>
    public void Invoke()
    {
        var n = _handlers.Count;
        for (var i = 0; i < n && i < _handlers.Count; i++) _handlers[i]();
    }
}
