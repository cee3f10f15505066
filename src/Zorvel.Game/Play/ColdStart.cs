// Puts the run-wide state back as a freshly started game has it: shared state, wall colours, bus, sound and hint managers.
using Zorvel.Engine.Services;
using Zorvel.Game.Hints;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Play;

public static class ColdStart
{
    /// <summary>Called by a host before its first screen; tests call it before each game they start.</summary>
    public static void Reset()
    {
        PublicInfo.ResetToDefaults();
        ColorSelector.Reset();
        EventManager.ForgetInstance();
        AudioManager.ForgetInstance();
        DontDestroy.ForgetInstance();
        HintManager.ForgetInstance();
        PlayerHintPoints.Reset();
        Native.SdkRun.Forget();
    }

    /// <summary>
    /// What the title screen does for the sound setting on a first launch: a missing key means sound on, and
    /// is written so that level play, which reads a missing key as off, finds it. Hosts call it while they
    /// start on a screen other than the title.
    /// </summary>
    public static void SettleSoundSetting(IPrefStore prefs)
    {
        if (prefs.Read(PrefKeys.AudioListenerVolume, PrefKeys.AudioListenerVolumeTitleDefault) == 1)
        {
            prefs.Write(PrefKeys.AudioListenerVolume, 1);
        }
    }
}
