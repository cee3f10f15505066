// Plays the game's named sounds; one manager for the whole run, kept across screen loads.
using Zorvel.Engine.Audio;
using Zorvel.Engine.Components;

namespace Zorvel.Game.Screens;

public sealed class AudioManager : Component
{
    public static AudioManager? Instance { get; private set; }

    /// <summary>The authored sounds; the first with a given name is the one played.</summary>
    public IReadOnlyList<Sound> sounds { get; set; } = [];

    protected override void Awake()
    {
        if (Instance is { IsDestroyed: false } && Instance != this)
        {
            // A later screen brought its own copy; the first manager of the run stays the only one.
            Node.Destroy();
            return;
        }
        Instance = this;
        App.KeepAcrossLoads(Node);
        foreach (var s in sounds)
        {
            s.source = Node.AddComponent(new AudioSource { Clip = s.clip, Pitch = s.pitch, Volume = s.volume, Loop = s.loop });
        }
    }

    /// <summary>Plays the first sound named <paramref name="name"/>; an unknown name plays nothing.</summary>
    public void PlaySound(string name)
    {
        // By index: a foreach over the list's interface would box an enumerator for every sound played.
        var list = sounds;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (string.Equals(s.name, name, StringComparison.Ordinal))
            {
                s.source?.Play();
                return;
            }
        }
    }

    internal static void ForgetInstance() => Instance = null;

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
