// The title's sums over the store: each pack counts its own keys, as stored.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Checks the title's arithmetic on an in-memory store, with no screen. CoverTotals.Read counts the
/// keys, and ExtraPackUnlock uses the totals to open the pack and then gives out its announcement
/// once.
/// </summary>
public class CoverTotalsTests
{
    [Fact]
    public void Each_pack_sums_only_its_own_clear_and_goal_keys()
    {
        var prefs = new MemoryPrefStore();
        prefs.SetInt("Level_7_Clear", 1);
        prefs.SetInt("Level_100_Clear", 1);
        prefs.SetInt("Level_100_Goal", 1);
        prefs.SetInt("Extra_Level_01_7_Clear", 1);
        prefs.SetInt("Extra_Level_01_50_Goal", 1);
        // Levels 101 and 51 lie one past the end of their packs and must not count, so the main
        // pack stays at two clears and the extra pack at one.
        prefs.SetInt("Level_101_Clear", 1);
        prefs.SetInt("Extra_Level_01_51_Clear", 1);

        var totals = CoverTotals.Read(prefs);

        Assert.Equal("2/1/100", totals.MainText);
        Assert.Equal("1/1/50", totals.ExtraText);
        Assert.False(totals.OpensExtraPack);
    }

    [Fact]
    public void The_announcement_is_taken_once_and_only_once_the_pack_is_open()
    {
        var prefs = new MemoryPrefStore();
        // Asking too early returns false and must not use up the announcement, which is still
        // given after the pack opens.
        Assert.False(ExtraPackUnlock.TakeAnnouncement(prefs));
        Assert.False(ExtraPackUnlock.Settle(prefs, new CoverTotals(100, 99, 0, 0)));
        Assert.True(ExtraPackUnlock.Settle(prefs, new CoverTotals(100, 100, 0, 0)));
        Assert.True(ExtraPackUnlock.TakeAnnouncement(prefs));
        Assert.False(ExtraPackUnlock.TakeAnnouncement(prefs));
        // Once open it stays open, whatever the totals later read.
        Assert.True(ExtraPackUnlock.Settle(prefs, new CoverTotals(0, 0, 0, 0)));
    }
}
