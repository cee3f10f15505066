// Forgets the run-wide SDK objects, as a new start of the process would.
namespace Zorvel.Game.Native;

public static class SdkRun
{
    /// <summary>The bridge, the answer receiver and the single instances of the manager and the ad pacing.</summary>
    public static void Forget()
    {
        QVXSDKInterface.ForgetInstance();
        QVXSDKCallback.ForgetInstance();
        QVXSDKCallback.RunningApp = null;
        QVXSDKManager.ForgetInstance();
        PlayerBehaviourRecorder.ForgetInstance();
        AppStateChecker.ForgetInstance();
    }
}
