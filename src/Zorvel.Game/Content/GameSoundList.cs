// The authored sound list of the audio manager: the ten game sounds made in code, with their levels.
using Zorvel.Engine.Services.Audio;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Content;

public static class GameSoundList
{
    /// <summary>The sounds in play order of frequency; the move and click sounds are kept soft, they play most.</summary>
    public static IReadOnlyList<Sound> Create()
    {
        var list = new List<Sound>(SoundNames.All.Count);
        foreach (var name in SoundNames.All)
        {
            list.Add(new Sound
            {
                name = name,
                clip = GameSounds.Create(name),
                volume = name switch
                {
                    SoundNames.Move => 0.55f,
                    SoundNames.Click => 0.6f,
                    SoundNames.Theme => 0.8f,
                    _ => 0.9f,
                },
            });
        }
        return list;
    }
}
