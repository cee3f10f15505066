// Sound on or off for the whole game: the stored key applied to the listener volume, and the title's switch.
using Zorvel.Engine.Audio;
using Zorvel.Engine.Services;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public static class SoundSetting
{
    /// <summary>
    /// The title screen's reading: a missing key means on, and is written so that the other screens,
    /// which read a missing key as off, find it. Returns whether sound is on.
    /// </summary>
    public static bool ApplyOnTitle(IPrefStore prefs, AudioSystem audio)
    {
        var on = prefs.Read(PrefKeys.AudioListenerVolume, PrefKeys.AudioListenerVolumeTitleDefault) == 1;
        if (on)
        {
            prefs.Write(PrefKeys.AudioListenerVolume, 1);
        }
        audio.ListenerVolume = on ? 1f : 0f;
        return on;
    }

    /// <summary>The sound switch: flips the stored key and the listener volume; returns whether sound is now on.</summary>
    public static bool Toggle(IPrefStore prefs, AudioSystem audio)
    {
        var on = prefs.Read(PrefKeys.AudioListenerVolume) != 1;
        prefs.Write(PrefKeys.AudioListenerVolume, on ? 1 : 0);
        audio.ListenerVolume = on ? 1f : 0f;
        return on;
    }
}
