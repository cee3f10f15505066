// The number of steps taken in this attempt at the level, shown bare and as a sentence.
namespace Zorvel.Game.Play;

public sealed class StepCounter : CounterComponent<StepCounter>
{
    public CounterLabels StepCountText { get => Labels; set => Labels = value; }

    private int stepCount;

    public int StepCount
    {
        get => stepCount;
        set
        {
            stepCount = value;
            ShowNumber(value);
            ShowSentence(Phrases.ThisTurnSteps, value);
        }
    }
}
