// A preference store held in memory, for tests that check what the game writes.
using Zorvel.Engine.Services;

namespace Zorvel.Game.Tests;

public sealed class MemoryPrefStore : IPrefStore
{
    public Dictionary<string, int> Values { get; } = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value) => Values[key] = value;

    public bool HasKey(string key) => Values.ContainsKey(key);
}
