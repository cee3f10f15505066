// The sound device as the engine sees it: clips made from PCM samples, played by voice handles.
namespace Zorvel.Engine.Services;

/// <summary>Mono 16-bit PCM samples at a sample rate: what every clip of the game is made of.</summary>
public sealed record AudioClipData(string Name, int SampleRate, short[] Samples)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}

public interface IAudioOutput
{
    /// <summary>False when there is no audio device; the game then runs silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Prepares a clip for playing; called once per clip.</summary>
    void Load(AudioClipData clip);

    /// <summary>Starts the clip on a voice and returns a handle to it (0 when silent).</summary>
    int Play(string clipName, float volume, float pitch, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Applies volume and pitch to a playing voice.</summary>
    void Update(int voice, float volume, float pitch);

    /// <summary>The one listener volume for all sounds, 0 to 1.</summary>
    float MasterVolume { get; set; }

    /// <summary>Holds every playing voice where it is (the app was paused), or lets them go on from there.</summary>
    void SetPaused(bool paused)
    {
    }

    /// <summary>Called once per frame by the host; keeps streamed (looping) voices fed.</summary>
    void Tick()
    {
    }
}
