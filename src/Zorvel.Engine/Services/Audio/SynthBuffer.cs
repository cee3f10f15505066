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
        // Per sample there is no division and no exponential: the fade by e every decay seconds and the
        // glide's frequency are steps of a product, the sine comes from a table, the attack and release are
        // ramps in samples. The clip is the same to within one step of its 16 bits, in a fraction of the time.
        const double attackSamples = AttackSeconds * SampleRate, releaseSamples = ReleaseSeconds * SampleRate;
        var fade = 1.0;
        var fadeStep = Math.Exp(-1.0 / (decay * SampleRate));
        var target = endFrequency ?? frequency;
        var glideSamples = endFrequency is not null && glide > 0 ? glide * SampleRate : 0;
        var glideStep = glideSamples > 0 ? Math.Pow(target / frequency, 1 / glideSamples) : 1;
        var advance = frequency / SampleRate;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            if (glideSamples > 0 && i >= glideSamples) advance = target / SampleRate;
            phase += advance;
            if (phase >= 1) phase -= 1;
            var attack = Math.Min(i * (1 / attackSamples), 1);
            var release = Math.Min((count - i) * (1 / releaseSamples), 1);
            mix[first + i] += (float)(amplitude * Shape(wave, phase) * attack * fade * release);
            fade *= fadeStep;
            if (i + 1 < glideSamples) advance *= glideStep;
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
        var centre = fromHz;
        var centreStep = count > 0 ? Math.Pow(toHz / fromHz, 1.0 / count) : 1;
        for (var i = 0; i < count; i++)
        {
            var progress = i / (double)count;
            var g = 2 * Sine(centre / (2.0 * SampleRate));
            var input = random.NextDouble() * 2 - 1;
            var high = input - low - damping * band;
            band += g * high;
            low += g * band;
            // A smooth hump that starts and ends at zero.
            var half = Sine(progress / 2);
            var hump = half * half;
            smooth += smoothing * (band - smooth);
            mix[first + i] += (float)(amplitude * smooth * hump);
            centre *= centreStep;
        }
        return this;
    }

    /// <summary>Scales the mix so that its loudest sample is <paramref name="peak"/> of full scale and makes the clip.</summary>
    public AudioClipData ToClip(string name, double peak)
    {
        var loudest = 0f;
        foreach (var m in mix) loudest = Math.Max(loudest, Math.Abs(m));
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
        _ => Sine(phase),
    };

    // One cycle of the sine in 4096 steps, read with linear interpolation: its largest error, about 3e-7 of full
    // scale, is a hundredth of the 16-bit clip's smallest step.
    private const int SineSteps = 4096;
    private static readonly double[] SineTable = MakeSineTable();

    private static double[] MakeSineTable()
    {
        var table = new double[SineSteps + 1];
        for (var i = 0; i <= SineSteps; i++) table[i] = Math.Sin(2 * Math.PI * i / SineSteps);
        return table;
    }

    /// <summary>sin(2π·<paramref name="cycles"/>) for <paramref name="cycles"/> in [0, 1].</summary>
    private static double Sine(double cycles)
    {
        var x = cycles * SineSteps;
        var k = Math.Clamp((int)x, 0, SineSteps - 1);
        return SineTable[k] + (SineTable[k + 1] - SineTable[k]) * (x - k);
    }
}
