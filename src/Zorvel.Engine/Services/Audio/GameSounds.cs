// The game's ten sounds, made in code: soft, short, and easy on the ear after the hundredth move.
using System.Collections.Concurrent;

namespace Zorvel.Engine.Services.Audio;

/// <summary>
/// Each sound is built from a few sine or triangle voices (and filtered noise for the move) at 44.1 kHz.
/// The sounds heard on every move stay quiet and short; the rewards are brighter and longer. All of them
/// start and end at silence; "Theme" is a 4.8 s phrase (eight beats at 100 beats a minute) whose last
/// note ends with the clip, so it loops without a seam.
/// Each clip is made once per process, on whichever thread asks first (another thread asking meanwhile
/// waits for it), and then shared: the audio device and the game's sound list hold the same samples,
/// which nobody writes to.
/// </summary>
public static class GameSounds
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClipData>> Made = new(StringComparer.Ordinal);

    /// <summary>Every sound the game plays, by name.</summary>
    public static IReadOnlyList<AudioClipData> All() => SoundNames.All.Select(Create).ToList();

    /// <summary>The sound named <paramref name="name"/>; made the first time it is asked for.</summary>
    public static AudioClipData Create(string name)
    {
        if (!SoundNames.All.Contains(name)) throw new ArgumentException($"there is no sound named \"{name}\"", nameof(name));
        return Made.GetOrAdd(name, static n => new Lazy<AudioClipData>(() => Make(n))).Value;
    }

    private static AudioClipData Make(string name) => name switch
    {
        SoundNames.Click => Click(),
        SoundNames.Move => Move(),
        SoundNames.Merge => Merge(),
        SoundNames.Eliminate => Eliminate(),
        SoundNames.Clear => Clear(),
        SoundNames.Achieve1 => Achieve1(),
        SoundNames.Achieve2 => Achieve2(),
        SoundNames.Unlock => Unlock(),
        SoundNames.AllComplete => AllComplete(),
        SoundNames.Theme => Theme(),
        _ => throw new ArgumentException($"there is no sound named \"{name}\"", nameof(name)),
    };

    /// <summary>The frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    // A light wooden tick: a high sine with a touch of its octave, gone in a few milliseconds.
    private static AudioClipData Click() => new SynthBuffer(0.045)
        .Tone(0, 0.045, 1250, 1.0, 0.009)
        .Tone(0, 0.030, 2500, 0.25, 0.005)
        .ToClip(SoundNames.Click, 0.22);

    // Air moving: quiet band-passed noise sweeping upwards.
    private static AudioClipData Move() => new SynthBuffer(0.15)
        .Whoosh(0, 0.15, 350, 1500, 1.0, seed: 7)
        .ToClip(SoundNames.Move, 0.16);

    // A round pop: a sine gliding up an octave as it fades.
    private static AudioClipData Merge() => new SynthBuffer(0.13)
        .Tone(0, 0.13, 440, 1.0, 0.045, endFrequency: 880, glide: 0.06)
        .Tone(0, 0.08, 880, 0.2, 0.025, Waveform.Triangle, endFrequency: 1320, glide: 0.05)
        .ToClip(SoundNames.Merge, 0.28);

    // A small chime: two bell tones a fifth apart, with their inharmonic partials.
    private static AudioClipData Eliminate()
    {
        var buffer = new SynthBuffer(0.55);
        Bell(buffer, 0, Note(84), 1.0, 0.5);       // C6
        Bell(buffer, 0.05, Note(91), 0.7, 0.45);   // G6
        return buffer.ToClip(SoundNames.Eliminate, 0.3);
    }

    // A rising arpeggio of C major.
    private static AudioClipData Clear()
    {
        var buffer = new SynthBuffer(1.0);
        int[] notes = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (var i = 0; i < notes.Length; i++)
        {
            Pluck(buffer, i * 0.085, 1.0 - i * 0.085, Note(notes[i]), 1.0, 0.28);
        }
        return buffer.ToClip(SoundNames.Clear, 0.34);
    }

    // The clear mark: a quick bright G major arpeggio topped by a bell.
    private static AudioClipData Achieve1()
    {
        var buffer = new SynthBuffer(0.8);
        int[] notes = [79, 83, 86]; // G5 B5 D6
        for (var i = 0; i < notes.Length; i++)
        {
            Pluck(buffer, i * 0.06, 0.8 - i * 0.06, Note(notes[i]), 0.9, 0.22);
        }
        Bell(buffer, 0.18, Note(91), 0.8, 0.4); // G6
        return buffer.ToClip(SoundNames.Achieve1, 0.34);
    }

    // The goal mark: brighter still, A major up to A6 with a shimmer of two detuned bells.
    private static AudioClipData Achieve2()
    {
        var buffer = new SynthBuffer(1.0);
        int[] notes = [81, 85, 88, 93]; // A5 C#6 E6 A6
        for (var i = 0; i < notes.Length; i++)
        {
            Pluck(buffer, i * 0.055, 1.0 - i * 0.055, Note(notes[i]), 0.9, 0.25);
        }
        Bell(buffer, 0.22, Note(93), 0.6, 0.5);
        Bell(buffer, 0.22, Note(93) * 1.004, 0.5, 0.5);
        return buffer.ToClip(SoundNames.Achieve2, 0.36);
    }

    // A hint step opens: ding-ding, a fifth upwards.
    private static AudioClipData Unlock()
    {
        var buffer = new SynthBuffer(0.6);
        Bell(buffer, 0, Note(88), 0.8, 0.25);     // E6
        Bell(buffer, 0.11, Note(95), 0.9, 0.35);  // B6
        return buffer.ToClip(SoundNames.Unlock, 0.3);
    }

    // Everything done: a two-octave C major sweep that settles into a held chord.
    private static AudioClipData AllComplete()
    {
        var buffer = new SynthBuffer(1.8);
        int[] sweep = [72, 76, 79, 84, 88, 91]; // C5 E5 G5 C6 E6 G6
        for (var i = 0; i < sweep.Length; i++)
        {
            Pluck(buffer, i * 0.07, 0.5, Note(sweep[i]), 0.8, 0.2);
        }
        foreach (var note in new[] { 60, 64, 67, 72 }) // C4 E4 G4 C5, held
        {
            buffer.Tone(0.42, 1.38, Note(note), 0.45, 0.9, Waveform.Triangle);
        }
        Bell(buffer, 0.42, Note(96), 0.5, 0.6); // C7
        return buffer.ToClip(SoundNames.AllComplete, 0.4);
    }

    // The title phrase: C – Am – F – G, a plucked pentatonic line over a soft sine bass.
    private static AudioClipData Theme()
    {
        const double beat = 0.6;      // 100 beats a minute
        const double eighth = beat / 2;
        var buffer = new SynthBuffer(8 * beat);
        // 0 is a rest. Two bars of four beats, eighth notes.
        int[] melody =
        [
            76, 79, 81, 79,   // E5 G5 A5 G5   over C
            76, 72, 74, 76,   // E5 C5 D5 E5   over Am
            81, 84, 81, 79,   // A5 C6 A5 G5   over F
            79, 74, 76, 0,    // G5 D5 E5 -    over G
        ];
        for (var i = 0; i < melody.Length; i++)
        {
            if (melody[i] != 0)
            {
                var length = i + 1 < melody.Length && melody[i + 1] == 0 ? 2 * eighth : eighth;
                Pluck(buffer, i * eighth, length, Note(melody[i]), 0.8, 0.22);
            }
        }
        int[] bass = [48, 45, 41, 43]; // C3 A2 F2 G2, one per two beats
        for (var i = 0; i < bass.Length; i++)
        {
            buffer.Tone(i * 2 * beat, 2 * beat, Note(bass[i]), 0.55, 0.7);
            buffer.Tone(i * 2 * beat, 2 * beat, Note(bass[i]) * 2, 0.12, 0.5, Waveform.Triangle);
        }
        return buffer.ToClip(SoundNames.Theme, 0.3);
    }

    /// <summary>A plucked note: triangle with a little sine an octave up.</summary>
    private static void Pluck(SynthBuffer buffer, double start, double length, double frequency, double amplitude, double decay)
    {
        buffer.Tone(start, length, frequency, amplitude, decay, Waveform.Triangle);
        buffer.Tone(start, length, frequency * 2, amplitude * 0.18, decay * 0.6);
    }

    /// <summary>A bell: a sine with the inharmonic upper partials that make it ring.</summary>
    private static void Bell(SynthBuffer buffer, double start, double frequency, double amplitude, double decay)
    {
        var length = Math.Min(decay * 4, buffer.Seconds - start);
        buffer.Tone(start, length, frequency, amplitude, decay);
        buffer.Tone(start, length, frequency * 2.76, amplitude * 0.25, decay * 0.45);
        buffer.Tone(start, length, frequency * 5.4, amplitude * 0.08, decay * 0.25);
    }
}
