// The number of steps taken in this attempt at the level, shown bare and as a sentence.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class StepCounter : Component
{
    public static StepCounter? Instance { get; private set; }

    /// <summary>Element 0 shows the bare number, element 1 the sentence.</summary>
    public Label[] StepCountText { get; set; } = [];

    private int stepCount;

    public int StepCount
    {
        get => stepCount;
        set
        {
            stepCount = value;
            StepCountText[0].Value = CounterText.Number(value);
            CounterText.Sentence(StepCountText[1], Phrases.ThisTurnSteps, value);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
