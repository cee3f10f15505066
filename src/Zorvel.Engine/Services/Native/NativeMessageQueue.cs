// Answers of the native side waiting to be delivered on the frame thread.
using System.Collections.Concurrent;

namespace Zorvel.Engine.Services.Native;

/// <summary>
/// Any thread may post; the engine drains the queue once per frame on the frame thread and delivers each
/// message to its receiver node, in the order posted.
/// </summary>
public sealed class NativeMessageQueue
{
    private readonly ConcurrentQueue<NativeMessage> messages = new();

    public int Count => messages.Count;

    public void Post(NativeMessage message)
    {
        ArgumentException.ThrowIfNullOrEmpty(message.Receiver);
        ArgumentException.ThrowIfNullOrEmpty(message.Method);
        messages.Enqueue(message with { Argument = message.Argument ?? "" });
    }

    public void Post(string receiver, string method, string argument) => Post(new NativeMessage(receiver, method, argument));

    public bool TryDequeue(out NativeMessage message) => messages.TryDequeue(out message);
}
