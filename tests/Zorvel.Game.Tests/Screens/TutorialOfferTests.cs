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
        return rig;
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
