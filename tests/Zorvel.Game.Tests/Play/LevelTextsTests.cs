// What the level-play texts say: the goal mark's caption after a clear, and the title of a level of either pack.
using Zorvel.Engine.Widgets;
using Zorvel.Game.Play;

namespace Zorvel.Game.Tests.Play;

/// <summary>
/// Plays or seeds levels on a MainScreenRig and checks which phrase and arguments the text nodes
/// hold, not the translated wording. The goal test takes one rig through a missed goal, an achieved
/// one and a worse replay, so every stage relies on the state the previous one left. The title test
/// sets static level state before reading the texts, and the class runs in the shared
/// SerialGameCollection.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class LevelTextsTests
{
    private static (string Phrase, object[] Arguments) Shown(MainScreenRig rig, string node)
    {
        var text = rig.Host.Get<LocalizedText>(node);
        return (text.Phrase, text.Arguments);
    }

    [Fact]
    public void The_goal_caption_tells_a_missed_goal_with_its_steps_and_an_achieved_one_as_achieved()
    {
        var rig = new MainScreenRig(level: 1);
        foreach (var m in "LRU") // three steps against a goal of two
        {
            rig.Swipe(m);
        }
        Assert.Equal("Idle", rig.AnimatorOf("AchieveGoalImage").CurrentState);
        var (phrase, args) = Shown(rig, "GoalFrameImageCaption");
        Assert.Equal(Phrases.GoalMissed, phrase);
        Assert.Equal([2], args);

        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        rig.Swipe('R');
        rig.Swipe('U');
        Assert.Equal(Phrases.GoalAchieved, Shown(rig, "GoalFrameImageCaption").Phrase);

        // Replayed over the goal later: the filled mark stays, and so does its caption.
        Assert.True(rig.Host.Click("RestartButtonOnPopUI"));
        rig.Settle();
        foreach (var m in "LRU")
        {
            rig.Swipe(m);
        }
        // Three steps miss the goal of two again, yet the mark rests in ImageIdle and not in the
        // Idle seen after the first clear: the earlier success outlasts a worse run.
        Assert.Equal("ImageIdle", rig.AnimatorOf("AchieveGoalImage").CurrentState);
        Assert.Equal(Phrases.GoalAchieved, Shown(rig, "GoalFrameImageCaption").Phrase);
    }

    [Theory]
    [InlineData(true, 7, "LevelTitleText", "Level")]
    [InlineData(false, 12, "ExtraLevelTitleText", "ExtraLevel")]
    public void The_title_and_the_panel_caption_name_the_pack(bool main, int id, string title, string caption)
    {
        // For an extra level the rig is given main level 1, and the seed callback selects the pack
        // and puts the id, such as 12, in the static ExtraLevel.
        var rig = new MainScreenRig(level: main ? id : 1, seed: _ =>
        {
            PublicInfo.IsNormalLevel = main;
            Zorvel.Rules.Levels.ExtraLevel.level.Id = id;
        });
        var (phrase, args) = Shown(rig, "LevelTitleText");
        Assert.Equal(title, phrase);
        Assert.Equal([id], args);
        Assert.Equal(caption, Shown(rig, "ClearLevelCaption").Phrase);
        Assert.Equal(id.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Host.Get<Label>("ClearLevelNumberText").Value);
    }
}
