// Messages from the native side, posted from any thread and delivered on the frame thread at the start of a frame.
using System.Collections.Concurrent;
using System.Reflection;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting;

public sealed class NativeMessageQueue
{
    private readonly ConcurrentQueue<NativeMessage> _queue = new();
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = [];

    /// <summary>Queues a message; safe to call from any thread.</summary>
    public void Post(NativeMessage message) => _queue.Enqueue(message);

    public int Pending => _queue.Count;

    /// <summary>
    /// Calls the public method <c>Method(string)</c> on every component of the node named <c>Receiver</c>.
    /// A missing node or method is written to the debug log; the message is then dropped.
    /// </summary>
    internal void Drain(App app)
    {
        while (_queue.TryDequeue(out var m))
        {
            var node = app.Find(m.Receiver);
            if (node == null)
            {
                app.Log.Warning($"native message {m.Method} dropped: no node named \"{m.Receiver}\"");
                continue;
            }
            var delivered = false;
            foreach (var c in node.ComponentList.ToArray())
            {
                if (c.IsDestroyed) continue;
                var method = Lookup(c.GetType(), m.Method);
                if (method == null) continue;
                delivered = true;
                try { method.Invoke(c, [m.Argument]); }
                catch (TargetInvocationException ex) { app.ReportError(ex.InnerException ?? ex, $"native message {m.Method} to \"{m.Receiver}\""); }
            }
            if (!delivered)
                app.Log.Warning($"native message {m.Method} dropped: no component of \"{m.Receiver}\" has a method {m.Method}(string)");
        }
    }

    private MethodInfo? Lookup(Type type, string name)
    {
        if (!_methods.TryGetValue((type, name), out var method))
        {
            method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            _methods[(type, name)] = method;
        }
        return method;
    }
}
