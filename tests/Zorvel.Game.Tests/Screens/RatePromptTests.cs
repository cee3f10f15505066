// Both rate prompts: the main list's reminder brackets and its panel, and the level-play panel a cleared level may raise.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// RateCheck.Decide is tested as a plain function first; the rest play through a rig. GameRig goes
/// list, level and back, since the list asks on that return, while MainScreenRig starts in level
/// play and clears level 5. The two prompts keep separate records: the list uses RemindRateCount
/// and the level panel AlreadyRated.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class RatePromptTests
{
    /// <summary>
    /// Columns are the stored count, the previous screen, the progress level and the count to write
    /// back, where null means no prompt and no write. The count falls by one per prompt: 6 at
    /// progress 15 gives 5, after which 17 is silent and 33 gives 4.
    /// </summary>
    public static TheoryData<int, string, int, int?> Checks => new()
    {
        { 6, "Main", 15, 5 },        // the first bracket, with the count absent (read as 6)
        { 5, "Main", 17, null },     // same bracket again
        { 5, "Main", 33, 4 },
        { 6, "Main", 20, null },     // 20-29 never asks
        { 6, "Main", 29, null },
        { 1, "Main", 100, 0 },
        { 6, "Main", 9, null },
        { 0, "Main", 15, null },     // answered once: never again
        { 6, "Cover", 15, null },    // only on coming back from a level
        { 2, "Main", 95, 1 },
        { 1, "Main", 95, null },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void The_list_asks_once_per_bracket_on_coming_back_from_a_level(int count, string previous, int progress, int? written) =>
        Assert.Equal(written, RateCheck.Decide(count, previous, progress));

    [Fact]
    public void Back_from_a_level_at_progress_15_shows_the_list_panel_over_the_blur_and_declining_ends_the_reminders()
    {
        var rig = new GameRig(seed: h => h.Prefs!.SetInt("CurrentProgressLevel", 15));
        // Checked before the round trip, so the panel seen later is due to the return from the
        // level and not to the first arrival.
        Assert.False(rig.Host.Find("AirWallPanel").ActiveSelf);
        Assert.True(rig.Host.Click("LevelButton_3"));
        rig.GoesTo(ScreenNames.Main);
        Assert.True(rig.Host.Click("BackButton"));
        rig.GoesTo(ScreenNames.LevelList);
        Assert.True(rig.Host.RunUntil(() => rig.Host.Get<Engine.Animation.Animator>("RateGamePanel").IsInState("Idle"), 120));
        // The default of -1 is a value the prompt does not write here, so a missing key cannot be
        // taken for a stored count.
        Assert.Equal(5, rig.Prefs.GetInt("RemindRateCount", -1));
        Assert.True(rig.Host.Find("AirWallPanel").ActiveSelf);
        Assert.Equal(4f, rig.Host.Get<ScreenBlur>("MainCamera").BlurSize);
        // The panel covers the list: the back button and the level buttons cannot be reached.
        Assert.False(rig.Host.Get<Button>("BackButton").Interactable);
        // Click returns false when the named button cannot be reached, here because the panel lies
        // over it.
        Assert.False(rig.Host.Click("LevelButton_1"));

        Assert.True(rig.Host.Click("NoButton"));
        Assert.True(rig.Host.RunUntil(() => !rig.Host.Find("AirWallPanel").ActiveSelf, 120));
        // Zero is the end state: Decide answers null for a count of 0 even at progress 15.
        Assert.Equal(0, rig.Prefs.GetInt("RemindRateCount", -1));
        Assert.True(rig.Host.Get<Button>("BackButton").Interactable);
        Assert.Empty(rig.Host.Urls!.Opened);
    }

    [Fact]
    public void Rating_from_the_list_opens_the_store_listing_and_ends_the_reminders_but_sets_no_rated_flag()
    {
        var rig = new GameRig(seed: h => h.Prefs!.SetInt("CurrentProgressLevel", 33));
        // Count 5 stands for a player already asked in the first bracket; at progress 33 the next
        // prompt is due and lowers it to 4.
        rig.Prefs.SetInt("RemindRateCount", 5);
        Assert.True(rig.Host.Click("LevelButton_1"));
        rig.GoesTo(ScreenNames.Main);
        Assert.True(rig.Host.Click("BackButton"));
        rig.GoesTo(ScreenNames.LevelList);
        Assert.True(rig.Host.RunUntil(() => rig.Host.Get<Engine.Animation.Animator>("RateGamePanel").IsInState("Idle"), 120));
        Assert.Equal(4, rig.Prefs.GetInt("RemindRateCount", -1));
        Assert.True(rig.Host.Click("RateButton"));
        Assert.Equal(0, rig.Prefs.GetInt("RemindRateCount", -1));
        Assert.Single(rig.Host.Urls!.Opened);
        // This flag is set by the level-play panel, so rating from the list has to leave it alone.
        Assert.Equal(0, rig.Prefs.GetInt("AlreadyRated", 0));
    }

    [Fact]
    public void A_cleared_fifth_level_with_the_platform_allowing_it_shows_the_level_panel_and_rating_there_grants_hints_once()
    {
        var rig = new MainScreenRig(level: 5);
        var raised = new List<string>();
        // The listener plays the platform's part: level play raises GetRateFlag, and the panel
        // comes up if someone answers by setting the flag.
        EventManager.StartListening(QVXString.GetRateFlag, () => PublicInfo.GetRateFlag = true);
        EventManager.StartListening(QVXString.Evaluation, () => raised.Add(QVXString.Evaluation));
        EventManager.StartListening(GameEventString.Get5Hints, () => raised.Add(GameEventString.Get5Hints));
        Assert.True(LevelCatalogue.TryGet(LevelKind.Main, 5, out var entry));
        // Swiping the catalogue's first path clears the level.
        foreach (var m in entry.Paths[0])
        {
            rig.Swipe(m);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);
        var panel = rig.AnimatorOf("RateGamePanel");
        Assert.True(rig.Host.RunUntil(() => panel.IsInState("Idle"), 120));
        Assert.Contains(rig.Host.Audio.Played, p => p.Clip == "AllComplete");
        Assert.False(rig.Host.Click("NextButtonOnPopUI"));     // the panel is in front

        Assert.True(rig.Host.Click("EvaluationButton"));
        // OutIdle is the hidden resting state; once it is reached the buttons behind the panel can
        // be clicked again, as the last line checks.
        Assert.True(rig.Host.RunUntil(() => panel.IsInState("OutIdle"), 120));
        Assert.Equal(1, rig.Prefs.GetInt("AlreadyRated", 0));
        // Comparing the whole list fixes the order, Evaluation before the hints, and shows that
        // each was raised once.
        Assert.Equal([QVXString.Evaluation, GameEventString.Get5Hints], raised);
        Assert.True(rig.Host.Click("NextButtonOnPopUI"));
    }

    [Fact]
    public void Nobody_answering_the_rate_flag_keeps_the_level_panel_hidden()
    {
        // Same level and same swipes as the test above, but with no listener for GetRateFlag, so
        // that is the difference that keeps the panel away.
        var rig = new MainScreenRig(level: 5);
        Assert.True(LevelCatalogue.TryGet(LevelKind.Main, 5, out var entry));
        foreach (var m in entry.Paths[0])
        {
            rig.Swipe(m);
        }
        Assert.Equal(GameState.Clear, rig.Gm.State);
        // Waits past the time in which the panel would have begun to slide in.
        rig.Host.Step(60);
        Assert.Equal("OutIdle", rig.AnimatorOf("RateGamePanel").CurrentState);
    }

    [Theory]
    [InlineData("Japanese", 45, 40, true)]
    [InlineData("English", 54, 40, false)]
    public void The_list_panel_sizes_its_texts_for_Japanese_and_keeps_them_otherwise(string language, int heading, int body, bool bestFit)
    {
        // The language is set in the seed, so it is in place when the panel's labels get their
        // sizes.
        var rig = new GameRig(seed: h => h.Localization!.CurrentLanguage = language);
        Assert.Equal(heading, rig.Host.Get<Label>("LikeZorvelText").FontSize);
        var text = rig.Host.Get<Label>("RateGameText");
        Assert.Equal(body, text.FontSize);
        Assert.Equal(bestFit, text.BestFit);
        if (bestFit)
        {
            // The bounds are checked in the best-fit case alone, where the size is chosen between
            // them.
            Assert.Equal((30, 60), (text.MinSize, text.MaxSize));
        }
    }
}
