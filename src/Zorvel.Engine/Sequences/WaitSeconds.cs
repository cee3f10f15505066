// A wait a sequence can yield: a time of game seconds.
using System.Collections.Concurrent;

namespace Zorvel.Engine.Sequences;

/// <summary>
/// Waits until <see cref="Seconds"/> of game time have passed; resumes on the first frame at or after that time.
/// A wait holds no state of its own, so one instance may be yielded by any number of sequences at once;
/// <see cref="Of"/> hands out a shared one per length.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    // Lengths of a game are few (authored timings and their steps); the bound keeps odd callers from growing it.
    private const int MaxShared = 512;
    private static readonly ConcurrentDictionary<float, WaitSeconds> Shared = new();

    public float Seconds { get; } = seconds;

    /// <summary>A shared wait of <paramref name="seconds"/>: the same object every time, so waiting allocates nothing.</summary>
    public static WaitSeconds Of(float seconds)
    {
        if (Shared.TryGetValue(seconds, out var w)) return w;
        w = new WaitSeconds(seconds);
        return Shared.Count < MaxShared ? Shared.GetOrAdd(seconds, w) : w;
    }
}
