// Installs the run-wide SDK services: the manager, the ad pacing, the answer receiver and, on the desktop, the SDK itself.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Native;
using Zorvel.Game.Play;

namespace Zorvel.Game.Native;

/// <summary>
/// Called once per run, before the first screen loads. Each service sits on its own node of the surviving
/// root, so a screen that brings a copy of one loses only that copy. The answer receiver
/// "(qvxsdk_callback)" is made by the manager's first frame (<see cref="QVXSDKInterface.Init"/>).
/// </summary>
public static class SdkServices
{
    /// <param name="app">The run's app; its bridge is the activity the SDK calls land on.</param>
    /// <param name="dataFolder">Where the desktop SDK keeps its settings, state and analytics; null for no desktop SDK.</param>
    /// <param name="settings">Settings to use instead of the settings file (tests).</param>
    /// <returns>The desktop SDK when the app's bridge is the desktop one and a data folder was given; otherwise null.</returns>
    public static DesktopSdk.DesktopSdk? Install(App app, string? dataFolder, DesktopSdk.DesktopSdkSettings? settings = null)
    {
        ArgumentNullException.ThrowIfNull(app);
        ForgetRun();
        QVXSDKCallback.RunningApp = app;
        if (app.FindFirst<EventManager>() is null)
        {
            // The services listen from the start; the bus must be live before they are.
            app.PersistentRoot.AddChild("EventManager").AddComponent(new EventManager());
        }
        DesktopSdk.DesktopSdk? sdk = null;
        if (app.Services.Bridge is DesktopNativeBridge desktop && dataFolder is not null)
        {
            sdk = DesktopSdk.DesktopSdk.Attach(app, desktop, dataFolder, settings);
        }
        NativePlayer.SetCurrentActivity(app.Services.Bridge);
        app.PersistentRoot.AddChild(nameof(QVXSDKManager)).AddComponent(new QVXSDKManager());
        app.PersistentRoot.AddChild(nameof(PlayerBehaviourRecorder)).AddComponent(new PlayerBehaviourRecorder());
        app.PersistentRoot.AddChild(nameof(AppStateChecker)).AddComponent(new AppStateChecker());
        return sdk;
    }

    /// <summary>Forgets every run-wide SDK object, as a new start of the process would.</summary>
    public static void ForgetRun()
    {
        QVXSDKInterface.ForgetInstance();
        QVXSDKCallback.ForgetInstance();
        QVXSDKManager.ForgetInstance();
        PlayerBehaviourRecorder.ForgetInstance();
        AppStateChecker.ForgetInstance();
        QVXSDKCallback.RunningApp = null;
    }
}
