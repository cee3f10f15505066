// A screen being loaded in the background: built first, activated only once activation is allowed.
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Screens;

public sealed class ScreenLoad
{
    internal ScreenLoad(string screenName, int requestedFrame)
    {
        ScreenName = screenName;
        RequestedFrame = requestedFrame;
    }

    public string ScreenName { get; }

    /// <summary>While false the built screen waits; set it true to let it replace the active screen.</summary>
    public bool AllowActivation { get; set; }

    /// <summary>True once the screen has been activated.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>0 when requested, 0.9 when built and waiting for activation, 1 when done.</summary>
    public float Progress => IsDone ? 1f : Root != null ? 0.9f : 0f;

    /// <summary>Why the screen could not be built, if it could not.</summary>
    public Exception? Error { get; internal set; }

    internal int RequestedFrame { get; }
    internal Node? Root { get; set; }
}
