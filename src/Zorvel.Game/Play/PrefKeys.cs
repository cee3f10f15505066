// The catalogue of every key the game keeps in the preference store, with its pattern and default.
namespace Zorvel.Game.Play;

/// <remarks>
/// Keys used as an index or a count carry the range a read is held to (see <see cref="PrefKey"/>): the path
/// index to the level's paths, unlocked and matched steps to its step target, progress to the pack's ids,
/// the wall colour to the swatches.
/// </remarks>
public static class PrefKeys
{
    // Per-level keys. {0} is the level id written as a plain decimal number.
    public static readonly LevelPrefKey LevelClear = new("Level_{0}_Clear", "Extra_Level_01_{0}_Clear", 0);
    public static readonly LevelPrefKey LevelGoal = new("Level_{0}_Goal", "Extra_Level_01_{0}_Goal", 0);
    public static readonly LevelPrefKey BestSteps = new("level_{0}_BS", "Extra_Level_01_{0}_BS", 0, LevelValueRange.NotNegative);
    public static readonly LevelPrefKey UnlockedHintSteps = new("level_{0}_UHS", "Extra_Level_01_{0}_UHS", 0, LevelValueRange.UpToGoal);
    public static readonly LevelPrefKey MostMatchedChallengeSteps = new("level_{0}_MMS", "Extra_Level_01_{0}_MMS", 0, LevelValueRange.UpToGoal);
    public static readonly LevelPrefKey MostMatchedChallengePathIndex = new("level_{0}_MMCPI", "Extra_Level_01_{0}_MMCPI", 0, LevelValueRange.PathIndex);
    public static readonly LevelPrefKey FirstLoadLevel = new("FirstLoadLevel_{0}", null, 0);

    // Game-wide keys.
    public static readonly PrefKey CurrentProgressLevel = new("CurrentProgressLevel", 1, 1, CurrentLevel.LastMainId);
    public static readonly PrefKey CurrentProgressExtraLevel_01 = new("CurrentProgressExtraLevel_01", 1, 1, CurrentLevel.LastExtraId);
    public static readonly PrefKey PlayerHintPoints = new("PlayerHintPoints", 0);
    /// <summary>Sound on (1) or off (0). Every screen but the title reads it with default 0; the title reads it with <see cref="AudioListenerVolumeTitleDefault"/>.</summary>
    public static readonly PrefKey AudioListenerVolume = new("AudioListenerVolume", 0);
    public const int AudioListenerVolumeTitleDefault = 1;
    public static readonly PrefKey PlayerSelectColor = new("PlayerSelectColor", 0, 0, Content.WallSwatches.Colors.Length - 1);
    public static readonly PrefKey RemindRateCount = new("RemindRateCount", 6);
    public static readonly PrefKey AlreadyRated = new("AlreadyRated", 0);
    public static readonly PrefKey LicenseOfExtraLevel01 = new("LicenseOfExtraLevel01", 0);
    public static readonly PrefKey AlreadyShowUnlockExtraLevel01 = new("AlreadyShowUnlockExtraLevel01", 0);
    public static readonly PrefKey FirstLaunchGame = new("FirstLaunchGame", 1);
    public static readonly PrefKey AlreadyShowAllLevelsClear = new("AlreadyShowAllLevelsClear", 0);
    public static readonly PrefKey AlreadyShowAllGoalsAchieve = new("AlreadyShowAllGoalsAchieve", 0);
    public static readonly PrefKey AlreadyShowAllExtraLevel_01_Clear = new("AlreadyShowAllExtraLevel_01_Clear", 0);
    public static readonly PrefKey AlreadyShowAllExtraLevel_01_GoalsAchieve = new("AlreadyShowAllExtraLevel_01_GoalsAchieve", 0);
    public static readonly PrefKey FirstLoadTutorial = new("FirstLoadTutorial", 0);
    public static readonly PrefKey FirstFinishTutorial = new("FirstFinishTutorial", 0);
    /// <summary>The note of a hint step purchase under way: the balance before it, and which level and count (0: none).</summary>
    public static readonly PrefKey HintPurchaseBalance = new("HintPurchaseBalance", 0);
    public static readonly PrefKey HintPurchasePending = new("HintPurchasePending", 0);
    /// <summary>1 once the player has answered the title's first-run offer of the tutorial, either way.</summary>
    public static readonly PrefKey TutorialOfferAnswered = new("TutorialOfferAnswered", 0);

    public static IReadOnlyList<LevelPrefKey> PerLevel { get; } =
    [
        LevelClear, LevelGoal, BestSteps, UnlockedHintSteps, MostMatchedChallengeSteps, MostMatchedChallengePathIndex,
        FirstLoadLevel,
    ];

    public static IReadOnlyList<PrefKey> GameWide { get; } =
    [
        CurrentProgressLevel, CurrentProgressExtraLevel_01, PlayerHintPoints, AudioListenerVolume, PlayerSelectColor,
        RemindRateCount, AlreadyRated, LicenseOfExtraLevel01, AlreadyShowUnlockExtraLevel01, FirstLaunchGame,
        AlreadyShowAllLevelsClear, AlreadyShowAllGoalsAchieve, AlreadyShowAllExtraLevel_01_Clear,
        AlreadyShowAllExtraLevel_01_GoalsAchieve, FirstLoadTutorial, FirstFinishTutorial,
        HintPurchaseBalance, HintPurchasePending, TutorialOfferAnswered,
    ];

    /// <summary>The progress key of the main levels or of the extra pack.</summary>
    public static PrefKey Progress(bool isNormalLevel) =>
        isNormalLevel ? CurrentProgressLevel : CurrentProgressExtraLevel_01;

    /// <summary>The once-only flag of the all-levels-cleared panel of a pack.</summary>
    public static PrefKey AllClearShown(bool isNormalLevel) =>
        isNormalLevel ? AlreadyShowAllLevelsClear : AlreadyShowAllExtraLevel_01_Clear;

    /// <summary>The once-only flag of the all-goals-achieved panel of a pack.</summary>
    public static PrefKey AllGoalsShown(bool isNormalLevel) =>
        isNormalLevel ? AlreadyShowAllGoalsAchieve : AlreadyShowAllExtraLevel_01_GoalsAchieve;
}
