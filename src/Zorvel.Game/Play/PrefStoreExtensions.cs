// Reading and writing catalogued keys, so callers never repeat a key's name or default.
using Zorvel.Engine.Services;

namespace Zorvel.Game.Play;

public static class PrefStoreExtensions
{
    public static int Read(this IPrefStore store, PrefKey key) => store.GetInt(key.Name, key.Default);

    public static int Read(this IPrefStore store, PrefKey key, int defaultValue) => store.GetInt(key.Name, defaultValue);

    public static void Write(this IPrefStore store, PrefKey key, int value) => store.SetInt(key.Name, value);
}
