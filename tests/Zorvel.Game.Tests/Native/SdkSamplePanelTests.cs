// The sample panel: each button acts by its node name, the banner button toggles, and the labels switch language.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Content;
using Zorvel.Game.Native;

namespace Zorvel.Game.Tests.Native;

/// <summary>
/// Clicks the sample panel's buttons by node name on a headless host and checks the SDK calls, the
/// state of the desktop ads and the label texts. Open loads the screen and steps one second so that
/// the panel is ready before a click, with the interstitial interval set to zero. The panel starts
/// in Chinese with the banner on show, and the expected texts build on that.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class SdkSamplePanelTests
{
    private static SdkRig Open()
    {
        var rig = new SdkRig(new Zorvel.Game.DesktopSdk.DesktopSdkSettings { InterstitialIntervalSeconds = 0 });
        rig.Host.Register(new SdkSampleScreen()).Load(SdkSampleScreen.ScreenName);
        rig.Host.StepSeconds(1);
        return rig;
    }

    private static string Label(SdkRig rig, string node) => rig.Host.Find(node).GetComponentInChildren<Label>()!.Value;

    /// <summary>
    /// The ad, rate and elect buttons ask for their flag before they act. The banner row expects
    /// hideBanner because the first click on a fresh panel hides it.
    /// </summary>
    public static TheoryData<string, string[]> Buttons => new()
    {
        { "gift_exchange", ["exchangeGift"] },
        { "show_inters", ["getIntersFlag", "showInters"] },
        { "show_splash", ["getSplashFlag", "showSplash"] },
        { "show_video", ["getVideoFlag", "showVideo"] },
        { "rate", ["getRateFlag", "OnRate"] },
        { "show_elect", ["getElectFlag", "showElect"] },
        { "banner", ["hideBanner"] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_button_calls_the_sdk_by_its_name(string button, string[] calls)
    {
        using var rig = Open();
        // Opening the screen can make SDK calls of its own, so only those after this count belong
        // to the click.
        var before = rig.Bridge.Calls.Count;
        Assert.True(rig.Host.Click(button));
        Assert.Equal(calls, rig.Bridge.Calls.Skip(before).Select(c => c.Method));
        Assert.Contains(rig.App.Log.Lines, l => l.Text == button);
    }

    [Fact]
    public void Its_own_sdk_handlers_do_nothing_so_a_watched_video_grants_no_points()
    {
        using var rig = Open();
        rig.Count(Zorvel.Game.Play.GameEventString.GetRewardedAdHint);
        rig.Host.Click("show_video");
        rig.Host.StepSeconds(6);
        // Proves the video has ended, so the zero below is not just a grant still to come.
        Assert.False(rig.Sdk.Video.IsShowing);
        Assert.Equal(0, rig.Times(Zorvel.Game.Play.GameEventString.GetRewardedAdHint));
    }

    [Fact]
    public void The_banner_button_hides_then_shows_and_offers_the_opposite()
    {
        using var rig = Open();
        // The label names what the next click will do, not the present state.
        Assert.Equal("隐藏横幅", Label(rig, "banner"));
        rig.Host.Click("banner");
        Assert.False(rig.Sdk.Banner.ActiveSelf);
        Assert.Equal("展示横幅", Label(rig, "banner"));
        rig.Host.Click("banner");
        Assert.True(rig.Sdk.Banner.ActiveSelf);
        Assert.Equal("隐藏横幅", Label(rig, "banner"));
    }

    [Fact]
    public void The_language_button_rewrites_every_label_and_names_the_other_language()
    {
        using var rig = Open();
        Assert.Equal(["礼包兑换", "必接", "选接", "English"], new[] { "gift_exchange", "MustText", "ChooseText", "translation" }.Select(n => Label(rig, n)));
        rig.Host.Click("translation");
        // The banner label changes language but keeps its meaning: the banner is still on show, so
        // it offers to hide it.
        Assert.Equal(["GIFT EXCHANGE", "MUST", "CHOOSE", "Chinese", "HIDE BANNER"],
            new[] { "gift_exchange", "MustText", "ChooseText", "translation", "banner" }.Select(n => Label(rig, n)));
    }

    // The fonts are cut from the phrase table, so every label must stand there too.
    [Fact]
    public void Every_label_is_in_the_phrase_table_for_the_fonts()
    {
        var table = File.ReadAllText(Path.Combine(Repo(), "assets", "text", "phrases.tsv"));
        foreach (var (node, zh, en) in SdkSampleLabels.All)
        {
            // The tabs on both sides make whole columns match, not parts of longer phrases. The
            // table has English before Chinese, the reverse of the tuple.
            Assert.Contains($"SdkSample_{node}\t{en}\t{zh}\t", table);
        }
    }

    private static string Repo()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test output folder to the one that holds the solution file, so the tests
        // must run from inside the repository tree.
        while (!File.Exists(Path.Combine(dir!.FullName, "Zorvel.slnx")))
        {
            dir = dir.Parent;
        }
        return dir.FullName;
    }
}
