// The level the game opens on follows the stored progress and never lands on an undesigned level.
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

    [Fact]
    public void A_progress_level_not_designed_yet_opens_the_nearest_designed_one_below()
    {
        var prefs = new MemoryPrefStore();
        prefs.SetInt("CurrentProgressLevel", 6);
        var id = MainLevelStart.Select(prefs);
        Assert.True(id < 6 || LevelCatalogue.TryGet(LevelKind.Main, 6, out _));
        Assert.True(LevelCatalogue.TryGet(LevelKind.Main, id, out _));
        Assert.Equal(id, Level.level.Id);
    }
}
