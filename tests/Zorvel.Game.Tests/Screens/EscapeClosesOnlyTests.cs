// One press of Escape does one thing: the press that closes a panel, a notice or the key help does not also
// reach the exit dialog, which asks on the key's release.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Checks, on full game screens with the quit dialog attached, that a back key closes only the
/// topmost thing. Each test opens something, presses the key once, and lets a second pass before it
/// looks at the dialog and at the recorded calls, because an answer to the key's release could come
/// late. Where the test ends on the bare title menu, a further Escape must bring the dialog up,
/// which shows that its absence before was not just a dialog that never works.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public sealed class EscapeClosesOnlyTests
{
    /// <summary>
    /// True when the panel rests in view and the title is not in the middle of changing panels. A
    /// missing node or animator counts as not idle. Screens without a CoverManager pass the second
    /// condition, so the level list can use this as well.
    /// </summary>
    private static bool PanelIdle(SdkRig rig, string node) => rig.App.Find(node)?.GetComponent<Animator>()?.IsInState("Idle") == true
        && rig.App.FindFirst<CoverManager>() is not { Switching: true };

    /// <summary>The title's menu, bare unless <paramref name="offered"/>: then the first-run tutorial offer waits on it.</summary>
    private static SdkRig TitleMenu(bool offered = false)
    {
        var rig = new SdkRig(gameScreens: true, beforeInstall: r =>
        {
            // Has to be stored before the screens are installed and the title loads, or the offer
            // would open over the menu.
            if (!offered)
            {
                r.Prefs.SetInt("TutorialOfferAnswered", 1);
            }
        });
        rig.Host.Load(ScreenNames.Cover);
        // A ready menu is not enough: the panel must also have come to rest before a test clicks
        // on it.
        Assert.True(rig.Host.RunUntil(() => rig.App.FindFirst<CoverManager>()?.MenuReady == true && PanelIdle(rig, "MainPanel"), 1500));
        return rig;
    }

    [Theory]
    [InlineData("CreditsButton", "CreditsPanel", Key.Escape)]
    [InlineData("WallColorButton", "WallColorPanel", Key.Escape)]
    [InlineData("LanguageButton", "LanguagePanel", Key.Escape)]
    [InlineData("ExtraLevelsButton", "ExtraLevelsPanel", Key.Escape)]
    [InlineData("CreditsButton", "CreditsPanel", Key.Backspace)]
    [InlineData("WallColorButton", "WallColorPanel", Key.Backspace)]
    [InlineData("LanguageButton", "LanguagePanel", Key.Backspace)]
    [InlineData("ExtraLevelsButton", "ExtraLevelsPanel", Key.Backspace)]
    [InlineData("MotionSettingsButton", "MotionPanel", Key.Backspace)]
    public void A_back_key_on_a_title_panel_goes_back_to_the_menu_without_asking_to_quit(string button, string panel, Key back)
    {
        using var rig = TitleMenu();
        Assert.True(rig.Host.Click(button));
        Assert.True(rig.Host.RunUntil(() => PanelIdle(rig, panel), 300), $"{panel} did not open");

        rig.Host.PressKey(back);
        Assert.True(rig.Host.RunUntil(() => PanelIdle(rig, "MainPanel"), 300), "the menu did not come back");
        rig.Host.StepSeconds(1);
        Assert.False(rig.Sdk.Quit.IsShowing);
        // The dialog staying hidden does not prove that the game did not quit directly, so the
        // recorded calls are checked too.
        Assert.DoesNotContain("exit", rig.Calls);

        // The next press, on the menu itself, is the one that asks.
        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Sdk.Quit.IsShowing);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void A_back_key_on_the_locked_pack_notice_closes_it_without_asking_to_quit(Key back)
    {
        using var rig = TitleMenu();
        Assert.True(rig.Host.Click("ExtraLevelsButton"));
        Assert.True(rig.Host.RunUntil(() => PanelIdle(rig, "ExtraLevelsPanel"), 300));
        Assert.True(rig.Host.Click("ExtraLevel01Button"));
        Assert.True(rig.Host.RunUntil(() => PanelIdle(rig, "ExtraLevel01LockedPanel"), 300), "the notice did not open");

        rig.Host.PressKey(back);
        rig.Host.StepSeconds(1);
        Assert.False(PanelIdle(rig, "ExtraLevel01LockedPanel"));
        // The panel under the notice must still be open: one press may close the notice but not
        // the panel behind it.
        Assert.True(PanelIdle(rig, "ExtraLevelsPanel"), "the press went on past the notice");
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void A_back_key_while_the_tutorial_offer_waits_declines_it_as_not_now_does_without_asking_to_quit(Key back)
    {
        using var rig = TitleMenu(offered: true);
        var offer = rig.App.FindFirst<TutorialOffer>()!;
        // Waits until the card has finished arriving, not just until it counts as open.
        Assert.True(rig.Host.RunUntil(() => offer.IsOpen && offer.Node.GetComponent<Animator>()!.IsInState("Idle"), 900), "no offer");

        rig.Host.PressKey(back);
        rig.Host.StepSeconds(1);
        Assert.False(offer.IsOpen);
        // Declining is stored as an answer, the same key that TitleMenu sets when it wants no
        // offer.
        Assert.Equal(1, rig.Prefs.GetInt("TutorialOfferAnswered", 0));
        Assert.Equal(ScreenNames.Cover, rig.App.Screens.ActiveScreenName);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);

        // With the card gone, Escape on the bare menu is the one that asks.
        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Sdk.Quit.IsShowing);
    }

    [Fact]
    public void Escape_on_the_list_rate_panel_closes_it_without_asking_to_quit()
    {
        // With this progress in the store, leaving a level for the list brings up the rate panel
        // that the test needs.
        using var rig = new SdkRig(gameScreens: true, beforeInstall: r => r.Prefs.SetInt("CurrentProgressLevel", 15));
        rig.Host.Load(ScreenNames.LevelList);
        Assert.True(rig.Host.RunUntil(() => rig.App.FindFirst<LevelListController>()?.EntryDone == true, 900));
        Assert.True(rig.Host.Click("LevelButton_1"));
        Assert.True(rig.Host.RunUntil(() => rig.App.FindFirst<GameManager>()?.State == Zorvel.Rules.GameState.Playing, 900));
        // This first Escape leaves the level for the list; the one under test comes after the rate
        // panel has settled.
        rig.Host.PressKey(Key.Escape);
        Assert.True(rig.Host.RunUntil(() => PanelIdle(rig, "RateGamePanel"), 900), "no rate panel");

        rig.Host.PressKey(Key.Escape);
        // The controller is looked up by its base type, and the cast reaches the panel's flag,
        // which belongs to the manager.
        Assert.True(rig.Host.RunUntil(() => !((LevelListManager)rig.App.FindFirst<LevelListController>()!).RatePanelOpen, 300));
        rig.Host.StepSeconds(1);
        Assert.Equal(ScreenNames.LevelList, rig.App.Screens.ActiveScreenName);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);
    }

    [Fact]
    public void Escape_on_the_key_help_closes_it_and_stays_in_the_level_without_asking_to_quit()
    {
        using var rig = new SdkRig(gameScreens: true);
        rig.Host.Load(ScreenNames.Main);
        Assert.True(rig.Host.RunUntil(() => rig.App.FindFirst<GameManager>()?.State == Zorvel.Rules.GameState.Playing, 900));
        rig.Host.PressKey(Key.F1);
        Assert.True(rig.App.FindFirst<KeyboardHelp>()!.IsOpen);

        rig.Host.PressKey(Key.Escape);
        rig.Host.StepSeconds(1);
        Assert.False(rig.App.FindFirst<KeyboardHelp>()!.IsOpen);
        // In a level without the help open, Escape leads to the list, so remaining on this screen
        // shows that the help used up the press.
        Assert.Equal(ScreenNames.Main, rig.App.Screens.ActiveScreenName);
        Assert.False(rig.Sdk.Quit.IsShowing);
        Assert.DoesNotContain("exit", rig.Calls);
    }
}
