// How fast the game's animations run; the stored value of the animation speed setting.
namespace Zorvel.Game.Settings;

public enum AnimationSpeed
{
    Normal = 0,
    Fast = 1,
    /// <summary>Every animation ends on the frame after it starts; the sequences keep their order.</summary>
    Instant = 2,
}
