// Opens level play on the level the player left mid-way, when there is one to resume.
using Zorvel.Game.Play;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Resume;

public static class ResumeLevelStart
{
    /// <summary>
    /// Selects the kept point's level in the shared records (and its pack) and returns it; null, with
    /// nothing changed, when there is no point to resume.
    /// </summary>
    public static ResumePoint? Select()
    {
        if (LevelResume.Pending() is not { } point) return null;
        PublicInfo.IsNormalLevel = point.Kind == LevelKind.Main;
        if (PublicInfo.IsNormalLevel) Level.level.Id = point.Id;
        else ExtraLevel.level.Id = point.Id;
        return point;
    }
}
