// The event bus: order, duplicates, removal, the list snapshot of a raise, and the missing-bus rules.
using Zorvel.Engine.Hosting;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Exercises the static event bus on a bare screen that holds nothing but the bus node, or not even
/// that. BusScreen builds the screen and directs the game log to its host, so that the tests can
/// count log lines. The last test uses the full level screen instead, to check that a real
/// subscriber leaves and rejoins the bus cleanly.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class EventManagerTests
{
    private static HeadlessHost BusScreen(bool withBus = true)
    {
        // The bus and the log target are static, so the reset must come before the new host is
        // built, or state from an earlier test would leak in.
        ColdStart.Reset();
        var host = new HeadlessHost();
        host.Register("Bus", root =>
        {
            if (withBus)
            {
                root.AddChild("EventManager").AddComponent(new EventManager());
            }
        });
        host.Load("Bus");
        host.Step();
        GameLog.Target = host.App.Log;
        return host;
    }

    [Fact]
    public void Listeners_run_in_the_order_added_and_a_raise_calls_the_list_it_began_with()
    {
        var host = BusScreen();
        var calls = new List<string>();
        void Late() => calls.Add("late");
        void Second() => calls.Add("second");
        void First()
        {
            calls.Add("first");
            EventManager.StartListening("E", Late);      // joins from the next raise on
            EventManager.StopListening("E", Second);     // still called in this raise
        }
        EventManager.StartListening("E", First);
        EventManager.StartListening("E", Second);
        EventManager.TriggerEvent("E");
        Assert.Equal(["first", "second"], calls);

        // The second raise starts from the changed list, First and Late. First adds Late once more
        // while it runs, but that copy would be heard only from a third raise, so late appears
        // once.
        calls.Clear();
        EventManager.TriggerEvent("E");
        Assert.Equal(["first", "late"], calls);
        Assert.Empty(host.App.Log.Lines);
    }

    [Fact]
    public void A_listener_added_twice_is_called_twice_and_stopping_removes_one_occurrence()
    {
        BusScreen();
        // The count runs 2, 3, 3: two occurrences add 2, the one left after the first stop adds 1,
        // and after the second stop nothing is added.
        var n = 0;
        void Count() => n++;
        EventManager.StartListening("E", Count);
        EventManager.StartListening("E", Count);
        EventManager.TriggerEvent("E");
        Assert.Equal(2, n);
        EventManager.StopListening("E", Count);
        EventManager.TriggerEvent("E");
        Assert.Equal(3, n);
        EventManager.StopListening("E", Count);
        EventManager.TriggerEvent("E");
        Assert.Equal(3, n);
        Assert.Equal(0, EventManager.ListenerCount("E"));
    }

    [Fact]
    public void Raising_an_unheard_event_does_nothing_and_logs_nothing()
    {
        var host = BusScreen();
        EventManager.TriggerEvent("NobodyListens");
        Assert.Empty(host.App.Log.Lines);
    }

    [Fact]
    public void Without_a_bus_a_raise_logs_the_error_and_stopping_after_the_bus_is_gone_is_silent()
    {
        var host = BusScreen(withBus: false);
        var heard = false;
        // With no bus there is nowhere to keep the listener, so it is not called, and the raise
        // leaves an error in the log.
        EventManager.StartListening("E", () => heard = true);
        EventManager.TriggerEvent("E");
        Assert.False(heard);
        Assert.True(host.App.Log.Contains(EventManager.MissingInstanceMessage));

        var withBus = BusScreen();
        void Listener() { }
        EventManager.StartListening("E", Listener);
        // The bus node outlives screen loads, so loading another screen would not remove it. The
        // test has to destroy it to reach the case of a missing bus.
        Assert.True(withBus.App.SurvivesLoads(withBus.App.Require("EventManager")));
        withBus.App.Require("EventManager").Destroy();
        var before = withBus.App.Log.Lines.Count;
        EventManager.StopListening("E", Listener);
        Assert.Equal(before, withBus.App.Log.Lines.Count);
    }

    [Fact]
    public void The_level_controller_enabled_again_hears_hint_updates_once()
    {
        var rig = new MainScreenRig(level: 1);
        // Disabling must drop the controller's subscription. If it stayed, enabling would add a
        // second one and the hint line would be logged twice.
        rig.Gm.Enabled = false;
        rig.Gm.Enabled = true;
        rig.Prefs.SetInt("PlayerHintPoints", 7);
        EventManager.TriggerEvent(GameEventString.UpdatePlayerHintNumber);
        Assert.Equal(1, rig.Host.App.Log.Lines.Count(l => l.Text == "Player hints: 7"));
        Assert.Equal("7", rig.Host.Get<Engine.Widgets.Label>("HintPointsNumberText").Value);
    }
}
