// The app's side of sound: the one listener volume, and clips loaded into the output once each.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Audio;

public sealed class AudioSystem
{
    private readonly App _app;
    private readonly HashSet<string> _loaded = new(StringComparer.Ordinal);

    internal AudioSystem(App app) => _app = app;

    private IAudioOutput Output => _app.Services.Audio;

    public bool IsAvailable => Output.IsAvailable;

    /// <summary>The listener volume for all sounds at once, 0 to 1.</summary>
    public float ListenerVolume
    {
        get => Output.MasterVolume;
        set => Output.MasterVolume = Math.Clamp(value, 0f, 1f);
    }

    internal int Play(AudioClipData clip, float volume, float pitch, bool loop)
    {
        if (_loaded.Add(clip.Name)) Output.Load(clip);
        return Output.Play(clip.Name, volume, pitch, loop);
    }

    internal void Stop(int voice)
    {
        if (voice != 0) Output.Stop(voice);
    }

    internal bool IsPlaying(int voice) => voice != 0 && Output.IsPlaying(voice);

    internal void Update(int voice, float volume, float pitch)
    {
        if (voice != 0) Output.Update(voice, volume, pitch);
    }
}
