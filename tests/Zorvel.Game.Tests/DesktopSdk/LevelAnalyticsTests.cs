// Level analytics: one JSON line per start, finish and failure in the data folder, or nothing when switched off.
using System.Text.Json;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.DesktopSdk;

/// <summary>
/// Raises level events, reads the analytics file back from the rig's folder and checks its lines as
/// parsed JSON. The level number comes from the static Level and ExtraLevel, which must be set
/// before the event is raised, or from the text given to FailLevel.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class LevelAnalyticsTests
{
    [Fact]
    public void Level_events_append_one_line_each_with_time_event_and_level()
    {
        using var rig = new SdkRig();
        Level.level.Id = 12;
        ExtraLevel.level.Id = 3;
        EventManager.TriggerEvent(QVXString.StartLevel);
        EventManager.TriggerEvent(QVXString.FinishLevel);
        EventManager.TriggerEvent(QVXString.StartExtraLevel);
        // Extra level 3 is logged as 103, that is 100 plus its id, the same number that FailLevel
        // is given here as text.
        QVXSDKInterface.Instance.FailLevel("103");
        // Text that is no number leaves one log line and nothing in the file, so five calls make
        // four lines.
        QVXSDKInterface.Instance.FailLevel("not a number");

        var lines = File.ReadAllLines(Path.Combine(rig.Folder, LevelAnalytics.FileName));
        var read = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(["startLevel:12", "finishLevel:12", "startLevel:103", "failLevel:103"],
            read.Select(e => $"{e.GetProperty("event").GetString()}:{e.GetProperty("level").GetInt32()}"));
        Assert.All(read, e => Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _)));
        Assert.Single(rig.App.Log.Lines, l => l.Text.Contains("failLevel with a level number that is not one"));
    }

    [Fact]
    public void Switched_off_nothing_is_written()
    {
        using var rig = new SdkRig(new DesktopSdkSettings { Analytics = false });
        EventManager.TriggerEvent(QVXString.StartLevel);
        Assert.False(File.Exists(Path.Combine(rig.Folder, LevelAnalytics.FileName)));
    }
}
