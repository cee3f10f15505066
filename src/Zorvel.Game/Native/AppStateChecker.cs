// Ad pacing on resume: coming back to the app requests an interstitial.
using Zorvel.Engine.Components;
using Zorvel.Game.Play;

namespace Zorvel.Game.Native;

/// <summary>On the desktop the app is resumed when its window comes back from being minimised or from the background.</summary>
public sealed class AppStateChecker : Component
{
    public static AppStateChecker? Instance { get; private set; }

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

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || Instance != this)
        {
            return;
        }
        GameLog.Info("Show ad");
        EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
    }

    public static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
