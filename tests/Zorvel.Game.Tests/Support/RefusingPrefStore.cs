// A store whose disk refuses every write, as the file store reports it: the value is kept in memory and the write throws.
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Game.Tests;

public sealed class RefusingPrefStore : IPrefStore
{
    private readonly MemoryPrefStore memory = new();

    public int Refused { get; private set; }

    public int GetInt(string key, int defaultValue) => memory.GetInt(key, defaultValue);

    public bool HasKey(string key) => memory.HasKey(key);

    public void SetInt(string key, int value)
    {
        memory.SetInt(key, value);
        Refused++;
        throw new IOException($"the preference {key} could not be saved");
    }
}
