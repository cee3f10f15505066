// A resume store in memory, for headless games and tests.
namespace Zorvel.Game.Resume;

public sealed class MemoryResumeStore : IResumeStore
{
    public ResumePoint? Point { get; set; }

    /// <summary>The reasons given to <see cref="SetAside"/>, oldest first.</summary>
    public List<string> SetAsideReasons { get; } = [];

    public ResumePoint? Load() => Point;

    public void Save(ResumePoint point) => Point = point;

    public void Clear() => Point = null;

    public void SetAside(string reason)
    {
        SetAsideReasons.Add(reason);
        Point = null;
    }
}
