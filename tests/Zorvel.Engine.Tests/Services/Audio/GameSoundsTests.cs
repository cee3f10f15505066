// The game's synthesised sounds: all present, short where they repeat, never clipped, and free of clicks at their ends.
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;

namespace Zorvel.Engine.Tests.Services.Audio;

public sealed class GameSoundsTests
{
    private static readonly Dictionary<string, AudioClipData> Sounds = GameSounds.All().ToDictionary(c => c.Name);

    [Theory]
    // name, longest seconds, loudest peak (share of full scale)
    [InlineData("Click", 0.06, 0.25)]
    [InlineData("Move", 0.2, 0.2)]
    [InlineData("Merge", 0.2, 0.3)]
    [InlineData("Eliminate", 0.8, 0.35)]
    [InlineData("Clear", 1.2, 0.4)]
    [InlineData("Achieve1", 1.2, 0.4)]
    [InlineData("Achieve2", 1.2, 0.4)]
    [InlineData("Unlock", 0.8, 0.35)]
    [InlineData("AllComplete", 2.5, 0.45)]
    [InlineData("Theme", 6.0, 0.35)]
    public void Each_sound_is_short_soft_and_starts_and_ends_in_silence(string name, double longest, double loudest)
    {
        var clip = Sounds[name];
        var peak = clip.Samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;

        Assert.Equal(44100, clip.SampleRate);
        Assert.InRange(clip.Seconds, 0.02, longest);
        Assert.InRange(peak, 0.05, loudest);
        // Silence at both ends: no step for the speaker to click on.
        Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 100);
        Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 100);
        var edge = clip.SampleRate / 1000; // the first and last millisecond
        Assert.True(clip.Samples.Take(edge).Concat(clip.Samples.TakeLast(edge)).All(s => Math.Abs((int)s) < peak * short.MaxValue * 0.5),
            $"{name} jumps in at its start or cuts off at its end");
    }

    [Fact]
    public void The_set_is_the_ten_named_sounds_and_is_the_same_every_time()
    {
        Assert.Equal(SoundNames.All, Sounds.Keys);
        foreach (var name in SoundNames.All)
        {
            Assert.Equal(Sounds[name].Samples, GameSounds.Create(name).Samples);
        }
        Assert.Throws<ArgumentException>(() => GameSounds.Create("Boom"));
    }

    [Fact]
    public void The_theme_is_a_phrase_of_whole_beats_that_joins_its_own_start()
    {
        var theme = Sounds["Theme"];
        Assert.InRange(theme.Seconds, 3.0, 6.0);
        // Eight beats at 100 a minute, to the sample, so that a loop keeps the tempo.
        Assert.Equal((int)Math.Round(8 * 0.6 * 44100), theme.Samples.Length);
        Assert.InRange(Math.Abs(theme.Samples[^1] - theme.Samples[0]), 0, 100);
    }

    [Fact]
    public void The_rewards_are_brighter_than_the_sounds_of_every_move()
    {
        // Zero crossings per second roughly follow the pitch a listener hears.
        static double Brightness(AudioClipData clip) =>
            clip.Samples.Zip(clip.Samples.Skip(1)).Count(p => p.First < 0 != p.Second < 0) / clip.Seconds;

        Assert.True(Brightness(Sounds["Achieve2"]) > Brightness(Sounds["Merge"]));
        Assert.True(Brightness(Sounds["Achieve1"]) > Brightness(Sounds["Clear"]));
    }
}
