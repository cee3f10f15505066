// The synthesiser's running products and sine table must give the sound its formulas describe.
using Zorvel.Engine.Services.Audio;

namespace Zorvel.Engine.Tests.Services.Audio;

/// <summary>
/// Holds the synthesiser to slow, direct evaluations of its formulas. Each test renders a sound
/// through SynthBuffer and computes the same sound sample by sample in double arithmetic. Both are
/// brought to a peak of 0.3 of full scale and compared as 16-bit samples, where one step of
/// difference is allowed for rounding. ExactTone and Clip form the reference for tones; the whoosh
/// test has its own loop and shares only Clip.
/// </summary>
public sealed class SynthBufferTests
{
    private const int Rate = SynthBuffer.SampleRate;

    // The tone as written down: sin or triangle of the summed phase, times attack, e^(-t/decay) and release,
    // its frequency gliding as frequency·(end/frequency)^min(t/glide, 1).
    private static float[] ExactTone(double seconds, double start, double length, double frequency, double decay, Waveform wave, double? end, double glide)
    {
        var mix = new float[(int)Math.Round(seconds * Rate)];
        var first = (int)Math.Round(start * Rate);
        // A tone that runs past the buffer is cut: 0.2 s from 0.25 in a 0.3 s buffer leaves 2205
        // of 8820 samples at 44100 a second. The release below counts from this shortened length,
        // so a cut tone still fades out.
        var count = Math.Min((int)Math.Round(length * Rate), mix.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            // Gliding from 440 to 880 over 0.06 s gives about 622 Hz at 0.03 s, then holds 880.
            var f = end is { } e && glide > 0 ? frequency * Math.Pow(e / frequency, Math.Min(t / glide, 1)) : frequency;
            // The phase is summed because frequency times t would be wrong while the frequency
            // moves.
            phase += f / Rate;
            phase -= Math.Floor(phase);
            var shape = wave == Waveform.Triangle ? 1 - 4 * Math.Abs(phase - 0.5) : Math.Sin(2 * Math.PI * phase);
            // The gain rises over 4 ms and falls over the last 12 ms, so the first sample is zero.
            var envelope = Math.Min(t / 0.004, 1) * Math.Exp(-t / decay) * Math.Clamp((count / (double)Rate - t) / 0.012, 0, 1);
            mix[first + i] += (float)(shape * envelope);
        }
        return mix;
    }

    private static short[] Clip(float[] mix)
    {
        // The peak is the divisor of the scale, so the mix needs a non-zero sample.
        var loudest = mix.Max(Math.Abs);
        return mix.Select(m => (short)Math.Clamp(Math.Round(m * (0.3 / loudest) * short.MaxValue), short.MinValue + 1, short.MaxValue)).ToArray();
    }

    public static TheoryData<double, double, double, double, double, Waveform, double?, double> Tones() => new()
    {
        { 1.0, 0, 1.0, 440, 0.3, Waveform.Sine, null, 0 },
        { 0.5, 0.1, 0.3, 1250, 0.009, Waveform.Triangle, null, 0 },
        { 0.2, 0, 0.13, 440, 0.045, Waveform.Sine, 880, 0.06 },     // a glide shorter than the tone
        { 0.2, 0, 0.08, 880, 0.025, Waveform.Triangle, 1320, 0.5 }, // a glide longer than it
        { 0.3, 0.25, 0.2, 98, 0.7, Waveform.Sine, null, 0 },        // cut short by the buffer's end
    };

    [Theory]
    [MemberData(nameof(Tones))]
    public void A_tone_matches_its_formula_to_one_step_of_16_bits(double seconds, double start, double length, double frequency,
        double decay, Waveform wave, double? end, double glide)
    {
        var made = new SynthBuffer(seconds).Tone(start, length, frequency, 1.0, decay, wave, end, glide).ToClip("t", 0.3).Samples;
        var exact = Clip(ExactTone(seconds, start, length, frequency, decay, wave, end, glide));

        Assert.Equal(exact.Length, made.Length);
        var worst = exact.Zip(made, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 1, $"a sample differs from the formula's by {worst}");
    }

    [Fact]
    public void The_whoosh_matches_its_formula_to_one_step_of_16_bits()
    {
        const double length = 0.15, from = 350, to = 1500;
        var count = (int)Math.Round(length * Rate);
        var mix = new float[count];
        // The noise matches only with the same seed and one draw per sample.
        var random = new Random(7);
        double low = 0, band = 0, smooth = 0;
        var smoothing = 1 - Math.Exp(-2 * Math.PI * 2500.0 / Rate);
        for (var i = 0; i < count; i++)
        {
            var progress = i / (double)count;
            var g = 2 * Math.Sin(Math.PI * from * Math.Pow(to / from, progress) / Rate);
            var high = random.NextDouble() * 2 - 1 - low - 0.6 * band;
            // The order matters: low takes the band value just updated.
            band += g * high;
            low += g * band;
            smooth += smoothing * (band - smooth);
            mix[i] = (float)(smooth * Math.Pow(Math.Sin(Math.PI * progress), 2));
        }
        var made = new SynthBuffer(length).Whoosh(0, length, from, to, 1.0, seed: 7).ToClip("w", 0.3).Samples;

        var worst = Clip(mix).Zip(made, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= 1, $"a sample differs from the formula's by {worst}");
    }
}
