// The SDK manager turns bus events into SDK calls; ad pacing requests interstitials after clears and on resume.
using Zorvel.Engine.Input;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Native;

/// <summary>
/// Raises events on the bus and reads back which activity methods were called, and in what order.
/// The SDK manager answers the ad, rate, level and gift events and the Escape key. Ad pacing turns
/// a cleared level or a resume into ShowInterstitialAd, which the manager then handles, so one
/// clear can end in an SDK call. Tests set the bridge's Answers before raising an event. The bus,
/// level records and PublicInfo are static, so these tests share a collection and do not run in
/// parallel with each other.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class SdkManagerTests
{
    [Fact]
    public void The_manager_listens_to_its_nine_events_once()
    {
        var rig = new ServicesRig();
        string[] heard =
        [
            QVXString.ShowInterstitialAd, QVXString.ShowRewardedAd, QVXString.GetRateFlag, QVXString.StartLevel, QVXString.FinishLevel,
            QVXString.StartExtraLevel, QVXString.FinishExtraLevel, QVXString.Evaluation, QVXString.GetGiftHintsButtonClick,
        ];
        foreach (var name in heard)
        {
            // Exactly one matters: a second listener would send each SDK call twice.
            Assert.Equal(1, EventManager.ListenerCount(name));
        }
        Assert.Equal(0, EventManager.ListenerCount(QVXString.UploadUserInfo));
        Assert.Equal(0, EventManager.ListenerCount(QVXString.StartInitialize));
        Assert.Equal(0, EventManager.ListenerCount(QVXString.ShowBannerAd));
    }

    /// <summary>
    /// The interstitial is asked about only when no video is ready, so its flag makes no difference
    /// in the first two rows. With neither ready, nothing is shown or granted.
    /// </summary>
    public static TheoryData<bool, bool, string[], int> RewardedRequests => new()
    {
        // video ready, interstitial ready, calls after the two queries, immediate grants
        { true, true, ["getVideoFlag", "showVideo"], 0 },
        { true, false, ["getVideoFlag", "showVideo"], 0 },
        { false, true, ["getVideoFlag", "getIntersFlag", "showInters"], 1 },
        { false, false, ["getVideoFlag", "getIntersFlag"], 0 },
    };

    [Theory]
    [MemberData(nameof(RewardedRequests))]
    public void A_rewarded_request_plays_the_video_or_stands_in_an_interstitial_with_the_grant_at_once(
        bool video, bool inters, string[] calls, int grants)
    {
        var rig = new ServicesRig();
        rig.Bridge.Answers["getVideoFlag"] = video;
        rig.Bridge.Answers["getIntersFlag"] = inters;
        rig.Count(GameEventString.GetRewardedAdHint);

        EventManager.TriggerEvent(QVXString.ShowRewardedAd);

        Assert.Equal(calls, rig.Calls());
        // Zero for a played video, because its grant waits for the video's result, which this test
        // does not send. The interstitial brings no such result here, so its grant comes with the
        // request.
        Assert.Equal(grants, rig.Times(GameEventString.GetRewardedAdHint));
        // Logged for every request, even when neither ad was ready.
        Assert.Equal(1, rig.LogCount("Rewarded Ad is show up."));
    }

    [Theory]
    [InlineData(true, new[] { "getIntersFlag", "showInters" })]
    [InlineData(false, new[] { "getIntersFlag" })]
    public void An_interstitial_request_shows_one_only_when_the_sdk_has_one(bool ready, string[] calls)
    {
        var rig = new ServicesRig();
        rig.Bridge.Answers["getIntersFlag"] = ready;
        EventManager.TriggerEvent(QVXString.ShowInterstitialAd);
        Assert.Equal(calls, rig.Calls());
        Assert.Equal(1, rig.LogCount("Interstitial Ad is show up."));
    }

    [Fact]
    public void The_rate_flag_is_refreshed_before_the_raise_returns()
    {
        var rig = new ServicesRig();
        rig.Bridge.Answers["getRateFlag"] = true;
        EventManager.TriggerEvent(QVXString.GetRateFlag);
        // Read straight after the raise, so the listener must have run inside TriggerEvent. The
        // second round shows that an earlier true does not stick.
        Assert.True(PublicInfo.GetRateFlag);
        rig.Bridge.Answers["getRateFlag"] = false;
        EventManager.TriggerEvent(QVXString.GetRateFlag);
        Assert.False(PublicInfo.GetRateFlag);
    }

    [Fact]
    public void Level_events_send_main_ids_and_extra_ids_above_100()
    {
        var rig = new ServicesRig();
        // The two records keep separate ids. Different values show which one an event read: main
        // 42 goes out as 42, extra 7 as 100 + 7 = 107, both through the same activity methods.
        Level.level.Id = 42;
        ExtraLevel.level.Id = 7;
        EventManager.TriggerEvent(QVXString.StartLevel);
        EventManager.TriggerEvent(QVXString.FinishLevel);
        EventManager.TriggerEvent(QVXString.StartExtraLevel);
        EventManager.TriggerEvent(QVXString.FinishExtraLevel);
        EventManager.TriggerEvent(QVXString.Evaluation);

        Assert.Equal(["startLevel(42)", "finishLevel(42)", "startLevel(107)", "finishLevel(107)", "OnRate()"],
            rig.Bridge.Calls.Select(c => $"{c.Method}({string.Join(",", c.Arguments)})"));
    }

    [Fact]
    public void The_gift_button_clicks_and_asks_the_sdk_for_its_code_entry()
    {
        var rig = new ServicesRig();
        EventManager.TriggerEvent(QVXString.GetGiftHintsButtonClick);
        var call = Assert.Single(rig.Bridge.Calls);
        // The request passes the text "0" as its single argument.
        Assert.Equal(("exchangeGift", "0"), (call.Method, (string)call.Arguments[0]));
        Assert.Contains(rig.Host.Audio.Played, s => s.Clip == "Click");
    }

    [Theory]
    [InlineData(true, new[] { "isSupportExit", "exit" })]
    [InlineData(false, new[] { "isSupportExit" })]
    public void Escape_released_asks_for_the_exit_dialog_when_the_sdk_has_one(bool supported, string[] calls)
    {
        var rig = new ServicesRig();
        rig.Bridge.Answers["isSupportExit"] = supported;
        rig.Host.Input.PressKey(Key.Escape);
        // Input takes effect on a step, so press and release each need their own to be seen apart.
        rig.Host.Step();
        Assert.Empty(rig.Calls());            // pressed, not yet released
        rig.Host.Input.ReleaseKey(Key.Escape);
        rig.Host.Step();
        Assert.Equal(calls, rig.Calls());
    }

    /// <summary>
    /// Columns are main level, id and whether an ad is requested. Main 5 is the last without one
    /// and main 6 the first with one; extra levels request one from id 1.
    /// </summary>
    public static TheoryData<bool, int, bool> Clears => new()
    {
        { true, 1, false }, { true, 5, false }, { true, 6, true }, { true, 100, true },
        { false, 1, true }, { false, 50, true },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_requests_an_interstitial_after_main_level_5_and_after_every_extra_level(bool main, int id, bool requested)
    {
        var rig = new ServicesRig();
        // Counts the event, not the SDK call, so the result does not depend on an interstitial
        // being ready.
        rig.Count(QVXString.ShowInterstitialAd);
        PublicInfo.IsNormalLevel = main;
        (main ? (LevelRecord)Level.level : ExtraLevel.level).Id = id;
        // The main record keeps its id while the extra pack plays; only the pack decides then.
        if (!main)
        {
            // Main id 1 alone would request nothing, so the extra rows fail if the main record is
            // consulted.
            Level.level.Id = 1;
        }

        EventManager.TriggerEvent(GameEventString.LevelWasCleared);

        Assert.Equal(requested ? 1 : 0, rig.Times(QVXString.ShowInterstitialAd));
    }

    [Fact]
    public void Resuming_the_app_requests_an_interstitial_and_pausing_does_not()
    {
        var rig = new ServicesRig();
        rig.Count(QVXString.ShowInterstitialAd);
        // Pausing comes first, so the zero count proves that the one request below belongs to the
        // resume.
        rig.App.SetPaused(true);
        Assert.Equal(0, rig.Times(QVXString.ShowInterstitialAd));
        rig.App.SetPaused(false);
        Assert.Equal(1, rig.Times(QVXString.ShowInterstitialAd));
        Assert.Equal(1, rig.LogCount("Show ad"));
    }

    [Fact]
    public void A_second_manager_recorder_or_checker_destroys_itself_and_the_first_keeps_working()
    {
        var rig = new ServicesRig();
        var first = (QVXSDKManager.Instance!, PlayerBehaviourRecorder.Instance!, AppStateChecker.Instance!);
        rig.Host.Register("Again", root =>
        {
            root.AddChild("QVXSDKManager").AddComponent(new QVXSDKManager());
            root.AddChild("PlayerBehaviourRecorder").AddComponent(new PlayerBehaviourRecorder());
            root.AddChild("AppStateChecker").AddComponent(new AppStateChecker());
        }).Load("Again");
        // Lets the load and the removal of the duplicates finish before anything is counted.
        rig.Host.Step(2);

        Assert.Equal(first, (QVXSDKManager.Instance!, PlayerBehaviourRecorder.Instance!, AppStateChecker.Instance!));
        // Three in total means one of each kind, and the check above shows they are the first
        // ones.
        Assert.Equal(3, rig.App.FindAll<Engine.Components.Component>().Count(c => c is QVXSDKManager or PlayerBehaviourRecorder or AppStateChecker));
        // A destroyed duplicate that left its listener behind would make this 2 and double the
        // requests.
        Assert.Equal(1, EventManager.ListenerCount(GameEventString.LevelWasCleared));
        Assert.Equal(1, EventManager.ListenerCount(QVXString.ShowRewardedAd));

        rig.Bridge.Answers["getIntersFlag"] = true;
        PublicInfo.IsNormalLevel = false;
        EventManager.TriggerEvent(GameEventString.LevelWasCleared);
        // Follows the whole chain after the duplicates are gone: the clear raises the request, the
        // manager asks for the flag and shows the ad, once.
        Assert.Equal(["getIntersFlag", "showInters"], rig.Calls());
    }
}
