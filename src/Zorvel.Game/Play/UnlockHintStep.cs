// How many leading steps of the hint path are unlocked, shown as "3/5" and as a sentence.
using System.Globalization;

namespace Zorvel.Game.Play;

public sealed class UnlockHintStep : CounterComponent<UnlockHintStep>
{
    public CounterLabels UnlockHintStepCountText { get => Labels; set => Labels = value; }

    private int unlockHintStepCount;

    public int UnlockHintStepCount
    {
        get => unlockHintStepCount;
        set
        {
            unlockHintStepCount = value;
            var target = CurrentLevel.Record.stepCounts;
            if (AlreadyAsked(value, target))
            {
                return;
            }
            ShowNumber(string.Create(CultureInfo.InvariantCulture, $"{value}/{target}"));
            ShowSentence(Phrases.UnlockedStepsText, value, target);
        }
    }
}
