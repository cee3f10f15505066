// A mono mixing buffer for making sounds in code: enveloped tones, filtered noise, then 16-bit PCM.
namespace Zorvel.Engine.Services.Audio;

/// <summary>
/// Every voice added here has a short linear attack and ends with a release to exactly zero, so no
/// voice starts or stops with a click; <see cref="ToClip"/> scales the mix to a chosen peak.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 44100;

    private const double AttackSeconds = 0.004;
    private const double ReleaseSeconds = 0.012;

    private readonly float[] mix;

    public SynthBuffer(double seconds) => mix = new float[(int)Math.Round(seconds * SampleRate)];

    public double Seconds => mix.Length / (double)SampleRate;

    /// <summary>
    /// Adds a tone at <paramref name="start"/> lasting <paramref name="length"/> seconds whose loudness
    /// falls by e every <paramref name="decay"/> seconds, gliding from <paramref name="frequency"/> to
    /// <paramref name="endFrequency"/> (exponentially, over <paramref name="glide"/> seconds) when given.
    /// </summary>
    public SynthBuffer Tone(double start, double length, double frequency, double amplitude, double decay,
        Waveform wave = Waveform.Sine, double? endFrequency = null, double glide = 0)
    {
        var first = (int)Math.Round(start * SampleRate);
        var count = Math.Min((int)Math.Round(length * SampleRate), mix.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)SampleRate;
            var f = frequency;
            if (endFrequency is { } target && glide > 0)
            {
                f = frequency * Math.Pow(target / frequency, Math.Min(t / glide, 1));
            }
            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            mix[first + i] += (float)(amplitude * Shape(wave, phase) * Envelope(t, count / (double)SampleRate, decay));
        }
        return this;
    }

    /// <summary>
    /// Adds noise through a resonant band-pass whose centre moves from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, with a rise-and-fall envelope: the sound of air moving.
    /// </summary>
    public SynthBuffer Whoosh(double start, double length, double fromHz, double toHz, double amplitude, int seed)
    {
        var random = new Random(seed);
        var first = (int)Math.Round(start * SampleRate);
        var count = Math.Min((int)Math.Round(length * SampleRate), mix.Length - first);
        // State-variable filter: cheap, stable for a moving centre frequency.
        double low = 0, band = 0, smooth = 0;
        const double damping = 0.6;
        // A gentle one-pole low-pass at about 2.5 kHz takes the hiss off the top.
        var smoothing = 1 - Math.Exp(-2 * Math.PI * 2500.0 / SampleRate);
        for (var i = 0; i < count; i++)
        {
            var progress = i / (double)count;
            var centre = fromHz * Math.Pow(toHz / fromHz, progress);
            var g = 2 * Math.Sin(Math.PI * centre / SampleRate);
            var input = random.NextDouble() * 2 - 1;
            var high = input - low - damping * band;
            band += g * high;
            low += g * band;
            // A smooth hump that starts and ends at zero.
            var hump = Math.Pow(Math.Sin(Math.PI * progress), 2);
            smooth += smoothing * (band - smooth);
            mix[first + i] += (float)(amplitude * smooth * hump);
        }
        return this;
    }

    /// <summary>Scales the mix so that its loudest sample is <paramref name="peak"/> of full scale and makes the clip.</summary>
    public AudioClipData ToClip(string name, double peak)
    {
        var loudest = mix.Length == 0 ? 0 : mix.Max(Math.Abs);
        var scale = loudest > 0 ? peak / loudest : 0;
        var samples = new short[mix.Length];
        for (var i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)Math.Clamp(Math.Round(mix[i] * scale * short.MaxValue), short.MinValue + 1, short.MaxValue);
        }
        return new AudioClipData(name, SampleRate, samples);
    }

    private static double Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Triangle => 1 - 4 * Math.Abs(phase - 0.5),
        _ => Math.Sin(2 * Math.PI * phase),
    };

    private static double Envelope(double t, double length, double decay)
    {
        var attack = Math.Min(t / AttackSeconds, 1);
        var release = Math.Clamp((length - t) / ReleaseSeconds, 0, 1);
        return attack * Math.Exp(-t / decay) * release;
    }
}
