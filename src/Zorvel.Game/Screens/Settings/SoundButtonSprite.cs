// The two faces of the sound switch; the most recently created holder is the one the switch uses.
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Screens;

public sealed class SoundButtonSprite : Component
{
    public static SoundButtonSprite? instance { get; private set; }

    public required Sprite unmuteSprite { get; init; }
    public required Sprite muteSprite { get; init; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
