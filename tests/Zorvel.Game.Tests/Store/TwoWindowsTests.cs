// Two windows on one data folder: the one that clears a level worse, later, never overwrites the better result.
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Store;

[Collection(nameof(SerialGameCollection))]
public sealed class TwoWindowsTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zorvel-two-windows-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private Dictionary<string, int> OnDisk()
    {
        Assert.True(PrefFileFormat.TryParse(File.ReadAllBytes(Path.Combine(folder, FilePrefStore.FileName)), out var values, out var error), error);
        return values;
    }

    [Fact]
    public void A_clear_in_more_steps_after_a_better_one_in_another_window_keeps_the_better_result()
    {
        using var windowB = new FilePrefStore(folder, _ => { }, PrefMergeRules.Instance, saveByFrames: true);
        // Window B opens main level 1 (goal 2, paths RU and RD) before window A has cleared it.
        var rig = new MainScreenRig(level: 1, prefs: windowB);

        // Window A clears it in 2 steps along RU: everything unlocked, goal achieved, progress raised.
        var windowA = new FilePrefStore(folder, _ => { }, PrefMergeRules.Instance);
        windowA.SetInt("level_1_BS", 2);
        windowA.SetInt("level_1_MMS", 2);
        windowA.SetInt("level_1_MMCPI", 0);
        windowA.SetInt("level_1_UHS", 2);
        windowA.SetInt("Level_1_Clear", 1);
        windowA.SetInt("Level_1_Goal", 1);
        windowA.SetInt("CurrentProgressLevel", 2);

        // Window B's frames go on until its store has seen the file change (the level stays as it was loaded).
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (windowB.GetInt("level_1_BS") != 2)
        {
            Assert.True(DateTime.UtcNow < deadline, "window B never saw window A's file");
            rig.Host.Step(1);
            Thread.Sleep(5);
        }

        // Window B clears it in 4 steps that follow a path for 1 step only.
        foreach (var letter in "RLRU")
        {
            rig.Swipe(letter);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);
        Assert.True(windowB.Flush(TimeSpan.FromSeconds(20)));

        var stored = OnDisk();
        Assert.Equal(2, stored["level_1_BS"]);
        Assert.Equal(2, stored["level_1_UHS"]);
        Assert.Equal(2, stored["level_1_MMS"]);
        Assert.Equal(0, stored["level_1_MMCPI"]);
        Assert.Equal(1, stored["Level_1_Clear"]);
        Assert.Equal(1, stored["Level_1_Goal"]);
        Assert.Equal(2, stored["CurrentProgressLevel"]);
        // What window B shows once it has seen the file.
        Assert.Equal(2, BestStepCounter.Instance!.BestStepCount);
    }

    public static TheoryData<string, int, int, int> Merges() => new()
    {
        // key, on disk, written, kept
        { "level_3_BS", 2, 4, 2 },
        { "level_3_BS", 4, 2, 2 },
        { "level_3_BS", 0, 5, 5 },
        { "Extra_Level_01_3_BS", 3, 0, 3 },
        { "level_3_UHS", 3, 1, 3 },
        { "Extra_Level_01_3_MMS", 1, 2, 2 },
        { "Level_3_Clear", 1, 0, 1 },
        { "Extra_Level_01_3_Goal", 1, 0, 1 },
        { "CurrentProgressLevel", 40, 12, 40 },
        { "CurrentProgressExtraLevel_01", 3, 4, 4 },
        { "AlreadyShowAllLevelsClear", 1, 0, 1 },
        { "FirstLaunchGame", 0, 1, 0 },
        { "RemindRateCount", 2, 5, 2 },
        { "PlayerHintPoints", 10, 3, 3 },
        { "PlayerSelectColor", 1, 5, 5 },
        { "level_3_BSX", 1, 5, 5 },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void Keys_that_only_improve_keep_the_better_value_and_the_others_the_last(string key, int onDisk, int written, int kept)
    {
        var stored = new Dictionary<string, int> { [key] = onDisk };
        Assert.Equal(kept, PrefMergeRules.Instance.Merge(key, written, stored, new Dictionary<string, int> { [key] = written }));
    }

    [Theory]
    [InlineData(3, 1, 2, 0, 1)]
    [InlineData(1, 0, 2, 1, 1)]
    [InlineData(2, 0, 2, 1, 1)]
    public void The_hint_path_goes_with_the_side_that_unlocked_more(int storedSteps, int storedPath, int writtenSteps, int writtenPath, int kept)
    {
        var stored = new Dictionary<string, int> { ["level_4_UHS"] = storedSteps, ["level_4_MMCPI"] = storedPath };
        var batch = new Dictionary<string, int> { ["level_4_UHS"] = writtenSteps, ["level_4_MMCPI"] = writtenPath };
        Assert.Equal(kept, PrefMergeRules.Instance.Merge("level_4_MMCPI", writtenPath, stored, batch));
    }
}
