// The first-run offer of the tutorial: shown until it is answered or the tutorial was opened, and its two answers.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

[Collection(nameof(SerialGameCollection))]
public class TutorialOfferTests
{
    /// <summary>A stand-in title screen that makes its offer when its intro is over (here: on its first frame).</summary>
    private sealed class TitleStandIn : Component
    {
        protected override void Start()
        {
            var offer = App.FindFirst<TutorialOffer>()!;
            offer.OpenTutorial = () =>
            {
                Rules.Levels.Tutorial.tutorial.Id = 1; // as the title's navigation does
                App.Screens.Load(TutorialScreen.ScreenName);
            };
            offer.Offer();
        }
    }

    private static HeadlessHost Title(MemoryPrefStore store)
    {
        ColdStart.Reset();
        var host = new HeadlessHost(prefs: store);
        RunWideServices.Start(host.App);
        host.Register("Cover", root =>
        {
            TutorialOfferPanel.Build(root.AddChild("Canvas").Stretch().With<Engine.Widgets.Canvas>(), 540, 500);
            root.AddChild("Title").AddComponent(new TitleStandIn());
        });
        host.Register(new TutorialScreen());
        host.Load("Cover");
        host.Step(30);
        return host;
    }

    private static TutorialOffer Offer(HeadlessHost host) => host.App.FindFirst<TutorialOffer>()!;

    [Fact]
    public void Not_now_closes_the_offer_for_good()
    {
        var store = new MemoryPrefStore();
        var host = Title(store);
        Assert.True(Offer(host).IsOpen);
        Assert.Equal("Idle", host.Get<Engine.Animation.Animator>(TutorialOfferPanel.NodeName).CurrentState);
        Assert.True(host.Click(TutorialOfferPanel.NotNowButtonName));
        Assert.False(Offer(host).IsOpen);
        Assert.Equal(1, store.GetInt("TutorialOfferAnswered", 0));
        Assert.Equal("Cover", host.App.Screens.ActiveScreenName);

        Assert.False(Offer(Title(store)).IsOpen);
    }

    [Fact]
    public void Show_me_opens_the_tutorial_on_page_1_and_the_offer_is_not_made_again()
    {
        var store = new MemoryPrefStore();
        var host = Title(store);
        host.PressKey(Key.Enter);
        Assert.True(host.RunUntil(() => host.App.FindFirst<TutorialManager>()?.State == GameState.Playing, 900));
        Assert.Equal(1, TutorialManager.PageId);
        Assert.Equal(1, store.GetInt("FirstLoadTutorial", 0));

        Assert.False(Offer(Title(store)).IsOpen);
    }

    [Fact]
    public void A_player_who_already_opened_the_tutorial_is_not_offered_it()
    {
        var store = new MemoryPrefStore();
        store.SetInt("FirstLoadTutorial", 1);
        var host = Title(store);
        Assert.False(Offer(host).IsOpen);
        host.PressKey(Key.Escape);
        Assert.Equal(0, store.GetInt("TutorialOfferAnswered", 0));
    }
}
