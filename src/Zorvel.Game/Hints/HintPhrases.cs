// Names of the phrases the hints show, as they stand in the phrase table.
namespace Zorvel.Game.Hints;

public static class HintPhrases
{
    /// <summary>{0} is the number of hint points received.</summary>
    public const string ReceiveMessageText = "ReceiveMessageText";
}
