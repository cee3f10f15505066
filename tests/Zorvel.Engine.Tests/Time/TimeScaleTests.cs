// The frame clock's time scale: game time, waits and clips run faster; the host's own frame time does not.
using System.Collections;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Components;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Sequences;

namespace Zorvel.Engine.Tests.Time;

/// <summary>
/// Runs a headless host at a fixed sixtieth of a second per frame and sets its time scale before
/// the scene loads. A waiting component and an animation clip show that game time follows the
/// scale, while the unscaled frame time keeps the host's value.
/// </summary>
public class TimeScaleTests
{
    private sealed class Waiter : Component
    {
        /// <summary>
        /// Stays at -1 until the wait has ended, so a wait that never finishes cannot match an
        /// expected frame.
        /// </summary>
        public int DoneAtFrame = -1;

        protected override void Start() => StartSequence(Wait());

        private IEnumerator Wait()
        {
            yield return new WaitSeconds(1f);
            DoneAtFrame = App.Time.FrameCount;
        }
    }

    /// <summary>
    /// The expected frame is one more than the frames the wait needs: 60 at scale 1, 30 at scale 2.
    /// At 6000 a single frame covers 100 seconds, yet the wait still takes one frame, giving 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 61)]
    [InlineData(2f, 31)]
    [InlineData(6000f, 2)]
    public void AWaitOfOneSecondEndsSoonerByTheScaleAndTheUnscaledFrameTimeStaysTheHosts(float scale, int frame)
    {
        var host = new HeadlessHost().Register("S", root => root.AddChild("W").AddComponent(new Waiter()));
        host.App.Time.TimeScale = scale;
        host.Load("S");
        host.Step(70);

        Assert.Equal(frame, host.App.FindFirst<Waiter>()!.DoneAtFrame);
        Assert.Equal(1f / 60f, host.App.Time.UnscaledDeltaTime, 6);
        Assert.Equal(scale / 60f, host.App.Time.DeltaTime, 3);
    }

    [Fact]
    public void AClipAdvancesOnScaledTime()
    {
        var controller = new AnimatorController("C", "Idle")
            .State("Idle", new AnimationClip("Idle", 0f).Alpha(1f))
            .State("Fade", new AnimationClip("Fade", 1f).Alpha(1f, 0f), "Idle");
        var host = new HeadlessHost().Register("S", root => root.AddChild("A").AddComponent(new Animator { Controller = controller }));
        host.App.Time.TimeScale = 4f;
        host.Load("S");
        host.Step();
        var anim = host.App.FindFirst<Animator>()!;
        anim.Play("Fade");
        // At scale 4 each frame adds 4/60 s, so 14 frames reach 0.93 s and the one-second clip
        // still plays; two more reach 1.07 s and the state falls back to Idle.
        host.Step(14);
        Assert.Equal("Fade", anim.CurrentState);
        host.Step(2);
        Assert.Equal("Idle", anim.CurrentState);
    }

    /// <summary>
    /// NaN compares false with everything, so a plain test for zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AScaleThatIsNotAFinitePositiveNumberIsRefused(float scale) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new HeadlessHost().App.Time.TimeScale = scale);
}
