// The one audio manager of a run: a later copy removes itself, and every screen plays through the first one.
using Zorvel.Engine.Nodes;
using Zorvel.Game.Content;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests.Screens;

/// <summary>
/// Boots the title screen, adds a second AudioManager to the live screen and then reloads that
/// screen. The static Instance has to remain the first object throughout, because callers play
/// their sounds through it by name.
/// </summary>
[Collection(nameof(SerialGameCollection))]
public class AudioManagerTests
{
    [Fact]
    public void A_second_manager_destroys_its_node_and_sounds_keep_playing_through_the_first_with_their_authored_levels()
    {
        var rig = new CoverScreenRig().UntilMenu();
        var first = AudioManager.Instance!;
        var copy = new Node("SecondAudioManager");
        copy.AddComponent(new AudioManager { sounds = GameSoundList.Create() });
        copy.SetParent(rig.Host.App.ScreenRoot);

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, AudioManager.Instance);
        Assert.Single(rig.Host.App.FindAll<AudioManager>());

        rig.Reload().UntilMenu();
        Assert.Same(first, AudioManager.Instance);
        rig.Host.Audio.ClearRecord();
        AudioManager.Instance!.PlaySound("Move");
        // An unknown name must neither throw nor play: the single record expected below belongs to
        // "Move".
        AudioManager.Instance.PlaySound("NoSuchSound");
        var played = Assert.Single(rig.Host.Audio.Played);
        Assert.Equal("Move", played.Clip);
        // The volume comes from the sound's own entry in the first manager's list.
        Assert.Equal(first.sounds.First(s => s.name == "Move").volume, played.Volume);
    }
}
