// Keeps the node that carries it alive across screen loads; a second carrier destroys its own node at once.
using Zorvel.Engine.Components;

namespace Zorvel.Game.Screens;

public sealed class DontDestroy : Component
{
    /// <summary>The surviving carrier of the run, if any.</summary>
    public static DontDestroy? Instance { get; private set; }

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        App.KeepAcrossLoads(Node);
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    internal static void ForgetInstance() => Instance = null;
}
