// A wait a sequence can yield: a time of game seconds.
namespace Zorvel.Engine.Sequences;

/// <summary>Waits until <see cref="Seconds"/> of game time have passed; resumes on the first frame at or after that time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
