// The sound device through raylib: clips as sounds with a few overlapping voices each, looping clips as streams.
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;

namespace Zorvel.Desktop.Audio;

/// <summary>
/// Opens the audio device when created. Without one it says so once in the log and plays nothing, as
/// <see cref="SilentAudioOutput"/> does. A clip played once uses one of <see cref="VoicesPerClip"/>
/// voices (a sound and its aliases), so quick repeats overlap instead of cutting each other off; when
/// all are busy the oldest is restarted. A looping clip plays as a music stream, which loops without a
/// gap; <see cref="Tick"/> must run every frame to feed it.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput, IDisposable
{
    public const int VoicesPerClip = 4;

    private readonly Action<string> log;
    private readonly bool ownsDevice;
    private readonly Dictionary<string, ClipVoices> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<int, (ClipVoices Clip, int Slot)> voices = [];
    private readonly HashSet<string> reportedUnknown = new(StringComparer.Ordinal);
    private readonly List<int> heldVoices = [];
    private bool held;
    private float masterVolume = 1;
    private int nextVoice = 1;

    public RaylibAudioOutput(Action<string>? log = null)
    {
        this.log = log ?? (line => Console.Error.WriteLine(line));
        AlsaMessages.Quiet();
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        ownsDevice = IsAvailable;
        if (!IsAvailable)
        {
            this.log("audio: no audio device could be opened; the game runs silently");
        }
    }

    public bool IsAvailable { get; }

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0, 1);
            if (IsAvailable)
            {
                Raylib.SetMasterVolume(masterVolume);
            }
        }
    }

    public void Load(AudioClipData clip)
    {
        if (!IsAvailable || clips.ContainsKey(clip.Name))
        {
            return;
        }
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            // raylib copies the samples into its own buffer.
            var wave = new Wave
            {
                SampleCount = (uint)clip.Samples.Length,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        var voicesOfClip = new ClipVoices(clip);
        voicesOfClip.Sounds[0] = sound;
        for (var i = 1; i < VoicesPerClip; i++)
        {
            voicesOfClip.Sounds[i] = Raylib.LoadSoundAlias(sound);
        }
        clips[clip.Name] = voicesOfClip;
    }

    public int Play(string clipName, float volume, float pitch, bool loop)
    {
        if (!IsAvailable)
        {
            return 0;
        }
        if (!clips.TryGetValue(clipName, out var clip))
        {
            if (reportedUnknown.Add(clipName))
            {
                log($"audio: no clip named \"{clipName}\" was loaded; nothing played");
            }
            return 0;
        }
        var voice = nextVoice++;
        if (loop)
        {
            var music = clip.LoopStream();
            Raylib.StopMusicStream(music);
            ForgetVoice(clip.VoiceIds[ClipVoices.LoopSlot]);
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
            clip.VoiceIds[ClipVoices.LoopSlot] = voice;
            voices[voice] = (clip, ClipVoices.LoopSlot);
            return voice;
        }

        var slot = FreeOrOldestSlot(clip);
        var sound = clip.Sounds[slot];
        ForgetVoice(clip.VoiceIds[slot]);
        Raylib.StopSound(sound);
        Raylib.SetSoundVolume(sound, volume);
        Raylib.SetSoundPitch(sound, pitch);
        Raylib.PlaySound(sound);
        clip.VoiceIds[slot] = voice;
        voices[voice] = (clip, slot);
        return voice;
    }

    public void Stop(int voice)
    {
        if (!voices.TryGetValue(voice, out var at))
        {
            return;
        }
        if (at.Slot == ClipVoices.LoopSlot)
        {
            Raylib.StopMusicStream(at.Clip.LoopStream());
        }
        else
        {
            Raylib.StopSound(at.Clip.Sounds[at.Slot]);
        }
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var at))
        {
            return false;
        }
        return at.Slot == ClipVoices.LoopSlot
            ? Raylib.IsMusicStreamPlaying(at.Clip.LoopStream())
            : Raylib.IsSoundPlaying(at.Clip.Sounds[at.Slot]);
    }

    public void Update(int voice, float volume, float pitch)
    {
        if (!voices.TryGetValue(voice, out var at))
        {
            return;
        }
        if (at.Slot == ClipVoices.LoopSlot)
        {
            var music = at.Clip.LoopStream();
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(at.Clip.Sounds[at.Slot], volume);
            Raylib.SetSoundPitch(at.Clip.Sounds[at.Slot], pitch);
        }
    }

    public void SetPaused(bool paused)
    {
        if (!IsAvailable || paused == held)
        {
            return;
        }
        held = paused;
        if (paused)
        {
            heldVoices.Clear();
            foreach (var (voice, at) in voices)
            {
                if (!IsPlaying(voice))
                {
                    continue;
                }
                heldVoices.Add(voice);
                if (at.Slot == ClipVoices.LoopSlot) Raylib.PauseMusicStream(at.Clip.LoopStream());
                else Raylib.PauseSound(at.Clip.Sounds[at.Slot]);
            }
            return;
        }
        foreach (var voice in heldVoices)
        {
            // A voice stopped or reused while held is no longer ours to resume.
            if (!voices.TryGetValue(voice, out var at))
            {
                continue;
            }
            if (at.Slot == ClipVoices.LoopSlot) Raylib.ResumeMusicStream(at.Clip.LoopStream());
            else Raylib.ResumeSound(at.Clip.Sounds[at.Slot]);
        }
        heldVoices.Clear();
    }

    public void Tick()
    {
        foreach (var clip in clips.Values)
        {
            if (clip.HasLoopStream)
            {
                Raylib.UpdateMusicStream(clip.LoopStream());
            }
        }
    }

    public void Dispose()
    {
        foreach (var clip in clips.Values)
        {
            // Aliases go before the sound whose samples they share.
            for (var i = VoicesPerClip - 1; i >= 1; i--)
            {
                Raylib.UnloadSoundAlias(clip.Sounds[i]);
            }
            Raylib.UnloadSound(clip.Sounds[0]);
            clip.DisposeLoopStream();
        }
        clips.Clear();
        voices.Clear();
        if (ownsDevice)
        {
            Raylib.CloseAudioDevice();
        }
    }

    private static int FreeOrOldestSlot(ClipVoices clip)
    {
        var oldest = 0;
        for (var i = 0; i < VoicesPerClip; i++)
        {
            if (!Raylib.IsSoundPlaying(clip.Sounds[i]))
            {
                return i;
            }
            if (clip.VoiceIds[i] < clip.VoiceIds[oldest])
            {
                oldest = i;
            }
        }
        return oldest;
    }

    private void ForgetVoice(int voice)
    {
        if (voice != 0)
        {
            voices.Remove(voice);
        }
    }

    /// <summary>The voices of one clip: its sounds, and the stream it loops on once it was played looping.</summary>
    private sealed class ClipVoices(AudioClipData clip)
    {
        public const int LoopSlot = VoicesPerClip;

        private Music music;
        private byte* wavBytes;

        public Sound[] Sounds { get; } = new Sound[VoicesPerClip];

        /// <summary>The voice handle last started on each slot; the last entry is the loop stream's.</summary>
        public int[] VoiceIds { get; } = new int[VoicesPerClip + 1];

        public bool HasLoopStream => wavBytes != null;

        public Music LoopStream()
        {
            if (wavBytes == null)
            {
                // The stream decodes from this memory for as long as it lives, so it must not move or go away.
                var bytes = WavFile.ToBytes(clip);
                wavBytes = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
                bytes.CopyTo(new Span<byte>(wavBytes, bytes.Length));
                fixed (byte* type = ".wav\0"u8)
                {
                    music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, wavBytes, bytes.Length);
                }
                music.Looping = true;
            }
            return music;
        }

        public void DisposeLoopStream()
        {
            if (wavBytes == null)
            {
                return;
            }
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(wavBytes);
            wavBytes = null;
        }
    }
}
