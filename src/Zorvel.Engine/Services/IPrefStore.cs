// The persisted key-value store the game keeps its progress and settings in: integers only.
namespace Zorvel.Engine.Services;

public interface IPrefStore
{
    /// <summary>Reads the integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is missing.</summary>
    int GetInt(string key, int defaultValue);

    /// <summary>Reads the integer stored under <paramref name="key"/>, or 0 when the key is missing.</summary>
    int GetInt(string key) => GetInt(key, 0);

    /// <summary>
    /// Stores <paramref name="value"/> under <paramref name="key"/>; every later read sees it. A store that
    /// saves by frames puts it on disk at the end of the frame, one that does not before this returns.
    /// </summary>
    void SetInt(string key, int value);

    /// <summary>True when a value is stored under <paramref name="key"/>.</summary>
    bool HasKey(string key);

    /// <summary>The end of a frame: the writes made during it go to disk together, as one write.</summary>
    void CommitFrame()
    {
    }

    /// <summary>True while written values are kept in memory only because the disk or another program refuses them.</summary>
    bool SavingFails => false;
}
