// Names of the phrases the level-play screen shows, as they stand in the phrase table.
namespace Zorvel.Game.Play;

public static class Phrases
{
    public const string LevelTitleText = "LevelTitleText";
    public const string ExtraLevelTitleText = "ExtraLevelTitleText";
    public const string Level = "Level";
    public const string ExtraLevel = "ExtraLevel";
    public const string GoalAchieved = "GoalAchieved";
    /// <summary>{0} is the level's step target.</summary>
    public const string GoalMissed = "GoalMissed";
    public const string ChallengeSteps = "ChallengeSteps";
    public const string ThisTurnSteps = "ThisTurnSteps";
    public const string BestSteps = "BestSteps";
    public const string UnlockedStepsText = "UnlockedStepsText";
    public const string PlayerHintPointsText = "PlayerHintPointsText";
    /// <summary>{0} is 0 for the main levels, 1 for the extra pack.</summary>
    public const string AllLevelsClearDescriptionText = "AllLevelsClearDescriptionText_{0}";
    public const string AllGoalsAchieveDescriptionText = "AllGoalsAchieveDescriptionText_{0}";
}
