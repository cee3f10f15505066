// The services that live for the whole run, made once at start-up on a node that survives every screen load.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Game.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

/// <summary>
/// Hosts call <see cref="Start"/> once, before the first screen loads (tests do the same after
/// <see cref="ColdStart.Reset"/>). Everything is built under one "RunWideServices" node carrying
/// <see cref="DontDestroy"/>, one child node per service, so a second call makes a carrier that destroys
/// itself before any of its services is created. Screen controllers never create these; they reach
/// them through their static instances and the event bus.
/// </summary>
public static class RunWideServices
{
    public const string CarrierName = "RunWideServices";

    /// <summary>
    /// The registration point of run-wide services: one entry per service, in the order they are made
    /// (the event bus first, so later services can listen to it when they are enabled). A service that
    /// must survive screen loads (hint grants, the platform services manager and its answer receiver, ad
    /// pacing) is added here as one more line, with its node name; its single-instance rule is its own.
    /// </summary>
    private static IEnumerable<(string Node, Func<RunWideSettings, Component> Make)> Services(RunWideSettings settings) =>
    [
        ("EventManager", _ => new EventManager()),
        ("AudioManager", s => new AudioManager { sounds = s.Sounds?.Invoke() ?? [] }),
        ("HintManager", _ => new Hints.HintManager()),
        (nameof(QVXSDKManager), _ => new QVXSDKManager()),
        (nameof(PlayerBehaviourRecorder), _ => new PlayerBehaviourRecorder()),
        (nameof(AppStateChecker), _ => new AppStateChecker()),
    ];

    /// <summary>Builds the run-wide services into <paramref name="app"/>; a second call adds nothing.</summary>
    public static Node Start(App app, RunWideSettings? settings = null)
    {
        settings ??= new RunWideSettings();
        // Walls take the stored swatch before any board is shown, whichever screen the run starts on.
        ColorSelector.Select(app.Services.Prefs.Read(PrefKeys.PlayerSelectColor));
        var carrier = new Node(CarrierName);
        carrier.AddComponent(new DontDestroy());
        foreach (var (name, make) in Services(settings))
        {
            carrier.AddChild(name).AddComponent(make(settings));
        }
        carrier.SetParent(app.PersistentRoot);
        return carrier;
    }
}
