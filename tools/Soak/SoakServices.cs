// Services for a long headless run: like the headless host's recorders, but holding nothing that grows with the run.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Soak;

/// <summary>
/// Assembles AppServices whose audio only keeps books and whose URL opener only counts, around the
/// caller's bridge. Time comes from the caller's clock alone, so a voice ends when that clock
/// reaches its end, whatever the wall time.
/// </summary>
public static class SoakServices
{
    public static AppServices Create(Func<double> clock, INativeBridge bridge) =>
        new(new MemoryPrefStore(), new TableLocalization(), new BoundedAudio(clock), new CountingUrls(), bridge);

    /// <summary>Plays nothing; a voice lasts its clip's length and is forgotten once it has ended.</summary>
    private sealed class BoundedAudio(Func<double> clock) : IAudioOutput
    {
        private readonly Dictionary<string, float> _seconds = new(StringComparer.Ordinal);
        private readonly Dictionary<int, (double Ends, bool Loop)> _voices = [];
        private int _next = 1;

        public bool IsAvailable => true;
        public float MasterVolume { get; set; } = 1f;

        public void Load(AudioClipData clip) => _seconds[clip.Name] = clip.Seconds;

        public int Play(string clipName, float volume, float pitch, bool loop)
        {
            if (!_seconds.TryGetValue(clipName, out var s)) throw new InvalidOperationException($"clip \"{clipName}\" was played before it was loaded");
            // Ended voices are swept only once more than 256 are held; loops and unfinished ones
            // stay, so the table can exceed that. Dictionary in modern .NET allows Remove during
            // enumeration.
            if (_voices.Count > 256)
            {
                var now = clock();
                foreach (var (v, at) in _voices)
                    if (!at.Loop && at.Ends <= now) _voices.Remove(v);
            }
            var voice = _next++;
            // Higher pitch shortens the voice: a 2 second clip at pitch 2 ends after 1. The floor
            // of 0.01 keeps a zero or negative pitch from breaking the division.
            _voices[voice] = (clock() + s / Math.Max(0.01f, pitch), loop);
            return voice;
        }

        public void Stop(int voice) => _voices.Remove(voice);

        /// <summary>
        /// Compares the time as well, since an ended voice may still be waiting for the sweep in
        /// Play.
        /// </summary>
        public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var at) && (at.Loop || clock() < at.Ends);

        public void Update(int voice, float volume, float pitch)
        {
        }
    }

    private sealed class CountingUrls : IUrlOpener
    {
        public int Opened { get; private set; }

        public bool Open(string url)
        {
            Opened++;
            return true;
        }
    }
}
