// The level's step target ("goal"), always read from the level record in play.
using Zorvel.Engine.Components;
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Play;

public sealed class ChallengeStepCounter : Component
{
    public static ChallengeStepCounter? Instance { get; private set; }

    public Label[] ChallengeStepCountText { get; set; } = [];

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
        ChallengeStepCountText[0].Value = CounterText.Number(target);
        CounterText.Sentence(ChallengeStepCountText[1], Phrases.ChallengeSteps, target);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => ChallengeStepCountText[0].Value = CounterText.Number(ChallengeStepCount);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
