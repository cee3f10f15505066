// The hint point balance: mirrored in memory, with the preference store's "PlayerHintPoints" as the authority.
using Zorvel.Engine.Services;
using Zorvel.Game.Play;

namespace Zorvel.Game.Hints;

public static class PlayerHintPoints
{
    private static int playerHintPointsNumber;

    /// <summary>
    /// The balance as last read from the store. Setting it raises "StopCountdown" at 5 or more, otherwise
    /// "StartCountdown". A balance is never negative: a lower value is kept as 0.
    /// </summary>
    public static int PlayerHintPointsNumber
    {
        get => playerHintPointsNumber;
        set
        {
            playerHintPointsNumber = Math.Max(0, value);
            EventManager.TriggerEvent(playerHintPointsNumber >= 5 ? GameEventString.StopCountdown : GameEventString.StartCountdown);
        }
    }

    /// <summary>The stored balance; a missing key is 0, and a negative value written by something else counts as 0.</summary>
    public static int Stored(IPrefStore prefs) => Math.Max(0, prefs.Read(PrefKeys.PlayerHintPoints));

    /// <summary>Reads the stored balance into <see cref="PlayerHintPointsNumber"/> and returns it.</summary>
    public static int Reload(IPrefStore prefs)
    {
        PlayerHintPointsNumber = Stored(prefs);
        return playerHintPointsNumber;
    }

    /// <summary>
    /// A grant: reads the key, adds <paramref name="amount"/>, writes the key and sets the property from it.
    /// The sum stops at <see cref="int.MaxValue"/> rather than wrapping round to a negative balance.
    /// </summary>
    public static int Add(IPrefStore prefs, int amount)
    {
        var sum = Math.Clamp((long)Stored(prefs) + amount, 0, int.MaxValue);
        return Write(prefs, (int)sum);
    }

    /// <summary>Writes <paramref name="value"/> (0 at least) as the balance and sets the property from the key.</summary>
    public static int Write(IPrefStore prefs, int value)
    {
        prefs.Write(PrefKeys.PlayerHintPoints, Math.Max(0, value));
        return Reload(prefs);
    }

    /// <summary>Forgets the balance in memory, as at the start of a run.</summary>
    internal static void Reset() => playerHintPointsNumber = 0;
}
