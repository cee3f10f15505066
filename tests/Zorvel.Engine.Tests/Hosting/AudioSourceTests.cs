// Audio sources play their clip through the output (loaded once), restart on Play, and stop when their node is deactivated or destroyed.
using Zorvel.Engine.Audio;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;

namespace Zorvel.Engine.Tests.Hosting;

/// <summary>
/// Follows two audio sources from Play to silence on a headless host, whose audio output records
/// the clips loaded and each voice played. One source is short and ends by itself; the other loops
/// and must be stopped through its node, first by deactivation, then by destruction.
/// </summary>
public class AudioSourceTests
{
    [Fact]
    public void Playing_loads_the_clip_once_passes_volume_pitch_and_loop_and_ends_with_the_clip_or_the_node()
    {
        // 100 samples at 1000 per second last 0.1 s, so the 0.2 s stepped later outlasts the clip.
        var clip = new AudioClipData("Click", 1000, new short[100]); // 0.1 s
        var host = new HeadlessHost().Register("S", root =>
        {
            root.AddChild("Click").AddComponent(new AudioSource { Clip = clip, Volume = 0.5f, Pitch = 1.2f });
            root.AddChild("Theme").AddComponent(new AudioSource { Clip = clip with { Name = "Theme" }, Loop = true });
        });
        host.Load("S");
        var click = host.Get<AudioSource>("Click");
        var theme = host.Get<AudioSource>("Theme");

        click.Play();
        click.Play();
        theme.Play();
        host.App.Audio.ListenerVolume = 3;

        // Click was played twice but is loaded once; sorting keeps the order of loading out of the
        // comparison.
        Assert.Equal(["Click", "Theme"], host.Audio.Loaded.Order());
        Assert.Equal(3, host.Audio.Played.Count);
        Assert.Equal((0.5f, 1.2f, false), (host.Audio.Played[0].Volume, host.Audio.Played[0].Pitch, host.Audio.Played[0].Loop));
        // The listener volume of 3 set above reaches the output limited to 1.
        Assert.Equal(1f, host.Audio.MasterVolume);
        Assert.True(click.IsPlaying);
        host.StepSeconds(0.2f);
        Assert.False(click.IsPlaying);
        Assert.True(theme.IsPlaying);
        host.Find("Theme").SetActive(false);
        Assert.False(theme.IsPlaying);
        host.Find("Theme").SetActive(true);
        theme.Play();
        host.Find("Theme").Destroy();
        // Index 3 is the fourth play, Theme's second, and the output is asked about that voice
        // directly once the node is destroyed.
        Assert.False(host.Audio.IsPlaying(host.Audio.Played[3].Voice));
    }
}
