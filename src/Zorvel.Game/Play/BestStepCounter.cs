// The fewest steps the level was ever cleared in; "-" while it was never cleared.
namespace Zorvel.Game.Play;

public sealed class BestStepCounter : CounterComponent<BestStepCounter>
{
    public CounterLabels BestStepCountText { get => Labels; set => Labels = value; }

    private int bestStepCount;

    public int BestStepCount
    {
        get => bestStepCount;
        set
        {
            bestStepCount = value;
            if (AlreadyAsked(value))
            {
                return;
            }
            if (value == 0)
            {
                ShowNumber("-");
                return;
            }
            ShowNumber(value);
            ShowSentence(Phrases.BestSteps, value);
        }
    }
}
