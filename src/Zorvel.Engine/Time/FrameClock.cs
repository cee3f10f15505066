// Game time as the engine sees it: advanced by the host once per frame, never read from the wall clock.
namespace Zorvel.Engine.Time;

public sealed class FrameClock
{
    private double _time;
    private double _screenLoadedAt;

    /// <summary>Seconds the current frame advanced game time by (the host's frame time times <see cref="TimeScale"/>).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds of the host's frame itself, whatever <see cref="TimeScale"/> is: for what follows the player's hand or eye.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>
    /// How many seconds of game time one second of frames is: the game's animation speed setting. Every
    /// wait, clip and fade runs on game time, so all of them keep their order and only end sooner.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "a time scale is a finite number above 0");
            _timeScale = value;
        }
    }

    private float _timeScale = 1f;

    /// <summary>Seconds of game time since the app started, at the start of the current frame.</summary>
    public float Time => (float)_time;

    public double TimeAsDouble => _time;

    /// <summary>Frames begun since the app started; 0 before the first frame.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Seconds of game time since the active screen was activated.</summary>
    public float TimeSinceScreenLoad => (float)(_time - _screenLoadedAt);

    /// <summary>The frame rate the host aims for; screens set it when they are created.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float deltaTime)
    {
        if (!(deltaTime >= 0) || float.IsInfinity(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "a frame's time must be a finite number of seconds, 0 or more");
        UnscaledDeltaTime = deltaTime;
        DeltaTime = deltaTime * _timeScale;
        _time += DeltaTime;
        FrameCount++;
    }

    internal void MarkScreenLoaded() => _screenLoadedAt = _time;
}
