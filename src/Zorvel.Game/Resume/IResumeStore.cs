// Keeps the one level a player may come back to.
namespace Zorvel.Game.Resume;

public interface IResumeStore
{
    /// <summary>The kept point, or null when there is none (a damaged file is set aside and reads as none).</summary>
    ResumePoint? Load();

    /// <summary>Keeps <paramref name="point"/> in place of the one before; it is on disk soon after, without waiting.</summary>
    void Save(ResumePoint point);

    /// <summary>Nothing to resume any more (the level was cleared, restarted or left for another).</summary>
    void Clear();

    /// <summary>The kept point could not be played back; it is kept aside for inspection and reads as none.</summary>
    void SetAside(string reason);
}
