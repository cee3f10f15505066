// The desktop stand-in for the Android bridge: records every call and answers from a table of handlers by method name.
namespace Zorvel.Engine.Services.Native;

/// <summary>
/// Without the Android SDK, calls land here. Each call is recorded (see <see cref="Calls"/>) and written to
/// <see cref="Trace"/>; a registered handler acts for it, standing in for the SDK's method of that name. As on
/// Android, a method that does not exist or fails raises an error to the caller: a call with no handler,
/// or whose handler throws, throws <see cref="NativeCallException"/>; the caller decides how to go on.
/// Late answers go to <see cref="Messages"/>.
/// </summary>
public sealed class DesktopNativeBridge : INativeBridge
{
    /// <summary>How many recent calls are kept for inspection (room for them is made at once, so keeping them allocates nothing more).</summary>
    public const int CallHistoryLimit = 1_000;

    private readonly object gate = new();
    private readonly Queue<NativeCall> calls = new(CallHistoryLimit + 1);
    private readonly Dictionary<string, Action<object[]>> actions = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<object[], bool>> queries = new(StringComparer.Ordinal);

    public DesktopNativeBridge(NativeMessageQueue messages, Action<string>? log = null)
    {
        Messages = messages;
        Trace = log ?? (line => Console.Error.WriteLine(line));
    }

    /// <summary>Where each call and posted answer is written: the debug log, not the player's error output.</summary>
    public Action<string> Trace { get; set; }

    public NativeMessageQueue Messages { get; }

    /// <summary>The calls made so far, oldest first (at most <see cref="CallHistoryLimit"/>).</summary>
    public IReadOnlyList<NativeCall> Calls
    {
        get
        {
            lock (gate)
            {
                return [.. calls];
            }
        }
    }

    /// <summary>Sets what a method that returns nothing does.</summary>
    public void Handle(string method, Action<object[]> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        lock (gate)
        {
            actions[method] = handler;
        }
    }

    /// <summary>Sets how a method that answers true or false answers.</summary>
    public void HandleBool(string method, Func<object[], bool> handler)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        lock (gate)
        {
            queries[method] = handler;
        }
    }

    public void Call(string method, params object[] args)
    {
        Action<object[]>? handler;
        lock (gate)
        {
            Record(method, args);
            actions.TryGetValue(method, out handler);
        }
        if (handler is null)
        {
            throw new NativeCallException($"no method {method} returning nothing on the desktop activity");
        }
        try
        {
            handler(args);
        }
        catch (Exception e) when (e is not NativeCallException)
        {
            throw new NativeCallException($"{method} failed: {e.GetType().Name}: {e.Message}", e);
        }
    }

    public bool CallBool(string method, params object[] args)
    {
        Func<object[], bool>? handler;
        lock (gate)
        {
            Record(method, args);
            queries.TryGetValue(method, out handler);
        }
        if (handler is null)
        {
            throw new NativeCallException($"no method {method} returning a bool on the desktop activity");
        }
        try
        {
            return handler(args);
        }
        catch (Exception e) when (e is not NativeCallException)
        {
            throw new NativeCallException($"{method} failed: {e.GetType().Name}: {e.Message}", e);
        }
    }

    /// <summary>Posts an answer to the node named <paramref name="receiver"/>, as the SDK would.</summary>
    public void Post(string receiver, string method, string argument)
    {
        Messages.Post(receiver, method, argument);
        Trace($"native: message {method}(\"{argument}\") to {receiver}");
    }

    private void Record(string method, object[] args)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        var call = new NativeCall(method, args is null ? [] : [.. args]);
        calls.Enqueue(call);
        if (calls.Count > CallHistoryLimit)
        {
            calls.Dequeue();
        }
        Trace(call.Describe("native: "));
    }
}
