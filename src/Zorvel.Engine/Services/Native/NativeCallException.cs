// A call into the native runtime that failed: no such class, field or method, or an error on the native side.
namespace Zorvel.Engine.Services.Native;

public sealed class NativeCallException : Exception
{
    public NativeCallException(string message) : base(message) { }

    public NativeCallException(string message, Exception inner) : base(message, inner) { }
}
