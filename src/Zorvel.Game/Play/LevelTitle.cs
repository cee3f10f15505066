// The level's number, shown bare and as the title sentence ("Level 12").
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class LevelTitle : Component
{
    public static LevelTitle? Instance { get; private set; }

    public Label[] LevelTitleText { get; set; } = [];

    /// <summary>Writes the id and the title sentence (at every generation).</summary>
    public void Show(int id)
    {
        LevelTitleText[0].Value = CounterText.Number(id);
        CounterText.Sentence(LevelTitleText[1], Phrases.LevelTitleText, id);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => LevelTitleText[0].Value = CounterText.Number(CurrentLevel.Record.Id);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
