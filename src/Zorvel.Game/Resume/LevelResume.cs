// The run's resume store, set by the host: where level play keeps the level a player may come back to.
namespace Zorvel.Game.Resume;

public static class LevelResume
{
    /// <summary>The store of this run; null (nothing is kept or resumed) until a host sets it.</summary>
    public static IResumeStore? Store { get; set; }

    /// <summary>
    /// The kept point when it can be played back; a point that cannot is set aside and reads as none.
    /// </summary>
    public static ResumePoint? Pending()
    {
        if (Store?.Load() is not { } point) return null;
        if (ResumeCheck.Problem(point) is { } problem)
        {
            Store.SetAside(problem);
            return null;
        }
        return point;
    }
}
