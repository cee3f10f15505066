// The audio output of a machine without a sound device, and of headless runs: everything plays silently.
namespace Zorvel.Engine.Services.Audio;

public sealed class SilentAudioOutput : IAudioOutput
{
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);

    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1;

    /// <summary>The clips loaded so far, so that a headless run can check that every sound it plays exists.</summary>
    public IReadOnlyCollection<string> LoadedClips => loaded;

    public void Load(AudioClipData clip) => loaded.Add(clip.Name);

    public int Play(string clipName, float volume, float pitch, bool loop) => 0;

    public void Stop(int voice)
    {
    }

    public bool IsPlaying(int voice) => false;

    public void Update(int voice, float volume, float pitch)
    {
    }
}
