// Which level the game opens on: the player's progress level, or the nearest designed level below it.
using Zorvel.Engine.Services;
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Screens;

public static class MainLevelStart
{
    /// <summary>
    /// Selects the main level "CurrentProgressLevel" names (1 when missing) in the shared record. While the
    /// catalogue lacks that level, the highest designed level below it is chosen, so the board is never empty.
    /// Returns the chosen id.
    /// </summary>
    public static int Select(IPrefStore prefs)
    {
        var wanted = Math.Clamp(prefs.Read(PrefKeys.CurrentProgressLevel), 1, CurrentLevel.LastMainId);
        var id = wanted;
        while (id > 1 && !LevelCatalogue.TryGet(LevelKind.Main, id, out _))
        {
            id--;
        }
        PublicInfo.IsNormalLevel = true;
        Level.level.Id = id;
        return id;
    }
}
