// The level the game opens on follows the stored progress.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Screens;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Play;

[Collection(nameof(SerialGameCollection))]
public class MainLevelStartTests
{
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
}
