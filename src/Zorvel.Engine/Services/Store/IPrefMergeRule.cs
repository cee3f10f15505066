// How a written value is combined with the one already stored, for keys that must never get worse.
namespace Zorvel.Engine.Services.Store;

/// <summary>
/// Applied by the store to every written key, against the memory when the write is made and again against
/// the file, under the store's lock, when it is saved. So a second window that writes a worse result than
/// the one on disk keeps the better one.
/// </summary>
public interface IPrefMergeRule
{
    /// <summary>
    /// The value to keep for <paramref name="key"/> when <paramref name="written"/> is written over
    /// <paramref name="stored"/> (the values before this batch of writes); <paramref name="batch"/> holds
    /// every value of the batch, for keys that follow another key.
    /// </summary>
    int Merge(string key, int written, IReadOnlyDictionary<string, int> stored, IReadOnlyDictionary<string, int> batch);
}
