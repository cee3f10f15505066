// The notice that progress cannot be saved: shown once when saving starts to fail, over whatever screen runs.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Notices;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Notices;

/// <summary>
/// Drives the save notice on a running level screen over a store whose failure can be switched on
/// and off. Both tests install the notice on the rig's app, step frames and read Showing. The first
/// follows one notice through failure, a screen load, its own fading and a recovery; the second
/// raises the hint message beside it and compares the two cards with each other and with the
/// visible labels, using Apart and Inside.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class SaveNoticeTests
{
    private sealed class SwitchableStore : IPrefStore
    {
        private readonly MemoryPrefStore memory = new();

        public bool Failing { get; set; }

        /// <summary>
        /// Only the report of failure is switched. Reads and writes still reach the memory store,
        /// so the level plays normally while the notice sees a store that fails.
        /// </summary>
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
        // One full showing at 60 frames a second: the hold time plus a fade at each end, with 5
        // frames to spare.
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
        // A second full span proves that a failure which merely continues does not bring the
        // notice back.
        rig.Host.Step(frames);
        Assert.False(notice.Showing);

        // The two healthy frames let the notice see the recovery; without them the store would
        // seem to have failed all along and nothing would show again.
        store.Failing = false;
        rig.Host.Step(2);
        store.Failing = true;
        rig.Host.Step(2);
        Assert.True(notice.Showing);
    }

    [Fact]
    public void On_level_play_the_notice_and_the_hint_point_message_cut_through_no_text_and_keep_clear_of_each_other()
    {
        var store = new SwitchableStore { Failing = true };
        var rig = new MainScreenRig(level: 2, prefs: store);
        var notice = SaveNotice.Install(rig.Host.App);
        rig.Host.Step(2);
        EventManager.TriggerEvent("Get5Hints");
        rig.Host.StepSeconds(1f); // the message has dropped in and rests
        Assert.True(notice.Showing);
        Assert.True(Zorvel.Game.Hints.HintManager.Instance!.IsMessageShowing);

        var cards = new[] { rig.Host.Find(SaveNotice.NodeName).WorldRect, rig.Host.Find("ReceiveCard").WorldRect };
        Assert.True(Apart(cards[0], cards[1]), $"the notice {cards[0]} and the message {cards[1]} overlap");
        var texts = rig.Host.Find("Canvas").GetComponentsInChildren<Label>()
            .Where(l => l.Node.ActiveInHierarchy && l.Value.Length > 0).ToList();
        // Guards the loop below: an empty or wrongly filtered list would pass without checking
        // anything.
        Assert.Contains(texts, l => l.Node.Name == "StepCountCaption");
        foreach (var text in texts)
        {
            var r = text.Node.WorldRect;
            foreach (var card in cards)
            {
                // A label may lie wholly inside a card or wholly outside it, but may not cross its
                // edge.
                Assert.True(Apart(r, card) || Inside(r, card), $"\"{text.Node.Name}\" {r} is cut by the card {card}");
            }
        }
    }

    /// <summary>
    /// Touching edges count as apart: a rectangle with XMax 10 and one with X 10 do not overlap.
    /// </summary>
    private static bool Apart(Engine.Geometry.Rect a, Engine.Geometry.Rect b) =>
        a.XMax <= b.X || b.XMax <= a.X || a.YMax <= b.Y || b.YMax <= a.Y;

    private static bool Inside(Engine.Geometry.Rect a, Engine.Geometry.Rect outer) =>
        a.X >= outer.X && a.XMax <= outer.XMax && a.Y >= outer.Y && a.YMax <= outer.YMax;
}
