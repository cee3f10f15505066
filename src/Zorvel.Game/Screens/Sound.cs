// One named sound of the game as authored in the audio manager, with the player made for it.
using Zorvel.Engine.Audio;
using Zorvel.Engine.Services;

namespace Zorvel.Game.Screens;

public sealed class Sound
{
    public required string name { get; init; }
    public required AudioClipData clip { get; init; }
    public float pitch { get; init; } = 1f;
    public float volume { get; init; } = 1f;
    public bool loop { get; init; }

    /// <summary>The player made for this sound when the manager starts.</summary>
    public AudioSource? source { get; set; }
}
