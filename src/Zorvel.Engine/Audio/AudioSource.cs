// A sound player on a node: a clip with pitch, volume and loop, played through the app's audio output.
using Zorvel.Engine.Components;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Audio;

public sealed class AudioSource : Component
{
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClipData? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (IsCreated && !IsDestroyed) App.Audio.Update(_voice, _volume, _pitch);
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = value;
            if (IsCreated && !IsDestroyed) App.Audio.Update(_voice, _volume, _pitch);
        }
    }

    public bool IsPlaying => IsCreated && !IsDestroyed && App.Audio.IsPlaying(_voice);

    /// <summary>Starts the clip from its beginning (a playing one restarts); without a clip nothing plays.</summary>
    public void Play()
    {
        if (Clip == null || !IsCreated || IsDestroyed) return;
        App.Audio.Stop(_voice);
        _voice = App.Audio.Play(Clip, _volume, _pitch, Loop);
    }

    public void Stop()
    {
        if (!IsCreated || IsDestroyed) return;
        App.Audio.Stop(_voice);
        _voice = 0;
    }

    protected internal override void Awake()
    {
        if (PlayOnAwake && Node.ActiveInHierarchy) Play();
    }

    // A source switched off, or on a node made inactive, falls silent, as a looping theme should.
    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy()
    {
        // Still attached at this point: the node is let go of after its components' OnDestroy.
        App.Audio.Stop(_voice);
        _voice = 0;
    }
}
