// Delivers native answers on the frame thread: each message calls Method(string) on the components of the node named Receiver.
using System.Reflection;
using Zorvel.Engine.Services.Native;

namespace Zorvel.Engine.Hosting;

internal sealed class NativeMessageDelivery
{
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = [];

    /// <summary>
    /// Drains the queue in the order posted. A missing node or method is written to the debug log and the
    /// message is dropped; a method that throws is reported like any component fault.
    /// </summary>
    public void Drain(App app, NativeMessageQueue queue)
    {
        while (queue.TryDequeue(out var m))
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
