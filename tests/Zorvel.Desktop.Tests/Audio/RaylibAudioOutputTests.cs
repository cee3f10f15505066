// The raylib audio output on the machine at hand: silent and said once without a device, playing with one.
using Zorvel.Desktop.Audio;
using Zorvel.Engine.Services.Audio;

namespace Zorvel.Desktop.Tests.Audio;

/// <summary>
/// Drives one audio output through load, play, tick and volume, then branches on IsAvailable so
/// that the same test passes on machines with and without a sound device.
/// </summary>
public sealed class RaylibAudioOutputTests
{
    [Fact]
    public void The_output_plays_with_a_device_and_runs_silently_without_one()
    {
        var log = new List<string>();
        using var audio = new RaylibAudioOutput(log.Add);
        foreach (var clip in GameSounds.All())
        {
            audio.Load(clip);
        }
        // Muted before the first Play, so a machine with a device stays quiet during the test.
        audio.MasterVolume = 0;

        var click = audio.Play(SoundNames.Click, 1, 1, loop: false);
        var theme = audio.Play(SoundNames.Theme, 0.5f, 1, loop: true);
        audio.Tick();

        if (audio.IsAvailable)
        {
            Assert.NotEqual(0, click);
            Assert.NotEqual(click, theme);
            // Only the looping theme is asked about, since the click plays once and may have
            // ended.
            Assert.True(audio.IsPlaying(theme));
            audio.Stop(theme);
            Assert.False(audio.IsPlaying(theme));
            Assert.Equal(0, audio.Play("NoSuchClip", 1, 1, false));
            Assert.Single(log, line => line.Contains("NoSuchClip"));
        }
        else
        {
            Assert.Equal(0, click);
            Assert.Equal(0, theme);
            Assert.False(audio.IsPlaying(click));
            // Both Play calls failed, yet the log may say so only once.
            Assert.Single(log, line => line.Contains("runs silently"));
        }
        Assert.Equal(0, audio.MasterVolume);
        audio.MasterVolume = 3;
        // A volume above the range is held at 1, with or without a device.
        Assert.Equal(1, audio.MasterVolume);
    }
}
