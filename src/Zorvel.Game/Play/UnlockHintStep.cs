// How many leading steps of the hint path are unlocked, shown as "3/5" and as a sentence.
using System.Globalization;
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class UnlockHintStep : Component
{
    public static UnlockHintStep? Instance { get; private set; }

    public Label[] UnlockHintStepCountText { get; set; } = [];

    private int unlockHintStepCount;

    public int UnlockHintStepCount
    {
        get => unlockHintStepCount;
        set
        {
            unlockHintStepCount = value;
            var target = CurrentLevel.Record.stepCounts;
            UnlockHintStepCountText[0].Value = string.Create(CultureInfo.InvariantCulture, $"{value}/{target}");
            CounterText.Sentence(UnlockHintStepCountText[1], Phrases.UnlockedStepsText, value, target);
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
