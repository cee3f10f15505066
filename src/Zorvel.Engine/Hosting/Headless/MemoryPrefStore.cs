// A preference store kept in memory, for headless runs and tests.
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting.Headless;

public sealed class MemoryPrefStore : IPrefStore
{
    private readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Values => _values;

    public int GetInt(string key, int defaultValue) => _values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => _values[key] = value;
    public bool HasKey(string key) => _values.ContainsKey(key);
}
