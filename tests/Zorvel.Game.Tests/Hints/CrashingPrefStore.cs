// A store whose process dies after a number of writes: the disk keeps what came before, nothing after.
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.Tests.Hints;

public sealed class CrashingPrefStore(MemoryPrefStore disk, int writesBeforeCrash) : IPrefStore
{
    // What the dying run still sees in memory, as the file store keeps a value it could not save.
    private readonly Dictionary<string, int> unsaved = new(StringComparer.Ordinal);
    private int writes;

    public MemoryPrefStore Disk => disk;

    public int GetInt(string key, int defaultValue) =>
        unsaved.TryGetValue(key, out var v) ? v : disk.GetInt(key, defaultValue);

    public bool HasKey(string key) => unsaved.ContainsKey(key) || disk.HasKey(key);

    public void SetInt(string key, int value)
    {
        if (writes++ < writesBeforeCrash)
        {
            disk.SetInt(key, value);
            return;
        }
        unsaved[key] = value;
        throw new IOException($"crashed before {key}={value} reached the disk");
    }
}
