// Hint point grants: the balance each event leaves, the message, and the one manager per run.
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Hints;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Hints;

/// <summary>
/// Drives hint point grants in a headless run and checks what they leave behind. Each test builds a
/// `HintServicesRig` first, because its constructor calls `ColdStart.Reset` and starts the run-wide
/// services; only then does it set `PublicInfo.GiftHints` or start counting events. Grants are
/// raised by name through `EventManager`, the host is stepped, and the outcome is read from the
/// "PlayerHintPoints" key, the static balance and the animator of "ReceivePanel". These statics are
/// shared by the whole process, so the class runs in the serial collection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class HintManagerTests
{
    public static TheoryData<string, int?, int, int, int, bool> Grants => new()
    {
        // event, stored balance (null: no key), gift, → balance, amount in the message, raises the text refresh
        { "GetFirst5Hints", 4, 0, 10, 10, false },   // a reinstall's leftover points are replaced, not added to
        { "GetFirst5Hints", null, 0, 10, 10, false },
        { "GetRewardedAdHint", 2, 0, 5, 3, true },
        { "GetRewardedAdHint", null, 0, 3, 3, true },
        { "Get1Hints", 0, 0, 1, 1, true },
        { "Get5Hints", 7, 0, 12, 5, true },
        { "GetGiftHints", 3, 20, 23, 20, true },     // a code redeemed on level play shows in its texts at once
        // A negative balance written by something else counts as 0; a sum past the largest integer stops there.
        { "GetRewardedAdHint", -4, 0, 3, 3, true },
        { "Get5Hints", int.MaxValue - 2, 0, int.MaxValue, 5, true },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_sets_the_stored_balance_shows_the_amount_and_refreshes_texts_where_it_should(
        string eventName, int? stored, int gift, int balance, int amount, bool raisesUpdate)
    {
        // The seed runs before the rig starts the services, so the hint manager finds this balance
        // already stored.
        var rig = new HintServicesRig(seed: h =>
        {
            // A null row writes no key at all, which is a different case from a stored 0.
            if (stored is { } s)
            {
                h.Prefs!.SetInt("PlayerHintPoints", s);
            }
        });
        // Counting starts after the rig is built, so events raised during start-up are left out.
        var updates = rig.Count("UpdatePlayerHintNumber");
        PublicInfo.GiftHints = gift;

        EventManager.TriggerEvent(eventName);
        rig.Host.Step(2);

        // The default of -1 equals no expected balance, so a key that was never written fails
        // here.
        Assert.Equal(balance, rig.Prefs.GetInt("PlayerHintPoints", -1));
        Assert.Equal(balance, PlayerHintPoints.PlayerHintPointsNumber);
        Assert.Equal($"You got {amount} hint points!", rig.Manager.MessageText);
        Assert.Equal("ShowMessage", rig.ReceivePanel.CurrentState);
        Assert.Equal(raisesUpdate ? 1 : 0, updates());
        Assert.Equal(0, PublicInfo.GiftHints);
    }

    [Fact]
    public void Grants_raised_in_the_same_frame_all_count_and_a_gift_is_credited_once()
    {
        var rig = new HintServicesRig();
        PublicInfo.GiftHints = 20;
        EventManager.TriggerEvent("GetRewardedAdHint");
        EventManager.TriggerEvent("GetRewardedAdHint");
        EventManager.TriggerEvent("Get5Hints");
        EventManager.TriggerEvent("GetGiftHints");
        EventManager.TriggerEvent("GetGiftHints");
        rig.Host.Step(2);
        // The sum is 31. The first gift event takes the 20 and leaves `GiftHints` at 0, so the
        // second adds nothing; 51 would mean it was credited twice.
        Assert.Equal(3 + 3 + 5 + 20, rig.Prefs.GetInt("PlayerHintPoints", 0));
        Assert.Equal(0, PublicInfo.GiftHints);
    }

    [Fact]
    public void A_later_copy_removes_itself_and_hears_nothing_and_the_message_outlives_screen_loads()
    {
        var rig = new HintServicesRig();
        var first = rig.Manager;
        EventManager.TriggerEvent("GetRewardedAdHint");
        rig.Host.Step(2);
        Assert.Equal("ShowMessage", rig.ReceivePanel.CurrentState);

        rig.Host.Load("Other");
        rig.Host.Step(2);
        Assert.Same(first, HintManager.Instance);
        // "Other" adds its own `HintManager`, so a single one left after two frames means the copy
        // is gone, while the screen's other content stayed.
        Assert.Single(rig.Host.App.FindAll<HintManager>());
        Assert.NotNull(rig.Host.App.Find("OtherScreenContent"));
        // Loading a screen alone does not hide the message; the navigation's "SwitchScene" does.
        Assert.Equal("ShowMessage", rig.ReceivePanel.CurrentState);

        EventManager.TriggerEvent("GetRewardedAdHint");
        rig.Host.Step(2);
        // Two grants of 3 make 6; a copy still listening would have added 3 more.
        Assert.Equal(6, rig.Prefs.GetInt("PlayerHintPoints", 0));
    }

    [Fact]
    public void The_message_is_drawn_above_every_screen_restarts_for_a_second_grant_and_hides_on_SwitchScene()
    {
        var rig = new HintServicesRig();
        Assert.Equal("OutIdle", rig.ReceivePanel.CurrentState);
        rig.Host.Load("Plain");
        rig.Host.Step();

        EventManager.TriggerEvent("Get1Hints");
        rig.Host.Step(2);
        var text = rig.Host.Find("ReceiveMessageText");
        var commands = rig.Host.App.Render.Commands.ToArray();
        // `FindIndex` gives -1 when no draw command belongs to the text, so the check below must
        // come before the index is used.
        var at = Array.FindIndex(commands, c => c.Node == text);
        Assert.True(at >= 0, "the message is not drawn");
        Assert.Equal(DrawLayer.Overlay, commands[at].Layer);

        rig.Host.StepSeconds(1.5f);
        // Both grants end in "ShowMessage", so the state name can't show a restart; only a
        // `StateTime` smaller than this one can.
        var shownFor = rig.ReceivePanel.StateTime;
        EventManager.TriggerEvent("Get1Hints");
        rig.Host.Step(2);
        Assert.Equal("ShowMessage", rig.ReceivePanel.CurrentState);
        Assert.True(rig.ReceivePanel.StateTime < shownFor, "a second message should start the card over");

        EventManager.TriggerEvent("SwitchScene");
        // No frame is stepped in between: the panel has to react inside the `TriggerEvent` call.
        Assert.Equal("HideMessage", rig.ReceivePanel.CurrentState);
        rig.Host.StepSeconds(0.5f);
        Assert.Equal("OutIdle", rig.ReceivePanel.CurrentState);
        // Hidden already: "SwitchScene" leaves it as it is.
        EventManager.TriggerEvent("SwitchScene");
        // A hide played again would show here as "HideMessage".
        Assert.Equal("OutIdle", rig.ReceivePanel.CurrentState);
    }

    [Fact]
    public void Without_a_grant_the_message_goes_away_by_itself()
    {
        var rig = new HintServicesRig();
        EventManager.TriggerEvent("Get1Hints");
        rig.Host.Step(2);
        // No "SwitchScene" is raised in this test, so the panel has to reach "OutIdle" in the
        // course of its own states.
        rig.Host.StepSeconds(3.2f);
        Assert.Equal("OutIdle", rig.ReceivePanel.CurrentState);
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 4 starts the countdown and 5 stops it. A value of
    /// -2 is kept as 0 and counts as low.
    /// </summary>
    [Theory]
    [InlineData(4, "StartCountdown", 4)]
    [InlineData(5, "StopCountdown", 5)]
    [InlineData(0, "StartCountdown", 0)]
    [InlineData(-2, "StartCountdown", 0)]
    public void Setting_the_balance_raises_the_countdown_event_of_its_size(int value, string raised, int kept)
    {
        var rig = new HintServicesRig();
        var start = rig.Count("StartCountdown");
        var stop = rig.Count("StopCountdown");
        PlayerHintPoints.PlayerHintPointsNumber = value;
        Assert.Equal(kept, PlayerHintPoints.PlayerHintPointsNumber);
        // One assignment raises exactly one of the two events, once, and the other not at all.
        Assert.Equal(raised == "StartCountdown" ? 1 : 0, start());
        Assert.Equal(raised == "StopCountdown" ? 1 : 0, stop());
    }
}
