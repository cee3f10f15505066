// The hint point balance in memory; the preference store's "PlayerHintPoints" is the authority.
using Zorvel.Game.Play;

namespace Zorvel.Game.Hints;

public static class PlayerHintPoints
{
    private static int playerHintPointsNumber;

    /// <summary>Setting it raises "StopCountdown" at 5 or more, otherwise "StartCountdown".</summary>
    public static int PlayerHintPointsNumber
    {
        get => playerHintPointsNumber;
        set
        {
            playerHintPointsNumber = value;
            EventManager.TriggerEvent(value >= 5 ? GameEventString.StopCountdown : GameEventString.StartCountdown);
        }
    }
}
