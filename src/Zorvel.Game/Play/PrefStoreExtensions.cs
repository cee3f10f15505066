// Reading and writing catalogued keys, so callers never repeat a key's name or default.
using Zorvel.Engine.Services;

namespace Zorvel.Game.Play;

public static class PrefStoreExtensions
{
    /// <summary>The stored value, or the key's default, held to the key's range.</summary>
    public static int Read(this IPrefStore store, PrefKey key) => key.Clamp(store.GetInt(key.Name, key.Default));

    public static int Read(this IPrefStore store, PrefKey key, int defaultValue) => key.Clamp(store.GetInt(key.Name, defaultValue));

    /// <summary>
    /// Writes the key. A save the disk refuses has already been logged by the store, which keeps the value
    /// for this run and saves it with its next write; level play goes on rather than stopping mid-sequence.
    /// </summary>
    public static void Write(this IPrefStore store, PrefKey key, int value)
    {
        try
        {
            store.SetInt(key.Name, value);
        }
        catch (IOException)
        {
        }
    }
}
