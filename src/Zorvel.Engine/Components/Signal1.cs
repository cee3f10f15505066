// A list of handlers with one argument, such as a toggle's new state.
namespace Zorvel.Engine.Components;

public sealed class Signal<T>
{
    private readonly List<Action<T>> _handlers = [];

    public void AddListener(Action<T> handler) => _handlers.Add(handler ?? throw new ArgumentNullException(nameof(handler)));
    public void RemoveListener(Action<T> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int ListenerCount => _handlers.Count;

    public void Invoke(T value)
    {
        var n = _handlers.Count;
        for (var i = 0; i < n && i < _handlers.Count; i++) _handlers[i](value);
    }
}
