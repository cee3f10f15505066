// The level's step target ("goal"), always read from the level record in play.
namespace Zorvel.Game.Play;

public sealed class ChallengeStepCounter : CounterComponent<ChallengeStepCounter>
{
    public CounterLabels ChallengeStepCountText { get => Labels; set => Labels = value; }

    private int challengeStepCount;

    /// <summary>Reading gives the target of the level in play; writing stores the field only.</summary>
    public int ChallengeStepCount
    {
        get
        {
            challengeStepCount = CurrentLevel.Record.stepCounts;
            return challengeStepCount;
        }
        set => challengeStepCount = value;
    }

    /// <summary>Writes the bare target and its sentence (at every generation).</summary>
    public void Show()
    {
        var target = ChallengeStepCount;
        ShowNumber(target);
        ShowSentence(Phrases.ChallengeSteps, target);
    }

    protected override void Start() => ShowNumber(ChallengeStepCount);
}
