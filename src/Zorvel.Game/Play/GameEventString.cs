// Names of the game's own events on the event bus; the text is what travels, not the constant's name.
namespace Zorvel.Game.Play;

public static class GameEventString
{
    public const string RestartWasPressed = "RestartWasPressed";
    public const string LevelWasCleared = "LevelWasCleared";
    // The grant is 10 points; the text on the bus keeps its historical name.
    public const string GetFirst10Hints = "GetFirst5Hints";
    public const string GetRewardedAdHint = "GetRewardedAdHint";
    public const string UpdatePlayerHintNumber = "UpdatePlayerHintNumber";
    // Raised at every generation and screen load; its listeners hide transient messages.
    public const string HideMessage = "SwitchScene";
    public const string Get1Hints = "Get1Hints";
    public const string StartCountdown = "StartCountdown";
    public const string StopCountdown = "StopCountdown";
    public const string GetGiftHints = "GetGiftHints";
    public const string ShowRateGamePanel = "ShowRateGamePanel";
    public const string Get5Hints = "Get5Hints";
}
