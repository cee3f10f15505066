// The stand-in for the Android application bridge: method calls by name, and messages back to a named node.
namespace Zorvel.Engine.Services;

public interface INativeBridge
{
    /// <summary>Calls a native method that returns nothing.</summary>
    void Call(string method, params object[] args);

    /// <summary>Calls a native method that answers true or false.</summary>
    bool CallBool(string method, params object[] args);
}

/// <summary>Delivers a native answer: one text argument to the method <c>Method</c> of the node named <c>Receiver</c>, on the frame thread.</summary>
public readonly record struct NativeMessage(string Receiver, string Method, string Argument);
