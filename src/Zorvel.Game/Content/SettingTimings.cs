// Authored timings of the settings controls.
namespace Zorvel.Game.Content;

public static class SettingTimings
{
    /// <summary>Toggles stay silent for this long after a screen loads, while the screen switches them on itself.</summary>
    public const float silentToggleSeconds = 1f;
}
