// An audio output that plays nothing but records what was played, with voices that end after their clip's length.
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Hosting.Headless;

/// <summary>
/// Starts each sound as a numbered voice stamped with the injected clock, and works out from that
/// clock whether it is still sounding. Clips must be loaded before they are played. Two records are
/// kept: a live table that Stop and Update change, and a history that only ClearRecord empties.
/// </summary>
public sealed class RecordingAudioOutput(Func<double> clock) : IAudioOutput
{
    private readonly Dictionary<string, AudioClipData> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PlayedSound> _voices = [];
    private readonly List<PlayedSound> _played = [];
    private int _nextVoice = 1;

    public bool IsAvailable { get; set; } = true;
    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<PlayedSound> Played => _played;

    /// <summary>True while the app holds its sounds.</summary>
    public bool IsPaused { get; private set; }

    public void SetPaused(bool paused) => IsPaused = paused;
    public IReadOnlyCollection<string> Loaded => _clips.Keys;

    public void Load(AudioClipData clip) => _clips[clip.Name] = clip;

    public int Play(string clipName, float volume, float pitch, bool loop)
    {
        if (!_clips.ContainsKey(clipName)) throw new InvalidOperationException($"clip \"{clipName}\" was played before it was loaded");
        var v = _nextVoice++;
        var s = new PlayedSound(v, clipName, volume, pitch, loop, clock());
        _voices[v] = s;
        _played.Add(s);
        return v;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var s)) return false;
        if (s.Loop) return true;
        // Pitch scales duration: a 2-second clip at pitch 2 ends after 1 second. The 0.01 floor
        // keeps a zero or negative pitch from breaking the division.
        var length = _clips[s.Clip].Seconds / Math.Max(0.01f, s.Pitch);
        return clock() - s.StartedAt < length;
    }

    public void Update(int voice, float volume, float pitch)
    {
        // Replaces only the live copy, so the history keeps the volume and pitch given to Play.
        if (_voices.TryGetValue(voice, out var s)) _voices[voice] = s with { Volume = volume, Pitch = pitch };
    }

    public void ClearRecord() => _played.Clear();
}
