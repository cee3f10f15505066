// The first-run offer of the tutorial on the title screen: made after the intro until it is answered or the tutorial was opened.
using Zorvel.Engine.Input;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

[Collection(nameof(SerialGameCollection))]
public class TutorialOfferTests
{
    private static CoverScreenRig Title(MemoryPrefStore store)
    {
        var rig = new CoverScreenRig(store).UntilMenu();
        rig.Host.Register(new TutorialScreen());
        // A first launch's hint points message goes first; the offer follows it.
        rig.Host.Step(2);
        Assert.True(rig.Host.RunUntil(() => Zorvel.Game.Hints.HintManager.Instance is not { IsMessageShowing: true }, 600));
        rig.Host.Step(2);
        return rig;
    }

    [Fact]
    public void On_a_first_launch_the_offer_waits_until_the_points_message_is_gone_so_the_two_cards_never_overlap()
    {
        var rig = new CoverScreenRig(new MemoryPrefStore()).UntilMenu();
        rig.Host.Register(new TutorialScreen());
        var message = Zorvel.Game.Hints.HintManager.Instance!;
        var overlapped = false;
        var offered = false;
        for (var frame = 0; frame < 600; frame++)
        {
            rig.Host.Step();
            overlapped |= message.IsMessageShowing && Offer(rig).IsOpen;
            offered |= Offer(rig).IsOpen;
        }
        Assert.True(offered, "the offer never came");
        Assert.False(overlapped, "the offer card opened under the points message");
        Assert.Equal(10, rig.Host.App.Services.Prefs.Read(PrefKeys.PlayerHintPoints));
    }

    private static TutorialOffer Offer(CoverScreenRig rig) => rig.Host.App.FindFirst<TutorialOffer>()!;

    [Fact]
    public void Not_now_closes_the_offer_for_good_and_the_title_s_keys_work_while_it_waits()
    {
        var store = new MemoryPrefStore();
        var rig = Title(store);
        Assert.True(Offer(rig).IsOpen);
        rig.Host.PressKey(Key.M); // the title's sound key still answers
        Assert.Equal(0, store.GetInt("AudioListenerVolume", 1));
        Assert.True(rig.Host.Click(TutorialOfferPanel.NotNowButtonName));
        Assert.False(Offer(rig).IsOpen);
        Assert.Equal(1, store.GetInt("TutorialOfferAnswered", 0));
        Assert.Equal("Cover", rig.Host.App.Screens.ActiveScreenName);

        Assert.False(Offer(Title(store)).IsOpen); // the next run does not ask again
    }

    [Fact]
    public void On_a_first_launch_the_offer_waits_until_the_hint_points_message_has_gone()
    {
        var rig = new CoverScreenRig(new MemoryPrefStore());
        var message = Zorvel.Game.Hints.HintManager.Instance!;
        var card = rig.Host.Get<Engine.Animation.Animator>(TutorialOfferPanel.NodeName);
        Assert.True(rig.Host.RunUntil(() => rig.Cover.MenuReady && message.IsMessageShowing, 1200));
        // Both cards sit at the top of the title: one at a time.
        while (message.IsMessageShowing)
        {
            Assert.True(card.IsInState("OutIdle"), $"the offer shows under the message ({card.CurrentState})");
            rig.Host.Step();
        }
        Assert.True(rig.Host.RunUntil(() => card.IsInState("Idle"), 120), "the offer never came");
        Assert.True(Offer(rig).IsOpen);
    }

    [Theory]
    [InlineData("CreditsButton", "CreditsToMainPanelButton")]
    [InlineData("LanguageButton", "LanguageToMainPanelButton")]
    [InlineData("WallColorButton", "WallColorToMainPanelButton")]
    [InlineData("ExtraLevelsButton", "ExtraLevelsToMainPanelButton")]
    public void The_offer_steps_aside_while_another_title_panel_is_open_and_comes_back_with_the_menu(string open, string back)
    {
        var store = new MemoryPrefStore();
        var rig = Title(store);
        var card = rig.Host.Get<Engine.Animation.Animator>(TutorialOfferPanel.NodeName);
        Assert.True(rig.Host.Click(open));
        rig.Settle();
        // Hidden, so it does not cover the title that moved down, and its keys wait with it.
        Assert.True(card.IsInState("OutIdle"), card.CurrentState);
        rig.Host.PressKey(Key.Y);
        rig.Settle();
        Assert.Equal("Cover", rig.Host.App.Screens.ActiveScreenName);
        Assert.Equal(0, store.GetInt("TutorialOfferAnswered", 0));

        Assert.True(rig.Host.Click(back));
        rig.Settle();
        Assert.True(card.IsInState("Idle"), card.CurrentState);
        Assert.True(Offer(rig).IsOpen);
        rig.Host.PressKey(Key.Y);
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.Screens.ActiveScreenName == "Tutorial", 900));
    }

    [Fact]
    public void Show_me_opens_the_tutorial_on_page_1_and_the_offer_is_not_made_again()
    {
        var store = new MemoryPrefStore();
        var rig = Title(store);
        Rules.Levels.Tutorial.tutorial.Id = 4; // where an earlier visit in another run could have left it
        rig.Host.PressKey(Key.Y);
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.FindFirst<TutorialManager>()?.State == GameState.Playing, 900));
        Assert.Equal(1, TutorialManager.PageId);
        Assert.Equal(1, store.GetInt("TutorialOfferAnswered", 0));

        Assert.False(Offer(Title(store)).IsOpen);
    }

    [Fact]
    public void A_player_who_opened_the_tutorial_is_not_offered_it_and_a_later_title_in_the_same_run_does_not_ask()
    {
        var store = new MemoryPrefStore();
        store.SetInt("FirstLoadTutorial", 1);
        Assert.False(Offer(Title(store)).IsOpen);

        var fresh = Title(new MemoryPrefStore());
        Assert.True(Offer(fresh).IsOpen);
        fresh.Reload().UntilMenu(); // back from another screen: no intro, no offer
        Assert.False(Offer(fresh).IsOpen);
    }
}
