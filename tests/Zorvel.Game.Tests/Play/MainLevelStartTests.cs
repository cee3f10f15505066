// How the game starts until the title screen exists: on the stored progress level, with the sound setting settled.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Screens;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Checks two start-up steps against an in-memory preference store: choosing the level and settling
/// the sound setting. Select returns the chosen id and also leaves it in the static Level.level, so
/// both are compared.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class MainLevelStartTests
{
    /// <summary>
    /// Without stored progress level 1 opens, and a stored 150 is brought down to 100.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 3)]
    [InlineData(85, 85)]
    [InlineData(150, 100)]
    public void Opens_the_progress_level(int? progress, int expected)
    {
        var prefs = new MemoryPrefStore();
        if (progress is { } p)
        {
            prefs.SetInt("CurrentProgressLevel", p);
        }
        Assert.Equal(expected, MainLevelStart.Select(prefs));
        Assert.Equal(expected, Level.level.Id);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void A_first_launch_stores_sound_on_and_a_stored_choice_stays(int? stored, int expected)
    {
        var prefs = new MemoryPrefStore();
        if (stored is { } v)
        {
            prefs.SetInt("AudioListenerVolume", v);
        }
        Zorvel.Game.Play.ColdStart.SettleSoundSetting(prefs);
        // The fallback of -1 matches no expected value, so a setting that was never written fails
        // here.
        Assert.Equal(expected, prefs.GetInt("AudioListenerVolume", -1));
    }
}
