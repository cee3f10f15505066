// Key spellings the saved games of players depend on, and that main and extra keys never collide.
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Pins the preference names built by PrefKeys and the defaults read when nothing is stored.
/// Per-level keys take a pack flag and an id, through For for either pack or Main for the main one.
/// No game screen is started; the default test uses an empty in-memory store.
/// </summary>
public class PrefKeysTests
{
    /// <summary>
    /// The main names mix Level_ and level_, and that case is part of the name. A changed letter
    /// would leave values saved under the old spelling unread.
    /// </summary>
    [Theory]
    [InlineData(true, 7, "Level_7_Clear", "Level_7_Goal", "level_7_BS", "level_7_UHS", "level_7_MMS", "level_7_MMCPI")]
    [InlineData(false, 7, "Extra_Level_01_7_Clear", "Extra_Level_01_7_Goal", "Extra_Level_01_7_BS", "Extra_Level_01_7_UHS", "Extra_Level_01_7_MMS", "Extra_Level_01_7_MMCPI")]
    [InlineData(true, 100, "Level_100_Clear", "Level_100_Goal", "level_100_BS", "level_100_UHS", "level_100_MMS", "level_100_MMCPI")]
    public void Per_level_keys_are_spelled_for_their_pack(bool main, int id, string clear, string goal, string bs, string uhs, string mms, string mmcpi)
    {
        Assert.Equal(clear, PrefKeys.LevelClear.For(main, id).Name);
        Assert.Equal(goal, PrefKeys.LevelGoal.For(main, id).Name);
        Assert.Equal(bs, PrefKeys.BestSteps.For(main, id).Name);
        Assert.Equal(uhs, PrefKeys.UnlockedHintSteps.For(main, id).Name);
        Assert.Equal(mms, PrefKeys.MostMatchedChallengeSteps.For(main, id).Name);
        Assert.Equal(mmcpi, PrefKeys.MostMatchedChallengePathIndex.For(main, id).Name);
    }

    [Fact]
    public void No_two_keys_of_the_catalogue_share_a_name()
    {
        // Gathers game-wide names, main names for ids 1 to 100 and extra names for ids 1 to 50 in
        // one list, so clashes between the groups show too.
        var names = new List<string>();
        names.AddRange(PrefKeys.GameWide.Select(k => k.Name));
        for (var id = 1; id <= 100; id++)
        {
            foreach (var k in PrefKeys.PerLevel)
            {
                names.Add(k.Main(id).Name);
                // A key without an ExtraPattern is left out of the extra pack, where a call such
                // as FirstLoadLevel.For(false, 12) throws.
                if (k.ExtraPattern is not null && id <= 50)
                {
                    names.Add(k.For(false, id).Name);
                }
            }
        }
        // Ordinal comparison respects case, so two names that differ only in case count as
        // distinct.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        var store = new Zorvel.Engine.Services.Store.MemoryPrefStore();
        Assert.Equal(1, store.Read(PrefKeys.CurrentProgressLevel));
        Assert.Equal(1, store.Read(PrefKeys.CurrentProgressExtraLevel_01));
        Assert.Equal(6, store.Read(PrefKeys.RemindRateCount));
        Assert.Equal(1, store.Read(PrefKeys.FirstLaunchGame));
        // An unset volume reads like a stored 0, so this value alone does not tell a first launch
        // from a saved choice.
        Assert.Equal(0, store.Read(PrefKeys.AudioListenerVolume));
        Assert.Equal(0, store.Read(PrefKeys.BestSteps.Main(3)));
        Assert.Equal(0, store.Read(PrefKeys.PlayerHintPoints));
    }

    [Fact]
    public void The_first_load_key_exists_only_for_main_levels()
    {
        Assert.Equal("FirstLoadLevel_12", PrefKeys.FirstLoadLevel.Main(12).Name);
        Assert.Throws<InvalidOperationException>(() => PrefKeys.FirstLoadLevel.For(false, 12));
    }
}
