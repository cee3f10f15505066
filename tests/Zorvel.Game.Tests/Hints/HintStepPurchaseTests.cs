// Buying a hint step: both keys change together, even when the run dies between the writes.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Hints;

namespace Zorvel.Game.Tests.Hints;

[Collection(nameof(SerialGameCollection))]
public class HintStepPurchaseTests
{
    [Theory]
    [InlineData(true, 7, "level_7_UHS")]
    [InlineData(false, 7, "Extra_Level_01_7_UHS")]
    public void A_purchase_pays_one_point_for_one_step_and_leaves_no_note(bool main, int id, string key)
    {
        _ = new HintServicesRig();
        var prefs = new MemoryPrefStore();
        prefs.SetInt("PlayerHintPoints", 3);
        prefs.SetInt(key, 1);

        Assert.True(HintStepPurchase.Buy(prefs, main, id, 1, out var balance, out var unlocked));
        Assert.Equal((2, 2), (balance, unlocked));
        Assert.Equal(2, prefs.GetInt("PlayerHintPoints", 0));
        Assert.Equal(2, prefs.GetInt(key, 0));
        Assert.Equal(2, PlayerHintPoints.PlayerHintPointsNumber);
        Assert.Equal(0, prefs.GetInt("HintPurchasePending", 0));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(-3)]
    public void Without_points_a_purchase_writes_nothing(int? stored)
    {
        _ = new HintServicesRig();
        var disk = new MemoryPrefStore();
        if (stored is { } s)
        {
            disk.SetInt("PlayerHintPoints", s);
        }
        var prefs = new CrashingPrefStore(disk, writesBeforeCrash: 0);
        Assert.False(HintStepPurchase.Buy(prefs, true, 2, 0, out _, out var unlocked));
        Assert.Equal(0, unlocked);
        Assert.False(disk.HasKey("level_2_UHS"));
        Assert.False(disk.HasKey("HintPurchasePending"));
    }

    // The purchase makes five writes; the run dies after each number of them in turn. The next run, whose
    // hint manager finishes what it finds, must see either no purchase or the whole purchase.
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, true)]
    public void A_crash_between_the_writes_neither_gives_a_step_nor_takes_a_point(int writesBeforeCrash, bool bought)
    {
        _ = new HintServicesRig();
        var disk = new MemoryPrefStore();
        disk.SetInt("PlayerHintPoints", 3);
        disk.SetInt("level_2_UHS", 1);
        var dying = new CrashingPrefStore(disk, writesBeforeCrash);
        try
        {
            HintStepPurchase.Buy(dying, true, 2, 1, out _, out _);
        }
        catch (IOException)
        {
            // The game's writes swallow a refused save; a raw store write may still reach here.
        }

        var next = new HintServicesRig(prefs: disk);
        Assert.Equal(bought ? (2, 2) : (3, 1), (next.Prefs.GetInt("PlayerHintPoints", 0), next.Prefs.GetInt("level_2_UHS", 0)));
        Assert.Equal(0, disk.GetInt("HintPurchasePending", 0));

        // Finishing again changes nothing more.
        HintStepPurchase.Recover(disk);
        Assert.Equal(bought ? (2, 2) : (3, 1), (disk.GetInt("PlayerHintPoints", 0), disk.GetInt("level_2_UHS", 0)));
    }

    [Fact]
    public void An_unlocked_count_already_higher_than_the_note_is_kept()
    {
        var disk = new MemoryPrefStore();
        disk.SetInt("PlayerHintPoints", 2);
        disk.SetInt("HintPurchaseBalance", 3);
        disk.SetInt("HintPurchasePending", 1_002_002); // main level 2, count 2
        disk.SetInt("level_2_UHS", 4); // a clear unlocked more since
        _ = new HintServicesRig(prefs: disk);
        Assert.Equal(4, disk.GetInt("level_2_UHS", 0));
        Assert.Equal(2, disk.GetInt("PlayerHintPoints", 0));
        Assert.Equal(0, disk.GetInt("HintPurchasePending", -1));
    }
}
