// The notice that progress cannot be saved: shown once when saving starts to fail, over whatever screen runs.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Notices;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Notices;

[Collection(nameof(SerialGameCollection))]
public class SaveNoticeTests
{
    private sealed class SwitchableStore : IPrefStore
    {
        private readonly MemoryPrefStore memory = new();

        public bool Failing { get; set; }

        public bool SavingFails => Failing;

        public int GetInt(string key, int defaultValue) => memory.GetInt(key, defaultValue);

        public void SetInt(string key, int value) => memory.SetInt(key, value);

        public bool HasKey(string key) => memory.HasKey(key);
    }

    [Fact]
    public void The_notice_shows_once_while_saving_fails_survives_a_screen_load_and_shows_again_after_a_recovery()
    {
        var store = new SwitchableStore();
        var rig = new MainScreenRig(level: 1, prefs: store);
        var notice = SaveNotice.Install(rig.Host.App);
        var frames = (int)((NoticeLook.ShowSeconds + 2 * NoticeLook.FadeSeconds) * 60) + 5;
        rig.Host.Step(5);
        Assert.False(notice.Showing);

        store.Failing = true;
        rig.Host.Step(30);
        Assert.True(notice.Showing);
        Assert.Equal("ProgressNotSaved", rig.Host.App.Require(SaveNotice.NodeName).Require("Text").Require<LocalizedText>().Phrase);

        // A new level (a screen load) keeps it, and it goes away by itself although saving still fails.
        rig.Host.Load(Zorvel.Game.Screens.MainScreen.ScreenName);
        rig.Host.Step(1);
        Assert.True(notice.Showing);
        rig.Host.Step(frames);
        Assert.False(notice.Showing);
        rig.Host.Step(frames);
        Assert.False(notice.Showing);

        store.Failing = false;
        rig.Host.Step(2);
        store.Failing = true;
        rig.Host.Step(2);
        Assert.True(notice.Showing);
    }
}
