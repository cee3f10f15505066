// Passes every call to the store and adds up the time the frame thread spends in it.
using System.Diagnostics;
using Zorvel.Engine.Services;

internal sealed class TimedStore(IPrefStore inner) : IPrefStore
{
    /// <summary>
    /// Running total in raw Stopwatch ticks, never reset: FirstClear reads it before the winning
    /// move and subtracts that reading from the final one.
    /// </summary>
    public long Ticks { get; private set; }

    public int GetInt(string key, int defaultValue)
    {
        var t = Stopwatch.GetTimestamp();
        // The finally adds the elapsed time after the return value is computed, and also when the
        // inner call throws.
        try
        {
            return inner.GetInt(key, defaultValue);
        }
        finally
        {
            Ticks += Stopwatch.GetTimestamp() - t;
        }
    }

    public void SetInt(string key, int value)
    {
        var t = Stopwatch.GetTimestamp();
        try
        {
            inner.SetInt(key, value);
        }
        finally
        {
            Ticks += Stopwatch.GetTimestamp() - t;
        }
    }

    public bool HasKey(string key) => inner.HasKey(key);

    /// <summary>
    /// The bench's waits for background saves call Flush on the inner store directly, so they stay
    /// out of Ticks.
    /// </summary>
    public void CommitFrame()
    {
        var t = Stopwatch.GetTimestamp();
        inner.CommitFrame();
        Ticks += Stopwatch.GetTimestamp() - t;
    }

    public bool SavingFails => inner.SavingFails;
}
