// A preference store held only in memory, for headless runs and tests.
namespace Zorvel.Engine.Services.Store;

public sealed class MemoryPrefStore : IPrefStore
{
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => values.TryGetValue(key, out var value) ? value : defaultValue;

    public int GetInt(string key) => GetInt(key, 0);

    public void SetInt(string key, int value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);
}
