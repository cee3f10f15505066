// Buying one hint step: the point paid and the step unlocked reach the store together or not at all.
using Zorvel.Engine.Services;
using Zorvel.Game.Play;

namespace Zorvel.Game.Hints;

/// <summary>
/// The store saves one key per write, so a purchase touches two keys in two writes and a crash between them
/// would either give the step for free or take the point for nothing. The purchase therefore writes a note
/// of what it is about to do before it changes anything, and clears it when both keys are written:
/// <list type="number">
/// <item>"HintPurchaseBalance" = the balance before the purchase;</item>
/// <item>"HintPurchasePending" = which level and which unlocked count (from here on the purchase counts);</item>
/// <item>the level's unlocked-steps key = the new count;</item>
/// <item>"PlayerHintPoints" = the balance less one;</item>
/// <item>"HintPurchasePending" = 0.</item>
/// </list>
/// A run that finds the note at start-up finishes the purchase (<see cref="Recover"/>): it raises the unlocked
/// count to the noted one where it is lower, and takes the point only if the balance is still the noted one.
/// Finishing rather than undoing also suits the unlocked count, which only ever rises.
/// </summary>
public static class HintStepPurchase
{
    // The note packs the pack, the level id and the new count into one integer: pack·10⁶ + id·10³ + count.
    private const int MainPack = 1, ExtraPack = 2;

    /// <summary>
    /// Pays one point for the next step of level <paramref name="id"/>. Returns false, and writes nothing,
    /// when the stored balance is 0. On success the balance property holds the new balance.
    /// </summary>
    public static bool Buy(IPrefStore prefs, bool isNormalLevel, int id, int unlockedBefore, out int balance, out int unlocked)
    {
        var before = PlayerHintPoints.Stored(prefs);
        unlocked = unlockedBefore;
        balance = before;
        if (before <= 0)
        {
            return false;
        }
        unlocked = unlockedBefore + 1;
        prefs.Write(PrefKeys.HintPurchaseBalance, before);
        prefs.Write(PrefKeys.HintPurchasePending, Note(isNormalLevel, id, unlocked));
        prefs.Write(PrefKeys.UnlockedHintSteps.For(isNormalLevel, id), unlocked);
        prefs.Write(PrefKeys.PlayerHintPoints, before - 1);
        prefs.Write(PrefKeys.HintPurchasePending, 0);
        PlayerHintPoints.PlayerHintPointsNumber = before - 1;
        balance = before - 1;
        return true;
    }

    /// <summary>Finishes a purchase that a crash cut short; does nothing when none is noted. Safe to run again.</summary>
    public static void Recover(IPrefStore prefs)
    {
        var note = prefs.Read(PrefKeys.HintPurchasePending);
        if (note == 0)
        {
            return;
        }
        if (!TryReadNote(note, out var isNormalLevel, out var id, out var count))
        {
            GameLog.Warning($"hint purchase note {note} names no level; cleared without changes");
            prefs.Write(PrefKeys.HintPurchasePending, 0);
            return;
        }
        var key = PrefKeys.UnlockedHintSteps.For(isNormalLevel, id);
        if (prefs.Read(key) < count)
        {
            prefs.Write(key, count);
        }
        var before = prefs.Read(PrefKeys.HintPurchaseBalance);
        if (prefs.Read(PrefKeys.PlayerHintPoints) == before && before > 0)
        {
            prefs.Write(PrefKeys.PlayerHintPoints, before - 1);
        }
        prefs.Write(PrefKeys.HintPurchasePending, 0);
        GameLog.Info($"finished an interrupted hint purchase: {key.Name} = {count}");
    }

    internal static int Note(bool isNormalLevel, int id, int count) =>
        (isNormalLevel ? MainPack : ExtraPack) * 1_000_000 + id * 1_000 + count;

    internal static bool TryReadNote(int note, out bool isNormalLevel, out int id, out int count)
    {
        var pack = note / 1_000_000;
        id = note / 1_000 % 1_000;
        count = note % 1_000;
        isNormalLevel = pack == MainPack;
        return (pack is MainPack or ExtraPack) && id > 0 && count > 0;
    }
}
