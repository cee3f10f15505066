// Puts the run-wide state back as a freshly started game has it: shared state, wall colours, bus and sound manager.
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
    }
}
