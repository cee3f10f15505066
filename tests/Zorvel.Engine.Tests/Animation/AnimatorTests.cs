// Animators: states play their clips, rest in their resting states, restart on Play, and reset what they leave.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Hosting;

namespace Zorvel.Engine.Tests.Animation;

/// <summary>
/// Checks an Animator through a headless host: a test builds a small screen, loads it, plays states
/// by name and steps frames, then reads the current state and the animated values on the nodes. The
/// panel tests share one controller, whose timed states lead on to zero-length states that hold a
/// pose. Frame counts in the tests rest on a step of 1/60 second, so 0.25 s is 15 steps.
/// </summary>
public class AnimatorTests
{
    /// <summary>
    /// The zero-length states are poses to rest in: OutIdle holds the panel 2000 units away and
    /// Empty holds it at alpha 0, while Idle animates nothing. Each timed state names one of them
    /// as next, which the resting-state test relies on.
    /// </summary>
    private static AnimatorController PanelController() => new AnimatorController("Panel", "Idle")
        .State("Idle", new AnimationClip("Idle", 0))
        .State("OutIdle", new AnimationClip("OutIdle", 0).Offset(new Vector2(0, -2000)))
        .State("Appear", new AnimationClip("Appear", 0.25f, Easing.EaseOut).Scale(Vector2.Zero, Vector2.One).Alpha(0, 1), next: "Idle")
        .State("Disappear", new AnimationClip("Disappear", 0.25f, Easing.EaseIn).Scale(Vector2.One, Vector2.Zero), next: "OutIdle")
        .State("Eliminate", new AnimationClip("Eliminate", 0.2f).Alpha(1, 0), next: "Empty")
        .State("Empty", new AnimationClip("Empty", 0).Alpha(0));

    /// <summary>
    /// The one step gets the first frame over with, so the tests begin with the animator running in
    /// Idle, the controller's initial state.
    /// </summary>
    private static (HeadlessHost, Animator) Setup()
    {
        var host = new HeadlessHost().Register("S", root =>
            root.AddChild("Panel").AddComponent(new Animator { Controller = PanelController() }));
        host.Load("S");
        host.Step();
        return (host, host.Get<Animator>("Panel"));
    }

    [Theory]
    [InlineData("Appear", "Idle")]
    [InlineData("Disappear", "OutIdle")]
    [InlineData("Eliminate", "Empty")]
    public void A_state_plays_for_its_clip_length_then_rests_in_its_resting_state(string state, string rest)
    {
        var (host, anim) = Setup();
        anim.Play(state);
        Assert.Equal(state, anim.CurrentState);

        var frames = 0;
        // The cap of 100 frames makes a state that never ends fail the assertion below instead of
        // hanging the run.
        while (anim.IsInState(state) && frames < 100)
        {
            host.Step();
            frames++;
        }
        Assert.Equal(rest, anim.CurrentState);
        // Taking 1e-3 off before rounding up keeps a float product slightly above a whole number
        // from adding a frame: 0.2 s gives 12 and 0.25 s gives 15. The range then allows one frame
        // more for the change of state.
        var clipFrames = (int)MathF.Ceiling(PanelController().Get(state)!.Clip!.Duration * 60 - 1e-3f);
        Assert.InRange(frames, clipFrames, clipFrames + 1);
    }

    [Fact]
    public void Play_applies_the_first_pose_at_once_and_playing_the_current_state_restarts_it()
    {
        var (host, anim) = Setup();
        var node = host.Find("Panel");
        anim.Play("Appear");
        Assert.Equal(Vector2.Zero, node.AnimScale);
        // Ten steps are about 0.167 s of the 0.25 s clip, roughly two thirds through, so the
        // restart below has visible progress to undo.
        host.Step(10);
        Assert.True(anim.NormalizedTime > 0.5f);

        anim.Play("Appear");
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.Equal(0f, node.AnimAlpha);
    }

    [Fact]
    public void Entering_a_state_resets_channels_the_previous_clip_animated_and_the_new_one_does_not()
    {
        var (host, anim) = Setup();
        var node = host.Find("Panel");
        anim.Play("OutIdle");
        Assert.Equal(new Vector2(0, -2000), node.AnimOffset);
        // Idle's clip has no offset channel, so the zero offset can only come from resetting what
        // OutIdle had set.
        anim.Play("Idle");
        Assert.Equal(Vector2.Zero, node.AnimOffset);

        anim.Play("Eliminate");
        // Thirty steps are 0.5 s, well past the 0.2 s clip, so Empty has taken over and keeps
        // alpha at 0 until Idle, which has no alpha channel, brings back 1.
        host.Step(30);
        Assert.Equal("Empty", anim.CurrentState);
        Assert.Equal(0f, node.AnimAlpha);
        anim.Play("Idle");
        Assert.Equal(1f, node.AnimAlpha);
    }

    [Fact]
    public void An_unknown_state_is_logged_and_changes_nothing()
    {
        var (host, anim) = Setup();
        anim.Play("Appear");
        // This name matches no state, so Appear must stay current and the log must quote the name
        // as it was given.
        anim.Play("Apear");
        Assert.Equal("Appear", anim.CurrentState);
        Assert.True(host.App.Log.Contains("no state \"Apear\""));
    }

    [Fact]
    public void A_state_played_before_the_screen_is_created_is_the_one_it_starts_in()
    {
        var host = new HeadlessHost().Register("S", root =>
        {
            var a = new Animator { Controller = PanelController() };
            root.AddChild("Panel").AddComponent(a);
            // Play runs inside the screen builder, before the animator is created. The assertions
            // follow Load without a step, so both state and pose must be in place by then.
            a.Play("OutIdle");
        });
        host.Load("S");
        Assert.Equal("OutIdle", host.Get<Animator>("Panel").CurrentState);
        Assert.Equal(new Vector2(0, -2000), host.Find("Panel").AnimOffset);
    }

    [Fact]
    public void Clips_can_animate_a_descendant_by_path()
    {
        var controller = new AnimatorController("Tile", "Idle")
            .State("Idle", null)
            .State("OneWayUp", new AnimationClip("OneWayUp", 0.3f).OffsetAt("MarkedCell/StateMark", Vector2.Zero, new Vector2(0, 20), Vector2.Zero), "Idle");
        var host = new HeadlessHost().Register("S", root =>
        {
            var tile = root.AddChild("Tile");
            tile.AddChild("MarkedCell").AddChild("StateMark");
            tile.AddComponent(new Animator { Controller = controller });
        });
        host.Load("S");
        host.Step();
        host.Get<Animator>("Tile").Play("OneWayUp");
        // Nine steps are 0.15 s of 0.3 s, where the offset is near its middle value of 20; the
        // bound of 15 leaves some slack.
        host.Step(9); // half way
        Assert.True(host.Find("StateMark").AnimOffset.Y > 15);
        // The path moves only the node it names; the node that carries the animator stays put.
        Assert.Equal(Vector2.Zero, host.Find("Tile").AnimOffset);
    }

    [Fact]
    public void A_descendant_made_after_the_animator_is_still_found_when_its_clip_first_plays()
    {
        // The animator's clips look up their nodes when it is made; one whose node is not there yet must not
        // be remembered as missing.
        var controller = new AnimatorController("Tile", "Idle")
            .State("Idle", null)
            .State("Mark", new AnimationClip("Mark", 0.3f).OffsetAt("Late", Vector2.Zero, new Vector2(0, 20), Vector2.Zero), "Idle");
        var host = new HeadlessHost().Register("S", root => root.AddChild("Tile").AddComponent(new Animator { Controller = controller }));
        host.Load("S");
        host.Step();
        // The loaded screen has already run a frame without this node, so the clip has to find it
        // when Mark is played.
        var late = host.Find("Tile").AddChild("Late");
        host.Get<Animator>("Tile").Play("Mark");
        host.Step(9);
        Assert.True(late.AnimOffset.Y > 15);
    }
}
