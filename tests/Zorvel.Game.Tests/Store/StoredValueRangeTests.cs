// Stored values used as indexes or counts are held to what the level and the game allow, whatever the file says.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Store;

/// <summary>
/// Seeds a preference store with numbers that are mostly out of range and checks what the game
/// makes of them. The tests that start a headless game follow the seeded values through to the hint
/// path played and the state of the run button. The others call Read on an in-memory store, where
/// SetInt keeps the raw number, so the limits show only on reading. Games share run-wide fields,
/// hence the serial collection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class StoredValueRangeTests
{
    // Main level 1: goal 2, paths RU and RD.
    [Theory]
    [InlineData(-1, 2, "RU")]
    [InlineData(7, 2, "RD")]
    [InlineData(0, 99, "RU")]
    [InlineData(int.MinValue, int.MaxValue, "RU")]
    public void A_run_with_an_index_or_count_out_of_range_plays_the_path_it_is_held_to(int pathIndex, int unlocked, string played)
    {
        // The rig runs the seed before it loads the screen, so the level starts with these values
        // already stored.
        var rig = new MainScreenRig(level: 1, seed: h =>
        {
            h.Prefs!.SetInt("level_1_MMCPI", pathIndex);
            h.Prefs.SetInt("level_1_UHS", unlocked);
        });
        // Each row arrives at 2: the first two store it, while 99 and int.MaxValue are cut to the
        // level's goal.
        Assert.Equal(2, UnlockHintStep.Instance!.UnlockHintStepCount);

        Assert.True(rig.Host.Click("RunButton"));
        Assert.True(rig.Host.RunUntil(() => !PublicInfo.DisableSwipeTiles, 1200), "the run never ended");
        rig.Settle();

        // Two paths leave only the indexes 0 and 1, so -1 is raised to 0 (RU) and 7 is lowered to
        // 1 (RD).
        Assert.Equal(played, rig.Gm.tracks);
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.False(PublicInfo.DisableSwipeTiles);
    }

    [Fact]
    public void A_negative_unlocked_count_leaves_the_run_button_off()
    {
        var rig = new MainScreenRig(level: 1, seed: h => h.Prefs!.SetInt("level_1_UHS", -3));
        Assert.Equal(0, UnlockHintStep.Instance!.UnlockHintStepCount);
        Assert.False(rig.Gm.RunButton.Interactable);
    }

    [Theory]
    [InlineData(-5, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(500, 100, 50)]
    [InlineData(37, 37, 37)]
    public void Progress_reads_within_the_packs_ids(int stored, int main, int extra)
    {
        var store = new MemoryPrefStore();
        store.SetInt("CurrentProgressLevel", stored);
        store.SetInt("CurrentProgressExtraLevel_01", stored);
        Assert.Equal(main, store.Read(PrefKeys.CurrentProgressLevel));
        Assert.Equal(main, store.Read(PrefKeys.CurrentProgressLevel, 0));
        Assert.Equal(extra, store.Read(PrefKeys.CurrentProgressExtraLevel_01));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 4)]
    [InlineData(9, 8)]
    public void The_wall_colour_reads_within_the_swatches(int stored, int read)
    {
        var store = new MemoryPrefStore();
        store.SetInt("PlayerSelectColor", stored);
        Assert.Equal(read, store.Read(PrefKeys.PlayerSelectColor));
    }

    [Fact]
    public void Per_level_counts_are_held_to_the_level_and_a_missing_level_allows_nothing()
    {
        var store = new MemoryPrefStore();
        store.SetInt("level_1_MMS", 5);
        store.SetInt("level_1_BS", -4);
        // There is no level 9999 to take a limit from, so the stored 3 reads as 0.
        store.SetInt("level_9999_MMCPI", 3);
        Assert.Equal(2, store.Read(PrefKeys.MostMatchedChallengeSteps.Main(1)));
        Assert.Equal(0, store.Read(PrefKeys.BestSteps.Main(1)));
        Assert.Equal(0, store.Read(PrefKeys.MostMatchedChallengePathIndex.Main(9999)));
    }
}
