// The fewest steps the level was ever cleared in; "-" while it was never cleared.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class BestStepCounter : Component
{
    public static BestStepCounter? Instance { get; private set; }

    public Label[] BestStepCountText { get; set; } = [];

    private int bestStepCount;

    public int BestStepCount
    {
        get => bestStepCount;
        set
        {
            bestStepCount = value;
            if (value == 0)
            {
                BestStepCountText[0].Value = "-";
                return;
            }
            BestStepCountText[0].Value = CounterText.Number(value);
            CounterText.Sentence(BestStepCountText[1], Phrases.BestSteps, value);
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
