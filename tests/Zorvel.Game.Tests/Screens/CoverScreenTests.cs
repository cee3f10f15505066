// The title screen headless: first launch, coming back, the extra pack, totals, panels, buttons and keys.
using Zorvel.Engine.Input;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Drives the title screen without a window through CoverScreenRig, which builds a host, optionally
/// over a given or seeded preference store. A test usually runs UntilMenu to get past the intro,
/// acts by click or key, calls Settle so that animations come to rest, and then reads animator
/// states, stored keys, sounds and raised events. Reload enters the title again within the same
/// run, while a new rig over the same store plays a restart. PublicInfo, EventManager and
/// SoundButtonSprite.instance are static, so these tests share state with others in the process.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class CoverScreenTests
{
    [Fact]
    public void A_first_launch_plays_the_intro_shows_empty_totals_and_starts_the_services_once()
    {
        var rig = new CoverScreenRig().UntilMenu();

        // The three numbers are levels cleared, goals achieved and levels in the pack.
        Assert.Equal("0/0/100", rig.Totals("ClearChallengeTotalRatioText"));
        Assert.Equal("0/0/50", rig.Totals("ClearChallengeTotalRatioOfExtraLevel_01_Text"));
        Assert.Equal(1, ProgressLevelShown(rig.Host));
        // The default of -1 tells a key that was never written from one stored as 0.
        Assert.Equal(1, rig.Prefs.GetInt("AudioListenerVolume", -1));
        Assert.Equal(1f, rig.Host.App.Audio.ListenerVolume);
        Assert.Equal(0, rig.Prefs.GetInt("FirstLaunchGame", -1));
        Assert.Equal(10, rig.Prefs.GetInt("PlayerHintPoints", -1)); // the hint manager answered the grant
        Assert.Equal(1, rig.Count(GameEventString.GetFirst10Hints));
        // Comparing the filtered list checks the order as well as the count: the upload comes
        // first, and each is raised once.
        Assert.Equal([QVXString.UploadUserInfo, QVXString.StartInitialize],
            rig.Heard.Where(e => e is QVXString.UploadUserInfo or QVXString.StartInitialize));
        Assert.True(rig.Count(GameEventString.StartCountdown) >= 1);
        // The countdown event may be raised more than once, so only its presence and its place at
        // the end are fixed.
        Assert.Equal(GameEventString.StartCountdown, rig.Heard[^1]);
        Assert.Equal(0, PublicInfo.CurrentLevel);
        Assert.True(PublicInfo.ReadyToCheckAppState);
        Assert.False(PublicInfo.FirstLoadCover);
        Assert.Single(rig.Host.Audio.Played, p => p.Clip == "Theme");
        Assert.Equal("Idle", rig.State("TitleText"));
        Assert.Equal("Idle", rig.State("MainPanel"));
        Assert.Equal("Idle", rig.State("ClearChallengeTotalRatioText"));
        Assert.False(rig.Cover.PopUpOpen);
    }

    [Fact]
    public void Coming_back_to_the_title_in_the_same_run_slides_in_without_intro_theme_grant_or_service_start()
    {
        var second = new CoverScreenRig().UntilMenu().Reload();
        // Read before UntilMenu runs the screen on, while the slide is still the current state.
        Assert.Equal("SwipeInFromLeft", second.State("Panel"));
        second.UntilMenu();

        // The hint balance is still set from the store (its setter raises the countdown events), nothing else.
        Assert.All(second.Heard, e => Assert.Equal(GameEventString.StartCountdown, e));
        // The first launch did play the theme, so this holds only for sounds recorded since the
        // reload.
        Assert.DoesNotContain(second.Host.Audio.Played, p => p.Clip == "Theme");
        Assert.Equal("Idle", second.State("TitleText"));
        Assert.Equal("Idle", second.State("MainPanel"));
        // The demonstration board stays invisible, since the intro that uses it is skipped.
        Assert.Equal(0f, second.Cover.Presenter.BoardAlpha);
    }

    /// <summary>
    /// The cases stand on both sides of the limit: all 100 of both, then one goal short, then one
    /// clear short.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true)]
    [InlineData(100, 99, false)]
    [InlineData(99, 100, false)]
    public void The_extra_pack_opens_only_with_every_level_cleared_and_every_goal_achieved_and_is_announced_once(
        int clears, int goals, bool opens)
    {
        var prefs = new MemoryPrefStore();
        for (var n = 1; n <= clears; n++) prefs.SetInt($"Level_{n}_Clear", 1);
        for (var n = 1; n <= goals; n++) prefs.SetInt($"Level_{n}_Goal", 1);

        // The store is made by the test and handed in, so the restart further down can be given
        // the same one.
        var rig = new CoverScreenRig(prefs).UntilMenu();
        rig.Settle();
        Assert.Equal($"{clears}/{goals}/100", rig.Totals("ClearChallengeTotalRatioText"));
        Assert.Equal(opens ? 1 : 0, prefs.GetInt("LicenseOfExtraLevel01", 0));
        Assert.Equal(opens, rig.Cover.PopUpOpen);
        // "Idle" is a panel at rest in view, "OutIdle" one at rest out of view.
        Assert.Equal(opens ? "Idle" : "OutIdle", rig.State("ExtraLevel01UnlockedPanel"));
        Assert.Equal(!opens, rig.Host.Find("LockImage").ActiveSelf);
        if (!opens)
        {
            return;
        }
        // The main camera's picture is blurred while the announcement is open.
        Assert.Equal(4f, rig.Host.Find("MainCamera").Require<Engine.Widgets.ScreenBlur>().BlurSize);
        rig.Host.PressKey(Key.Escape);
        rig.Settle();
        Assert.False(rig.Cover.PopUpOpen);
        // The air wall has to go with the pop-up, not stay active over the menu.
        Assert.False(rig.Host.Find("AirWallPanel").ActiveSelf);

        // Never again: not on a later title screen of this run, nor after a restart.
        rig.Reload().UntilMenu().Settle();
        Assert.False(rig.Cover.PopUpOpen);
        // A new rig over the old store is the restart. What holds the announcement back now has to
        // come from the store, where the flag checked below was written.
        var restarted = new CoverScreenRig(prefs).UntilMenu();
        restarted.Settle();
        Assert.False(restarted.Cover.PopUpOpen);
        Assert.Equal(1, prefs.GetInt("AlreadyShowUnlockExtraLevel01", 0));
    }

    [Fact]
    public void A_pack_completed_during_the_run_opens_and_is_announced_when_the_player_comes_back_to_the_title()
    {
        var rig = new CoverScreenRig().UntilMenu();
        Assert.Equal(0, rig.Prefs.GetInt("LicenseOfExtraLevel01", 0));
        // The keys are written while the title is already up, so the pack can open only if the
        // title reads the store again when it is next entered.
        for (var n = 1; n <= 100; n++)
        {
            rig.Prefs.SetInt($"Level_{n}_Clear", 1);
            rig.Prefs.SetInt($"Level_{n}_Goal", 1);
        }
        rig.Reload().UntilMenu();
        rig.Settle();
        Assert.Equal("100/100/100", rig.Totals("ClearChallengeTotalRatioText"));
        Assert.Equal(1, rig.Prefs.GetInt("LicenseOfExtraLevel01", 0));
        Assert.Equal("Idle", rig.State("ExtraLevel01UnlockedPanel"));
        // Coming back with a finished pack must not repeat the first-launch grant of hints.
        Assert.DoesNotContain(GameEventString.GetFirst10Hints, rig.Heard);
    }

    /// <summary>
    /// With the pack open the result is the 100 main levels plus the extra progress, 100 + 7 = 107,
    /// and the main progress of 12 plays no part. With it closed the extra progress is ignored and
    /// 12 remains.
    /// </summary>
    [Theory]
    [InlineData(1, 7, 107)]
    [InlineData(0, 7, 12)]
    public void The_progress_level_of_the_run_counts_the_extra_pack_once_it_is_open(int license, int extraProgress, int expected)
    {
        var rig = new CoverScreenRig(seed: h =>
        {
            h.Prefs!.SetInt("LicenseOfExtraLevel01", license);
            // Marks the unlock as already announced, so its pop-up does not open over the menu in
            // the licensed case.
            h.Prefs.SetInt("AlreadyShowUnlockExtraLevel01", 1);
            h.Prefs.SetInt("CurrentProgressExtraLevel_01", extraProgress);
            h.Prefs.SetInt("CurrentProgressLevel", 12);
        }).UntilMenu();
        Assert.Equal(expected, PublicInfo.CurrentLevel);
        // The play button keeps showing the main progress in both cases, even when the run's level
        // is 107.
        Assert.Equal(12, ProgressLevelShown(rig.Host));
    }

    /// <summary>
    /// Reads the number from the phrase's argument rather than from the drawn text, so it works in
    /// any language. The phrase is checked first, because only then is argument 0 known to be the
    /// level. The round-trip tests below use it too.
    /// </summary>
    internal static int ProgressLevelShown(Engine.Hosting.HeadlessHost host)
    {
        var line = host.Get<Engine.Widgets.LocalizedText>("CurrentProgressLevelText");
        Assert.Equal(CoverManager.ProgressPhrase, line.Phrase);
        return (int)line.Arguments[0];
    }

    // The play button's progress line is one sentence of the language with the number in it, not a caption and
    // a number set apart.
    [Theory]
    [InlineData("English", "Reached level 12")]
    [InlineData("Simplified Chinese", "已到达第 12 关")]
    [InlineData("Traditional Chinese", "已到達第 12 關")]
    [InlineData("Japanese", "ステージ12まで到達")]
    public void The_play_button_says_the_progress_level_in_one_sentence_of_each_language(string language, string expected)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the folder that holds the solution file, so the tests
        // have to run from somewhere beneath it.
        while (!File.Exists(Path.Combine(dir!.FullName, "Zorvel.slnx")))
        {
            dir = dir.Parent;
        }
        var table = Engine.Services.Text.PhraseTable.Load(Path.Combine(dir.FullName, "assets", "text", "phrases.tsv"));
        var rig = new CoverScreenRig(seed: h =>
        {
            h.Prefs!.SetInt("CurrentProgressLevel", 12);
            // Takes the sentence from the game's own phrase table, so the expected texts check the
            // real translations and not a copy made for the test.
            h.Localization!.Add(CoverManager.ProgressPhrase, language, table.Cell(CoverManager.ProgressPhrase, language));
            h.Localization.CurrentLanguage = language;
        }).UntilMenu();

        // Every text on the play button but its caption ("Label") and key hint.
        var lines = rig.Host.Find("PlayButton").GetComponentsInChildren<Engine.Widgets.Label>()
            .Where(l => l.Node.ActiveInHierarchy && l.Value.Length > 0 && l.Node.Name is not ("Label" or "KeyHint"))
            .Select(l => l.Value);
        // Exactly one text is allowed: a number set in a label of its own would add a second entry
        // and fail.
        Assert.Equal([expected], lines);
    }

    [Fact]
    public void The_demonstration_row_merges_on_the_left_move_and_ends_empty_and_clear_after_the_right_move()
    {
        // Left short of UntilMenu on purpose, so the intro can be followed move by move.
        var rig = new CoverScreenRig();
        var board = rig.Cover.Presenter.board;
        // Reads the top row of the board by column; 0 is an empty cell.
        int[] Row() => Enumerable.Range(0, Board.Size).Select(c => board.allTiles[0, c].Number).ToArray();

        Assert.True(rig.Host.RunUntil(() => rig.Cover.State == GameState.Playing, 600));
        Assert.Equal([1, 0, 1, 0, 0, 0], Row());
        // Waits for the move to begin before waiting for it to end. RunIsOver can still be true
        // from before the move, so waiting for true alone could return at once with the row
        // unmerged.
        Assert.True(rig.Host.RunUntil(() => !rig.Cover.RunIsOver, 600));
        Assert.True(rig.Host.RunUntil(() => rig.Cover.RunIsOver, 600));
        // The 1s from columns 0 and 2 have met at the left edge and become a single 2 in column 0.
        Assert.Equal([2, 0, 0, 0, 0, 0], Row());
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Merge");

        Assert.True(rig.Host.RunUntil(() => rig.Cover.State == GameState.Clear, 900));
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "Eliminate");
        Assert.Equal([0, 0, 0, 0, 0, 0], Row());
        // The row alone would not show a movable tile left elsewhere, so the board is asked as a
        // whole.
        Assert.True(board.MovableTileIsZero());
        rig.UntilMenu();
        // By the time the menu is up, the nodes drawn for the tiles must be gone as well, not just
        // the numbers on the board.
        Assert.All(rig.Cover.Presenter.allMovableTileObjects.Cast<Engine.Nodes.Node?>(), Assert.Null);
        Assert.All(rig.Cover.Presenter.allFixedTileObjects.Cast<Engine.Nodes.Node?>(), Assert.Null);
        Assert.Equal(GameState.Clear, rig.Cover.State);
    }

    [Fact]
    public void A_locked_pack_press_shows_the_notice_and_an_open_pack_opens_its_list_instead()
    {
        var rig = new CoverScreenRig().UntilMenu();
        Assert.True(rig.Host.Click("ExtraLevelsButton"));
        rig.Settle();
        Assert.Equal("ExtraLevelsPanel", rig.Cover.OpenPanelName);
        Assert.True(rig.Host.Click("ExtraLevel01Button"));
        rig.Settle();
        Assert.True(rig.Cover.PopUpOpen);
        Assert.Equal("Idle", rig.State("ExtraLevel01LockedPanel"));
        Assert.True(rig.Host.Click("CloseExtraLevel01LockedPanelButton"));
        rig.Settle();
        Assert.False(rig.Cover.PopUpOpen);

        // The second half needs its own rig, with the licence in the store before the title reads
        // it.
        var open = new CoverScreenRig(seed: h =>
        {
            h.Prefs!.SetInt("LicenseOfExtraLevel01", 1);
            h.Prefs.SetInt("AlreadyShowUnlockExtraLevel01", 1);
        }).UntilMenu();
        Assert.True(open.Host.Click("ExtraLevelsButton"));
        open.Settle();
        Assert.False(open.Host.Find("LockImage").ActiveSelf);
        Assert.True(open.Host.Click("ExtraLevel01Button"));
        // Checked straight after the click, before anything settles, so a notice that opens only
        // briefly is caught too.
        Assert.False(open.Cover.PopUpOpen);
        Assert.Equal("OutIdle", open.State("ExtraLevel01LockedPanel"));
        Assert.True(open.Host.RunUntil(() => open.Host.App.Screens.ActiveScreenName == ScreenNames.ExtraLevelList, 120));
    }

    [Theory]
    [InlineData("CreditsButton", "CreditsPanel")]
    [InlineData("WallColorButton", "WallColorPanel")]
    [InlineData("LanguageButton", "LanguagePanel")]
    [InlineData("ExtraLevelsButton", "ExtraLevelsPanel")]
    public void Each_panel_slides_in_over_the_lowered_title_and_Escape_brings_the_main_panel_back(string button, string panel)
    {
        var rig = new CoverScreenRig().UntilMenu();
        Assert.True(rig.Host.Click(button));
        rig.Settle();
        Assert.Equal(panel, rig.Cover.OpenPanelName);
        Assert.Equal("Idle", rig.State(panel));
        Assert.Equal("OutIdle", rig.State("MainPanel"));
        // With a panel open the title rests at its lowered position and the totals are hidden;
        // Escape has to undo both.
        Assert.Equal("DownIdle", rig.State("TitleText"));
        Assert.Equal("Disappeared", rig.State("ClearChallengeTotalRatioText"));

        rig.Host.PressKey(Key.Escape);
        rig.Settle();
        Assert.Equal("MainPanel", rig.Cover.OpenPanelName);
        Assert.Equal("Idle", rig.State("MainPanel"));
        Assert.Equal("OutIdle", rig.State(panel));
        Assert.Equal("Idle", rig.State("TitleText"));
        Assert.Equal("Idle", rig.State("ClearChallengeTotalRatioOfExtraLevel_01_Text"));
    }

    [Fact]
    public void Rate_opens_the_store_listing_and_gift_raises_its_event()
    {
        // The copy changes one address and leaves the shared Defaults as they are.
        var links = LinkSettings.Defaults with { StoreListing = "https://store.example/zorvel" };
        var rig = new CoverScreenRig(links: links).UntilMenu();
        // Drops the sounds of the intro and the menu, so that only those caused by the two clicks
        // are compared below.
        rig.Host.Audio.ClearRecord();

        Assert.True(rig.Host.Click("RateButton"));
        Assert.Equal(["https://store.example/zorvel"], rig.Host.Urls!.Opened);
        Assert.True(rig.Host.Click("GiftButton"));
        Assert.Equal(1, rig.Count(QVXString.GetGiftHintsButtonClick));
        // Rate and gift play nothing themselves; the SDK manager clicks when it takes the gift request.
        Assert.Equal(["Click"], rig.Host.Audio.Played.Select(p => p.Clip));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(0, true)]
    public void Get_hints_opens_the_store_with_the_balance_and_Enter_asks_for_the_video_and_closes_it(int points, bool outOfPoints)
    {
        var rig = new CoverScreenRig(seed: h =>
        {
            // A store marked as launched before gets no first grant, which would otherwise replace
            // the balance under test. The next key keeps the tutorial offer from opening over the
            // menu.
            h.Prefs!.SetInt("FirstLaunchGame", 0);
            h.Prefs.SetInt("TutorialOfferAnswered", 1);
            h.Prefs.SetInt("PlayerHintPoints", points);
            h.Localization!.Add("PlayerHintPointsText", "English", "Hint points: {0}");
        }).UntilMenu();
        var videos = 0;
        // Only the request for a video is counted; no video is played here.
        EventManager.StartListening(QVXString.ShowRewardedAd, () => videos++);

        Assert.True(rig.Host.Click("StoreButton"));
        rig.Settle();
        Assert.True(rig.Cover.PopUpOpen);
        Assert.Equal("Idle", rig.State("StorePanel"));
        Assert.Equal($"Hint points: {points}", rig.Text("PlayerHintPointsText"));
        Assert.Equal(outOfPoints, rig.Host.Find("NoHintPointsText").ActiveSelf);
        // No empty row where the hidden line was: the title is as far above the first line under it either way.
        var under = rig.Host.Find(outOfPoints ? "NoHintPointsText" : "StoreHintStepCostText");
        // The distance is measured to whichever line comes first under the title, 75 units within
        // half a unit, so it shows whether the layout closes up when the warning is hidden.
        Assert.Equal(75f, rig.Host.Find("StoreTitleText").AnchoredPosition.Y - under.AnchoredPosition.Y, 0.5f);
        // The menu's keys wait behind the store.
        rig.Host.PressKey(Key.L);
        rig.Host.Step(2);
        Assert.Equal("Cover", rig.Host.App.Screens.ActiveScreenName);

        rig.Host.PressKey(Key.Enter);
        // The second Enter arrives while the store is still closing. It must neither ask for
        // another video nor reach the menu and start a level.
        rig.Host.PressKey(Key.Enter);
        rig.Settle();
        Assert.Equal(1, videos);
        Assert.Equal("OutIdle", rig.State("StorePanel"));
        Assert.False(rig.Cover.PopUpOpen);
        Assert.Equal("Cover", rig.Host.App.Screens.ActiveScreenName);

        // Opened again, a back key just closes it.
        Assert.True(rig.Host.Click("StoreButton"));
        rig.Settle();
        rig.Host.PressKey(Key.Backspace);
        rig.Settle();
        Assert.False(rig.Cover.PopUpOpen);
        Assert.Equal(1, videos);
    }

    /// <summary>
    /// The first address is opened at once in both cases. If the window keeps its focus, nothing
    /// took the link over and the web address follows, which makes two; if the focus is lost, it
    /// stays at one.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void The_social_page_opens_the_web_address_only_when_the_window_kept_its_focus_for_a_second(bool focusLost, int opened)
    {
        var rig = new CoverScreenRig().UntilMenu();
        Assert.True(rig.Host.Click("FacebookPageButton"));
        Assert.Equal([rig.Cover.facebookApp], rig.Host.Urls!.Opened);
        // The two waits add up to 1.2 seconds, just past the one-second limit, and the focus is
        // lost at 0.5, well before it.
        rig.Host.StepSeconds(0.5f);
        if (focusLost)
        {
            rig.Host.App.SetFocused(false);
        }
        rig.Host.StepSeconds(0.7f);
        Assert.Equal(opened, rig.Host.Urls.Opened.Count);
        Assert.Equal(LinkSettings.Defaults.facebookApp, rig.Host.Urls.Opened[0]);
        if (!focusLost)
        {
            Assert.Equal(LinkSettings.Defaults.facebookAddress, rig.Host.Urls.Opened[1]);
        }
    }

    [Fact]
    public void T_presses_the_tutorial_button_which_opens_the_tutorial()
    {
        var rig = new CoverScreenRig().UntilMenu();
        Assert.True(rig.Host.Get<Engine.Widgets.Button>("TutorialButton").Interactable);
        rig.Host.Audio.ClearRecord();
        rig.Host.PressKey(Key.T);
        rig.Host.Step();
        // The key must sound exactly like a press of the button: one click and nothing else.
        Assert.Equal(["Click"], rig.Host.Audio.Played.Select(p => p.Clip));
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.Screens.ActiveScreenName == ScreenNames.Tutorial, 600));
    }

    [Fact]
    public void M_toggles_the_sound_and_its_sprite()
    {
        var rig = new CoverScreenRig().UntilMenu();
        rig.Host.PressKey(Key.M);
        rig.Host.Step();
        // The setting is stored as well as applied: 0 is muted, 1 is audible, and the sprite
        // follows each press.
        Assert.Equal(0, rig.Prefs.GetInt("AudioListenerVolume", -1));
        Assert.Equal(0f, rig.Host.App.Audio.ListenerVolume);
        Assert.Same(SoundButtonSprite.instance!.muteSprite, rig.Host.Get<Engine.Widgets.Image>("SoundButton").Sprite);
        rig.Host.PressKey(Key.M);
        rig.Host.Step();
        Assert.Equal(1, rig.Prefs.GetInt("AudioListenerVolume", -1));
        Assert.Same(SoundButtonSprite.instance!.unmuteSprite, rig.Host.Get<Engine.Widgets.Image>("SoundButton").Sprite);
    }
}

/// <summary>
/// Plays one trip through the real screens with GameRig: title, level 1, level 2, level list and
/// back to the title. It shows that progress made in a level reaches the title's totals, and that
/// the return counts as the same run, without the intro.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class CoverRoundTripTests
{
    [Fact]
    public void Enter_plays_level_1_and_back_through_the_list_the_title_shows_the_clear_without_a_second_intro()
    {
        var rig = new GameRig(ScreenNames.Cover);
        Assert.Equal("0/0/100", CoverScreen.TotalsLabel(rig.Host.Find("ClearChallengeTotalRatioText")).Value);
        rig.Key(Key.Enter);
        rig.GoesTo(ScreenNames.Main);
        Assert.Equal(1, rig.Gm!.currentLevel);
        rig.Swipe('R');
        // Right and then up clears level 1 and also achieves its goal, which is why both main
        // totals read 1 at the end.
        rig.Swipe('U');
        Assert.Equal(GameState.Clear, rig.Gm.State);
        // On a cleared level Enter goes on to the next one, so the progress shown on the title
        // later is 2.
        rig.Key(Key.Enter);
        rig.Settle();
        Assert.Equal(2, rig.Gm.currentLevel);

        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.LevelList);
        // Cleared just before the last step, so a theme played on the first visit to the title
        // does not count.
        rig.Host.Audio.ClearRecord();
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.Cover);

        Assert.Equal("1/1/100", CoverScreen.TotalsLabel(rig.Host.Find("ClearChallengeTotalRatioText")).Value);
        Assert.Equal("0/0/50", CoverScreen.TotalsLabel(rig.Host.Find("ClearChallengeTotalRatioOfExtraLevel_01_Text")).Value);
        Assert.Equal(2, CoverScreenTests.ProgressLevelShown(rig.Host));
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip == "Theme");
        // The demonstration row starts with a 1 in this cell, so a 0 shows that the row was not
        // laid out again.
        Assert.Equal(0, rig.Host.App.FindFirst<CoverManager>()!.Presenter.board.allTiles[0, 0].Number);
    }
}
