// The tutorial screen: page buttons and keys, the goal and tools panels, resets after merges and eliminations, first-time keys.
using Zorvel.Engine.Input;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// The tests turn pages and swipe through TutorialScreenRig, then compare rig.Codes(), the cells as
/// one flat list of numbers, with Blueprint(), the current page's starting board. Two flags explain
/// most expectations: PublicInfo.DisableSwipeTiles is set on pages 10 and 11, which have no board,
/// and PublicInfo.WillResetTutorialTiles is set from a merge or elimination until the page is
/// rebuilt. Both are static, hence the serial collection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class TutorialPageTests
{
    [Fact]
    public void Page_1_has_no_previous_button_page_11_no_next_and_pages_1_to_10_have_one()
    {
        var rig = new TutorialScreenRig();
        for (var page = 1; page <= 11; page++)
        {
            Assert.Equal(page, rig.Page);
            Assert.Equal(page > 1, rig.Shown("PreviousPageButton"));
            Assert.Equal(page < 11, rig.Shown("NextPageButton"));
            // Pages 10 and 11 show panels in place of the board, so there is nothing to restart.
            Assert.Equal(page <= 9, rig.Shown("RestartButton"));
            // No turn on page 11, so the loop ends with the last page still showing.
            if (page < 11)
            {
                rig.Turn("NextPageButton");
            }
        }
        // The last page ignores a next press from the keyboard, the first a previous one.
        rig.Key(Key.PageDown);
        Assert.Equal(11, rig.Page);
        for (var page = 10; page >= 1; page--)
        {
            // page is the page to arrive at. Even targets use PageUp and odd ones the left
            // bracket, so both keys are tried on the way from 10 down to 1.
            rig.Key(page % 2 == 0 ? Key.PageUp : Key.LeftBracket);
            Assert.Equal(page, rig.Page);
        }
        rig.Key(Key.PageUp);
        Assert.Equal(1, rig.Page);
        rig.Key(Key.RightBracket);
        Assert.Equal(2, rig.Page);
    }

    [Fact]
    public void Page_10_slides_the_board_away_and_turns_swipes_off_and_back_on_9_the_board_is_built_afresh()
    {
        var rig = new TutorialScreenRig();
        while (rig.Page < 9)
        {
            rig.Turn("NextPageButton");
        }
        rig.Swipe('L'); // the 1 stops on the stop cell
        var played = rig.Codes();
        // The board has to differ from its starting state here, or the later checks could not tell
        // a kept board from a rebuilt one.
        Assert.NotEqual(TutorialScreenRig.Blueprint(), played);

        rig.Turn("NextPageButton");
        Assert.True(PublicInfo.DisableSwipeTiles);
        // Going forward, the old content leaves to the left and the new enters from the right;
        // going back mirrors this, as the later checks show.
        Assert.Equal("SwipeOutToLeft", rig.AnimatorState("MainField"));
        Assert.Equal("SwipeInFromRight", rig.AnimatorState("GoalTutorial"));
        rig.Host.Step(60);
        Assert.Equal("OutIdle", rig.AnimatorState("MainField"));
        Assert.Equal("Idle", rig.AnimatorState("GoalTutorial"));
        Assert.Equal(played, rig.Codes()); // not rebuilt
        rig.Host.PressKey(Key.Left);
        rig.Host.Step(30);
        // The key press changed nothing, because swipes are off while the board is out of view.
        Assert.Equal(played, rig.Codes());

        rig.Turn("NextPageButton");
        Assert.Equal("SwipeOutToLeft", rig.AnimatorState("GoalTutorial"));
        Assert.Equal("SwipeInFromRight", rig.AnimatorState("ToolsTutorial"));
        rig.Turn("PreviousPageButton");
        Assert.Equal("SwipeOutToRight", rig.AnimatorState("ToolsTutorial"));
        Assert.Equal("SwipeInFromLeft", rig.AnimatorState("GoalTutorial"));
        // Moving between pages 10 and 11 keeps swipes off; they come back on reaching page 9.
        Assert.True(PublicInfo.DisableSwipeTiles);

        Assert.True(rig.Host.Click("PreviousPageButton"));
        Assert.Equal(9, rig.Page);
        // Page number and swipe flag have already changed when the slides are only starting; the
        // resting states are checked after Settle.
        Assert.False(PublicInfo.DisableSwipeTiles);
        Assert.Equal("SwipeOutToRight", rig.AnimatorState("GoalTutorial"));
        Assert.Equal("SwipeInFromLeft", rig.AnimatorState("MainField"));
        rig.Settle();
        Assert.Equal("OutIdle", rig.AnimatorState("GoalTutorial"));
        Assert.Equal("Idle", rig.AnimatorState("MainField"));
        Assert.Equal(TutorialScreenRig.Blueprint(), rig.Codes());
        rig.Swipe('L');
        // The rebuilt board answers the same swipe with the same result, so it is playable and not
        // just redrawn.
        Assert.Equal(played, rig.Codes());
    }

    [Fact]
    public void A_swipe_that_only_slides_leaves_the_tiles_where_they_stopped_and_the_page_stays_playable()
    {
        var rig = new TutorialScreenRig();
        rig.Swipe('D');
        var slid = rig.Codes();
        Assert.NotEqual(TutorialScreenRig.Blueprint(), slid);
        Assert.False(PublicInfo.WillResetTutorialTiles);
        // Twice the pause is more than enough for a reset to happen if one had been scheduled by
        // mistake.
        rig.Host.StepSeconds(rig.Tm.waitBeforeReset * 2);
        Assert.Equal(slid, rig.Codes());
        rig.Swipe('R');
        Assert.NotEqual(slid, rig.Codes());
    }

    /// <summary>
    /// The last argument is the swipe that causes the reset; the middle one holds the swipes that
    /// must come before it. Page 2 needs U and then L, page 3 just D.
    /// </summary>
    [Theory]
    [InlineData(2, "U", 'L')] // a merge
    [InlineData(3, "", 'D')]  // an elimination
    public void A_merge_or_an_elimination_freezes_swipes_then_resets_the_page_keeping_its_fixed_cells(int page, string before, char last)
    {
        var rig = new TutorialScreenRig();
        while (rig.Page < page)
        {
            rig.Turn("NextPageButton");
        }
        // Flattens the grid of fixed cells into a list, with null where a cell has none, to show
        // later that the reset kept these objects and did not make new ones.
        var fixedViews = rig.Tm.Presenter.allFixedTileObjects.Cast<object?>().ToArray();
        // Without at least one fixed cell the comparison at the end would match nulls with nulls
        // and prove nothing.
        Assert.Contains(fixedViews, v => v is not null);
        rig.Swipes(before);
        rig.Swipe(last);
        Assert.True(PublicInfo.WillResetTutorialTiles);
        var result = rig.Codes();
        Assert.NotEqual(TutorialScreenRig.Blueprint(), result);

        // During the pause a swipe does nothing.
        rig.Host.PressKey(Key.Right);
        rig.Host.PressKey(Key.Up);
        Assert.Equal(result, rig.Codes());
        // The state stays Playing during the pause, so the freeze comes from
        // WillResetTutorialTiles and not from the game state.
        Assert.Equal(GameState.Playing, rig.Tm.State);

        // The result stays in view until the pause, counted from the end of the move, is over.
        rig.Host.StepSeconds(rig.Tm.waitBeforeReset - 0.2f);
        // Checked about 0.2 seconds before the pause ends: the result must still be in view.
        Assert.Equal(result, rig.Codes());
        rig.WaitForReset();
        Assert.Equal(TutorialScreenRig.Blueprint(), rig.Codes());
        Assert.Equal(fixedViews, rig.Tm.Presenter.allFixedTileObjects.Cast<object?>().ToArray());
        Assert.Equal(page, rig.Page);
    }

    /// <summary>
    /// Each row gives a page, its swipes, the kind of result and the cells to find afterwards,
    /// written row,column=code, with 0 for a cell left empty. On page 2, UL brings the two 1s side
    /// by side and merges them: 2,2 then holds 2, while 3,2 and 2,3 are empty.
    /// </summary>
    [Theory]
    [InlineData(1, "D", "slide", "4,1=1 3,1=2 4,2=-3")]                  // everything slides down to the wall
    [InlineData(2, "UL", "merge", "2,2=2 3,2=0 2,3=0")]                  // side by side, then together
    [InlineData(3, "D", "eliminate", "3,1=0 3,2=0 3,3=0")]               // 2 ＞ 1
    [InlineData(4, "R", "eliminate", "1,3=0 2,3=0 3,3=0")]               // 1 ‖ 1 in a column
    [InlineData(5, "D", "eliminate", "2,4=0 3,4=0 4,4=0 4,2=0 4,3=0")]   // 1 ∧ 2 and 2 ＝ 2 share the corner 2
    [InlineData(6, "DRUL", "slide", "1,1=2 4,1=0 4,4=0 1,4=0")]          // round the board through the arrows
    [InlineData(6, "R", "slide", "1,2=2 1,3=-7")]                        // the ← cell refuses a tile moving right
    [InlineData(7, "RD", "slide", "1,3=2 2,4=1 1,4=0")]                  // the 2 stays on → while the 1 drops
    [InlineData(8, "RUL", "merge", "1,2=2 1,1=0 2,4=0")]                 // caught in the holding cell, then merged into
    [InlineData(9, "LL", "eliminate", "2,0=0 2,1=0 2,2=0 2,3=-13")]      // held one swipe by the stop cell, then 2 ＞ 1
    public void Every_board_page_plays_to_its_lesson(int page, string swipes, string lesson, string cells)
    {
        var rig = new TutorialScreenRig();
        while (rig.Page < page)
        {
            rig.Turn("NextPageButton");
        }
        foreach (var letter in swipes)
        {
            // Checked before each swipe, the last one included: an earlier merge or elimination
            // would freeze the board and make the rest of the row meaningless.
            Assert.False(PublicInfo.WillResetTutorialTiles, "the page reset before its last swipe");
            rig.Swipe(letter);
            // Each letter has to move something, so a row cannot contain a swipe that does
            // nothing.
            Assert.True(rig.Tm.moveMade, $"page {page}: {letter} moved nothing");
        }
        // LastMove describes the final swipe alone, which is the one meant to show the lesson.
        var move = rig.Tm.Presenter.LastMove;
        Assert.Equal(lesson == "merge", move.Merged);
        Assert.Equal(lesson == "eliminate", move.Eliminated);
        // A slide leaves the page as it is; a merge or an elimination schedules the reset.
        Assert.Equal(lesson != "slide", PublicInfo.WillResetTutorialTiles);
        // Read before any more time passes, since a scheduled reset would put the starting board
        // back.
        var codes = rig.Codes();
        foreach (var cell in cells.Split(' '))
        {
            // Splitting at both the comma and the equals sign turns 4,2=-3 into 4, 2 and -3.
            var parts = cell.Split(',', '=').Select(int.Parse).ToArray();
            // The codes run row by row, so row 4, column 2 is at 4 * Board.Size + 2.
            var actual = codes[parts[0] * Board.Size + parts[1]];
            Assert.True(parts[2] == actual, $"page {page}: cell {cell} holds {actual}");
        }
    }

    [Fact]
    public void A_page_button_pressed_during_the_pause_before_a_reset_turns_the_page_and_cancels_the_reset()
    {
        var rig = new TutorialScreenRig();
        rig.Turn("NextPageButton");
        rig.Swipes("UL"); // the 1s merge
        Assert.True(PublicInfo.WillResetTutorialTiles);
        rig.Turn("NextPageButton");
        Assert.Equal(3, rig.Page);
        // Turning the page has to clear the flag as well, or swipes on page 3 would stay frozen.
        Assert.False(PublicInfo.WillResetTutorialTiles);
        rig.Swipe('R'); // on page 3 this only slides
        var slid = rig.Codes();
        Assert.NotEqual(TutorialScreenRig.Blueprint(), slid);
        // A reset left over from page 2 would have fired within this time and undone the slide.
        rig.Host.StepSeconds(rig.Tm.waitBeforeReset * 2);
        Assert.Equal(slid, rig.Codes());
    }

    [Fact]
    public void Restart_rebuilds_only_the_movable_tiles_and_is_ignored_while_a_page_is_being_built()
    {
        var rig = new TutorialScreenRig();
        rig.Swipe('D');
        var fixedViews = rig.Tm.Presenter.allFixedTileObjects.Cast<object?>().ToArray();
        Assert.True(rig.Host.Click("RestartButton"));
        // Restart puts the page back into Generating at once, and the two calls below fall into
        // that phase.
        Assert.Equal(GameState.Generating, rig.Tm.State);
        rig.Tm.RestartButtonHandler(); // ignored: the page is not playable yet
        // Called directly, past the button, so the handler itself has to refuse; the page number
        // checked below shows that it did.
        rig.Tm.NextPageButtonHandler();
        rig.Settle();
        Assert.Equal(1, rig.Page);
        Assert.Equal(TutorialScreenRig.Blueprint(), rig.Codes());
        // The fixed cells are the same objects as before: restart replaces the movable tiles
        // alone.
        Assert.Equal(fixedViews, rig.Tm.Presenter.allFixedTileObjects.Cast<object?>().ToArray());
        Assert.DoesNotContain(rig.Host.Audio.Played, p => p.Clip == "Click"); // restart makes no sound
    }

    [Fact]
    public void Entering_writes_FirstLoadTutorial_once_and_reaching_page_11_writes_FirstFinishTutorial_once()
    {
        // One store serves both rigs, so writes by the second visit are added to those of the
        // first.
        var store = new CountingPrefStore();
        var rig = new TutorialScreenRig(prefs: store);
        Assert.Equal(1, store.GetInt("FirstLoadTutorial", 0));
        Assert.Equal(0, store.GetInt("FirstFinishTutorial", 0));
        while (rig.Page < 11)
        {
            // Reaching any page before the last must not count as finishing.
            Assert.Equal(0, store.GetInt("FirstFinishTutorial", 0));
            rig.Turn("NextPageButton");
        }
        Assert.Equal(1, store.GetInt("FirstFinishTutorial", 0));
        rig.Turn("PreviousPageButton");
        // Arrives on page 11 a second time, which must not write the key again.
        rig.Turn("NextPageButton");

        _ = new TutorialScreenRig(prefs: store); // entering again
        Assert.Equal(1, store.Writes("FirstLoadTutorial"));
        Assert.Equal(1, store.Writes("FirstFinishTutorial"));
    }

    [Fact]
    public void Escape_and_the_back_button_go_back_to_the_title_screen()
    {
        var rig = new TutorialScreenRig(withCover: true);
        Assert.True(rig.Shown("BackButton"));
        rig.Swipes("U"); // play a little first
        rig.Host.PressKey(Key.Escape);
        // Leaving slides the whole panel to the right, the same direction as turning back a page.
        Assert.Equal("SwipeOutToRight", rig.AnimatorState("Panel"));
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.Screens.ActiveScreenName == "Cover", 120));
        Assert.Equal("Tutorial", PublicInfo.previousSceneName);
        // The flag is static and outlives the screen, so it must not be left on for the next one.
        Assert.False(PublicInfo.DisableSwipeTiles);

        var alone = new TutorialScreenRig();
        Assert.False(alone.Shown("BackButton")); // with no title screen there is nowhere to go back to
    }

    [Fact]
    public void The_title_screen_s_tutorial_button_opens_the_tutorial_on_page_1()
    {
        var rig = new TutorialScreenRig(withCover: true);
        // Leaves from page 2, so finding page 1 at the end shows that the title's button set the
        // page and did not resume the old one.
        rig.Turn("NextPageButton");
        rig.Host.PressKey(Key.Escape);
        // Waits for the title's menu to be ready, because its tutorial button is clicked next.
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.FindFirst<CoverManager>()?.MenuReady == true, 1200));
        Assert.False(rig.Host.App.FindFirst<TutorialOffer>()!.IsOpen); // the tutorial was opened already
        Assert.True(rig.Host.Click("TutorialButton"));
        Assert.True(rig.Host.RunUntil(() => rig.Host.App.FindFirst<TutorialManager>()?.State == GameState.Playing, 900));
        Assert.Equal(1, rig.Page);
        Assert.Equal("Cover", PublicInfo.previousSceneName);
        Assert.False(rig.Shown("PreviousPageButton"));
    }

    [Fact]
    public void Every_phrase_the_tutorial_shows_on_any_page_is_in_the_phrase_table()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs to the folder that holds Zorvel.slnx; the test binaries must lie somewhere
        // beneath it.
        while (!File.Exists(Path.Combine(root.FullName, "Zorvel.slnx")))
        {
            root = root.Parent!;
        }
        var table = Engine.Services.Text.PhraseTable.Load(Path.Combine(root.FullName, "assets", "text", "phrases.tsv"));
        var rig = new TutorialScreenRig(withCover: true);
        // Gathers the missing phrases over the whole walk, each once and sorted, so a failure
        // lists them all together.
        var missing = new SortedSet<string>();
        for (var page = 1; page <= 11; page++)
        {
            foreach (var text in rig.Host.App.ScreenRoot.GetComponentsInChildren<Engine.Widgets.LocalizedText>())
            {
                // Texts with an empty phrase have nothing to look up and are skipped.
                if (text.Phrase.Length > 0 && !table.Has(text.Phrase))
                {
                    missing.Add(text.Phrase);
                }
            }
            if (page < 11)
            {
                rig.Turn("NextPageButton");
            }
        }
        Assert.Empty(missing);
    }

    /// <summary>
    /// Passes every call on to a MemoryPrefStore and counts the SetInt calls per key. Reading a
    /// value back could not show that the same value had been written twice; the count can.
    /// </summary>
    private sealed class CountingPrefStore : IPrefStore
    {
        private readonly MemoryPrefStore memory = new();
        private readonly Dictionary<string, int> writes = [];

        /// <summary>
        /// A key that was never written counts as 0.
        /// </summary>
        public int Writes(string key) => writes.GetValueOrDefault(key);
        public int GetInt(string key, int defaultValue) => memory.GetInt(key, defaultValue);
        public bool HasKey(string key) => memory.HasKey(key);

        public void SetInt(string key, int value)
        {
            // Counts each call, even one that stores the value already there.
            writes[key] = Writes(key) + 1;
            memory.SetInt(key, value);
        }
    }
}
