// A paused app (its window minimised or left): game time and its waits stand still, sounds are held, and all resume where they were.
using System.Collections;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Sequences;

namespace Zorvel.Engine.Tests.Hosting;

public class PauseTests
{
    private sealed class Waiter : Component
    {
        public double ResumedAt { get; private set; } = -1;

        public void Begin() => StartSequence(Wait());

        private IEnumerator Wait()
        {
            yield return new WaitSeconds(1f);
            ResumedAt = App.Time.TimeAsDouble;
        }
    }

    [Fact]
    public void Time_and_timed_waits_stop_while_paused_and_go_on_from_the_same_point_after()
    {
        var host = new HeadlessHost().Register("S", root => root.AddChild("W").AddComponent(new Waiter()));
        host.Load("S");
        host.Step();
        var waiter = host.Get<Waiter>("W");
        waiter.Begin();
        host.StepSeconds(0.5f);
        var before = host.App.Time.TimeAsDouble;

        host.App.SetPaused(true);
        host.Step(600); // ten seconds of frames in the background
        Assert.Equal(before, host.App.Time.TimeAsDouble);
        Assert.Equal(-1, waiter.ResumedAt);
        Assert.True(host.Audio.IsPaused);

        host.App.SetPaused(false);
        Assert.False(host.Audio.IsPaused);
        host.StepSeconds(0.55f);
        Assert.InRange(waiter.ResumedAt, 1.0, 1.0 + 2 * host.FrameTime);
    }
}
