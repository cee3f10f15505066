// The store side of the extra pack on the title screen: the unlock, its one-time announcement and the progress level.
using Zorvel.Engine.Services;
using Zorvel.Game.Play;

namespace Zorvel.Game.Screens;

public static class ExtraPackUnlock
{
    /// <summary>Opens the pack once every main level is cleared with its goal; true when the pack is open afterwards.</summary>
    public static bool Settle(IPrefStore prefs, CoverTotals totals)
    {
        if (prefs.Read(PrefKeys.LicenseOfExtraLevel01) == 0 && totals.OpensExtraPack)
        {
            prefs.Write(PrefKeys.LicenseOfExtraLevel01, 1);
        }
        return IsOpen(prefs);
    }

    public static bool IsOpen(IPrefStore prefs) => prefs.Read(PrefKeys.LicenseOfExtraLevel01) == 1;

    /// <summary>True exactly once in the life of the installation: the first time the pack is found open.</summary>
    public static bool TakeAnnouncement(IPrefStore prefs)
    {
        if (prefs.Read(PrefKeys.AlreadyShowUnlockExtraLevel01) != 0 || !IsOpen(prefs))
        {
            return false;
        }
        prefs.Write(PrefKeys.AlreadyShowUnlockExtraLevel01, 1);
        return true;
    }

    /// <summary>The progress level of the run: 100 plus the extra progress once the pack is open, else the main progress.</summary>
    public static int ProgressLevel(IPrefStore prefs) =>
        prefs.Read(PrefKeys.LicenseOfExtraLevel01, 0) != 0
            ? StoredOrZero(prefs, PrefKeys.CurrentProgressExtraLevel_01) + CurrentLevel.LastMainId
            : StoredOrZero(prefs, PrefKeys.CurrentProgressLevel);

    // A progress key that was never written counts as 0 here (nothing played yet); a stored one is held
    // to the pack's range like every other read of it.
    private static int StoredOrZero(IPrefStore prefs, PrefKey key) => prefs.HasKey(key.Name) ? prefs.Read(key) : 0;
}
