// Moving between the screens by clicks and keys: levels from the lists, back again, the guard, held activation and what survives.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Input;
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Each test drives a GameRig with clicks and keys and then reads the active screen, the
/// preferences and static state such as PublicInfo, LevelListManager and EventManager. Those
/// statics are shared by the whole process, so the class joins the serial collection, whose test
/// classes do not run in parallel with one another. Counts such as rig.Clicks are taken before an
/// action and compared afterwards.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class NavigationTests
{
    /// <summary>
    /// Returns the action that GameRig takes as its seed, so a test writes Progress(9) to begin
    /// with 9 as the stored progress level.
    /// </summary>
    private static Action<Engine.Hosting.HeadlessHost> Progress(int level) => h => h.Prefs!.SetInt("CurrentProgressLevel", level);

    [Fact]
    public void Level_7_of_the_list_opens_level_play_on_level_7_and_names_it_in_the_window_title()
    {
        var rig = new GameRig(seed: Progress(9));
        Assert.True(rig.Host.Click("LevelButton_7"));
        rig.GoesTo(ScreenNames.Main);
        Assert.Equal(7, rig.Gm!.currentLevel);
        Assert.True(PublicInfo.IsNormalLevel);
        Assert.Equal(ScreenNames.LevelList, PublicInfo.previousSceneName);
        Assert.Equal("Zorvel — Level 7", rig.Host.App.Title);
    }

    [Fact]
    public void Locked_levels_ignore_clicks_and_Enter_and_stay_grey()
    {
        var rig = new GameRig(seed: Progress(3));
        var list = rig.List!;
        // The array counts from 0: index 3 is level 4, the first locked one at progress 3, and
        // index 2 is level 3, the last open one.
        Assert.Equal(LevelListController.disableColor, list.sortLevelButtonArray[3]!.ButtonImage.Color);
        Assert.NotEqual(LevelListController.disableColor, list.sortLevelButtonArray[2]!.ButtonImage.Color);
        var clicks = rig.Clicks;
        Assert.False(rig.Host.Click("LevelButton_4"));
        Assert.False(rig.Host.Click("LevelButton_100"));
        // The focus starts on the progress level; one step right is level 4.
        rig.Key(Key.Right);
        rig.Key(Key.Enter);
        // Sixty frames give a wrongly started transition time to show before the screen is
        // checked.
        rig.Host.Step(60);
        Assert.Equal(ScreenNames.LevelList, rig.Screen);
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void Back_from_a_level_returns_to_the_same_list_at_the_same_scroll_position_with_its_marks()
    {
        var rig = new GameRig(seed: Progress(100));
        // The pointer has to be over the list first, so that the wheel turn has a target.
        rig.Host.Input.MoveMouse(rig.Host.ScreenPointOf("LevelScroll"));
        rig.Host.Input.Scroll(-6);
        rig.Host.Step();
        var position = LevelListManager.levelScrollRect!.VerticalNormalizedPosition;
        // The position must lie away from both ends; a list that came back at its very top or
        // bottom could otherwise pass as restored.
        Assert.InRange(position, 0.05f, 0.95f);

        // Level 1 is scrolled out of sight; the keys reach it as well: Home, then Enter.
        rig.Key(Key.Home);
        Assert.Equal(1f, LevelListManager.levelScrollRect!.VerticalNormalizedPosition);
        // Home moved the list to the top, so the same wheel turn from there must give the same
        // position again.
        rig.Host.Input.Scroll(-6);
        rig.Host.Step();
        Assert.Equal(position, LevelListManager.levelScrollRect!.VerticalNormalizedPosition, 3);
        // Which button is in view depends on the scroll distance, so the test takes the first one
        // fully visible and reads its level number from the game later.
        var shown = rig.List!.sortLevelButtonArray.First(b => IsShown(b!.Node, "LevelScroll", rig))!;
        Assert.True(rig.Host.Click(shown.Node.Name));
        rig.GoesTo(ScreenNames.Main);
        var id = rig.Gm!.currentLevel;
        // The catalogue supplies a solution for whichever level was opened; swiping its first path
        // clears the level, which the marks checked at the end require.
        Assert.True(Zorvel.Rules.Levels.LevelCatalogue.TryGet(Zorvel.Rules.Levels.LevelKind.Main, id, out var entry));
        foreach (var m in entry.Paths[0])
        {
            rig.Swipe(m);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);

        // On the clear panel Escape goes back too, when no once-only panel is up to close first.
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.LevelList);
        Assert.Equal(position, LevelListManager.levelScrollRect!.VerticalNormalizedPosition, 3);
        // Level ids start at 1 and the array at 0, hence id - 1.
        var button = rig.List!.sortLevelButtonArray[id - 1]!;
        Assert.True(button.ClearMark.Enabled);
        Assert.True(button.GoalMark.Enabled);
    }

    /// <summary>
    /// Compares top and bottom edges only: the node must lie wholly inside the view's height,
    /// touching edges included. A half-visible button is refused, because its centre could be
    /// outside the view.
    /// </summary>
    private static bool IsShown(Engine.Nodes.Node node, string viewName, GameRig rig)
    {
        var view = rig.Host.Find(viewName).WorldRect;
        var r = node.WorldRect;
        return r.Y >= view.Y && r.YMax <= view.YMax;
    }

    [Fact]
    public void An_extra_level_goes_back_to_the_extra_list_and_the_extra_list_opens_only_once_unlocked()
    {
        var rig = new GameRig(ScreenNames.Cover);
        Assert.True(rig.Host.Click("ExtraLevelsButton"));
        rig.Settle();
        var clicks = rig.Clicks;
        // The locked button still takes the press and sounds its click, which is why this returns
        // true and the count rises by one while the title stays.
        Assert.True(rig.Host.Click("ExtraLevel01Button"));
        rig.Host.Step(60);
        Assert.Equal(ScreenNames.Cover, rig.Screen);
        Assert.Equal(clicks + 1, rig.Clicks);
        // While locked the same press shows the notice over the blur; it is closed before the next try.
        rig.Key(Key.Escape);
        rig.Host.Step(60);

        // Written while the title is already showing, so the press has to read the licence at that
        // moment and not a value kept from when the screen was built.
        rig.Prefs.SetInt("LicenseOfExtraLevel01", 1);
        Assert.True(rig.Host.Click("ExtraLevel01Button"));
        rig.GoesTo(ScreenNames.ExtraLevelList);
        Assert.Equal(50, rig.List!.levelButtonArray.Length);
        Assert.True(rig.Host.Click("LevelButton_1"));
        rig.GoesTo(ScreenNames.Main);
        // Extra level 1 and main level 1 share the number 1; this flag tells them apart.
        Assert.False(PublicInfo.IsNormalLevel);
        Assert.Equal(1, rig.Gm!.currentLevel);
        Assert.Equal("Zorvel — Extra levels · Level 1", rig.Host.App.Title);
        rig.Key(Key.Backspace);
        rig.GoesTo(ScreenNames.ExtraLevelList);
        Assert.Equal("", rig.Host.App.Title);
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.Cover);
    }

    [Fact]
    public void A_second_press_during_a_transition_does_nothing_and_plays_no_second_click()
    {
        var rig = new GameRig(seed: Progress(5));
        var clicks = rig.Clicks;
        Assert.True(rig.Host.Click("LevelButton_2"));
        // The click has only begun the transition: the list is still the active screen, which
        // opens the window for the presses below.
        Assert.Equal(ScreenNames.LevelList, rig.Screen);
        // The panel is sliding away; its buttons are still under the pointer.
        rig.Host.Click("LevelButton_3");
        // The results of these presses are not asserted, since a sliding button may or may not be
        // hit. What counts is the outcome: level 2 opens and one click is heard.
        rig.Host.Click("BackButton");
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.Main);
        Assert.Equal(2, rig.Gm!.currentLevel);
        Assert.Equal(clicks + 1, rig.Clicks);
    }

    [Fact]
    public void The_next_screen_activates_only_after_the_panel_reached_OutIdle_and_was_built_before()
    {
        var rig = new GameRig(seed: Progress(5));
        // The panel and the navigator are fetched before the click, as the loop below follows them
        // while the list slides away.
        var panel = rig.Host.Get<Animator>("Panel");
        var nav = rig.Host.App.FindFirst<LoadOnClick>()!;
        Assert.True(rig.Host.Click("LevelButton_1"));
        var frames = 0;
        var builtWhileSliding = false;
        while (rig.Screen == ScreenNames.LevelList)
        {
            // Sampled before the step, because the step may replace the list; the question is
            // whether the panel was already out in the frame before the switch.
            var wasOut = panel.IsInState("OutIdle");
            // Progress of 0.9 or more counts as built. One frame with that progress while the
            // panel is not yet out is enough to set the flag.
            builtWhileSliding |= !wasOut && nav.async?.Progress >= 0.9f;
            rig.Host.Step();
            if (rig.Screen != ScreenNames.LevelList)
            {
                Assert.True(wasOut, "the level screen took over before the list's panel had slid out");
            }
            // Stops the loop with a message if the switch never comes, where it would otherwise
            // run for ever.
            Assert.True(++frames < 300, "the level screen never activated");
        }
        Assert.True(builtWhileSliding, "the level screen was not built in the background while the panel slid");
        // A panel that jumped to OutIdle at once would satisfy the checks above; the frame count
        // rules that out.
        Assert.True(frames > 10, $"the transition took {frames} frames, less than the slide");
    }

    [Fact]
    public void Ten_round_trips_between_the_list_and_a_level_keep_one_bus_one_sound_manager_and_a_steady_tree()
    {
        var rig = new GameRig(seed: Progress(5));
        var counts = new List<int>();
        var memory = new List<long>();
        for (var trip = 0; trip < 10; trip++)
        {
            Assert.True(rig.Host.Click("LevelButton_3"));
            rig.GoesTo(ScreenNames.Main);
            Assert.True(rig.Host.Click("BackButton"));
            rig.GoesTo(ScreenNames.LevelList);
            counts.Add(rig.NodeCount());
            // The forced collection leaves reachable objects in the figure. Growth is measured
            // from index 1, so the first trip's one-time allocations do not count against the
            // limit, and a shrinking heap passes.
            memory.Add(GC.GetTotalMemory(forceFullCollection: true));
        }
        Assert.Single(rig.Host.App.FindAll<EventManager>());
        Assert.Single(rig.Host.App.FindAll<AudioManager>());
        // Level play's listeners went with its screen each time.
        Assert.Equal(0, EventManager.ListenerCount(GameEventString.UpdatePlayerHintNumber));
        // Listener lists are static and outlive a screen, so zero here, with the list showing,
        // means level play removed its own on leaving.
        Assert.Equal(0, EventManager.ListenerCount(GameEventString.ShowRateGamePanel));
        Assert.All(counts, c => Assert.Equal(counts[0], c));
        // A screen left behind would keep some hundred kilobytes of nodes per trip.
        Assert.InRange(memory[^1] - memory[1], long.MinValue, 256 * 1024);
    }

    [Fact]
    public void A_target_that_cannot_be_built_brings_the_list_back_and_leaves_it_usable()
    {
        var rig = new GameRig(seed: Progress(5));
        // With this off, the broken screen's exception ends up in the log, where the test looks
        // for it, and does not end the test.
        rig.Host.App.ThrowOnError = false;
        // Registering Main again puts a factory that throws in place of the working one.
        rig.Host.App.Screens.Register(ScreenNames.Main, _ => throw new InvalidOperationException("a broken screen"));
        Assert.True(rig.Host.Click("LevelButton_2"));
        rig.Host.Step(120);
        Assert.Equal(ScreenNames.LevelList, rig.Screen);
        Assert.True(rig.Host.Get<Animator>("Panel").IsInState("Idle"));
        // The click guard was closed when the transition began; it has to open again, or the list
        // would be visible but dead.
        Assert.True(rig.Host.App.FindFirst<LoadOnClick>()!.buttonIsCanClick);
        Assert.True(rig.Host.App.Log.Contains("a broken screen"));
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.Cover);
    }

    [Fact]
    public void Escape_on_the_list_rate_panel_closes_it_and_stays_on_the_list()
    {
        // Progress 15 lies in a reminder bracket, so returning from a level raises the rate panel.
        var rig = new GameRig(seed: Progress(15));
        Assert.True(rig.Host.Click("LevelButton_1"));
        rig.GoesTo(ScreenNames.Main);
        rig.Key(Key.Escape);
        rig.GoesTo(ScreenNames.LevelList);
        Assert.True(rig.Host.RunUntil(() => rig.Host.Get<Animator>("RateGamePanel").IsInState("Idle"), 120));
        rig.Key(Key.Escape);
        Assert.True(rig.Host.RunUntil(() => !((LevelListManager)rig.List!).RatePanelOpen, 120));
        // The extra frames would reveal an Escape that closed the panel and also started the way
        // back to the title.
        rig.Host.Step(30);
        Assert.Equal(ScreenNames.LevelList, rig.Screen);
        // Showing the panel lowered the absent count, read as 6, to 5. Escape leaves it there, so
        // later brackets can still ask, whereas NoButton writes 0.
        Assert.Equal(5, rig.Prefs.GetInt("RemindRateCount", -1));
    }
}
