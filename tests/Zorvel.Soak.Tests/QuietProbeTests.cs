// The headless quiet probe waits ten seconds of the player's clock, whatever the game's animation speed.
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Soak.Tests;

public sealed class QuietProbeTests
{
    // At the fastest animation speed game time runs 6,000 times faster than the frames: ten seconds of it are one
    // frame. Something that needs a few frames (here a button that comes back after one second of frames, as the
    // level's buttons do after a hint replay) was called stuck by a probe that waited ten seconds of game time.
    [Fact]
    public void At_the_fastest_animation_speed_the_probe_still_waits_ten_seconds_of_frames()
    {
        var host = new HeadlessHost(540, 960).Register("S", root =>
        {
            var canvas = root.AddChild("Canvas").With<Canvas>();
            canvas.AddChild("Later").Place(0, 0, 300, 120).With<Image>().With<Button>(b => b.Interactable = false).With<EnableAfterFrames>();
        });
        host.Load("S");
        host.Step();
        host.App.Time.TimeScale = 6000;

        new SoakChecks(host).CheckNotStuck();

        Assert.True(host.Get<Button>("Later").Interactable);
        Assert.Equal(1, host.App.Ui.ClickCount);
    }

    private sealed class EnableAfterFrames : Component
    {
        private int _frames;

        protected override void Update()
        {
            if (++_frames == 60) Node.GetComponent<Button>()!.Interactable = true;
        }
    }
}
