// The level's number, shown bare and as the title sentence ("Level 12", or "Extra 12" in the extra pack).
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class LevelTitle : CounterComponent<LevelTitle>
{
    public CounterLabels LevelTitleText { get => Labels; set => Labels = value; }

    /// <summary>The caption over the bare number ("Level", "Extra level"), when the screen has one.</summary>
    public Label? Caption { get; set; }

    /// <summary>Writes the id and the title sentence of the pack in play (at every generation).</summary>
    public void Show(int id)
    {
        var main = PublicInfo.IsNormalLevel;
        ShowNumber(id);
        ShowSentence(main ? Phrases.LevelTitleText : Phrases.ExtraLevelTitleText, id);
        if (Caption is not null)
        {
            CounterText.Sentence(Caption, main ? Phrases.Level : Phrases.ExtraLevel);
        }
    }

    protected override void Start() => ShowNumber(CurrentLevel.Record.Id);
}
