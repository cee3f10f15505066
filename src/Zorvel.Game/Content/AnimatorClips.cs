// The authored animator controllers of the level-play screen: tiles, the screen panel, pop-up panels and marks.
using System.Numerics;
using Zorvel.Engine.Animation;

namespace Zorvel.Game.Content;

public static class AnimatorClips
{
    // Pop-up panels rest this far above the canvas while hidden, so their buttons cannot be hit.
    private static readonly Vector2 Away = new(0, 4000);

    /// <summary>A tile view node: appears, merges, vanishes, and nudges its arrow mark on a one-way cell.</summary>
    public static AnimatorController Tile()
    {
        var one = Vector2.One;
        var c = new AnimatorController("Tile", "Idle")
            .State("Idle", new AnimationClip("Idle", 0f).Scale(one).Alpha(1f))
            .State("Appear", new AnimationClip("Appear", 0.16f, Easing.OutBack).Scale(Vector2.Zero, one).Alpha(0f, 1f, 1f), "Idle")
            .State("Merge", new AnimationClip("Merge", 0.16f).Scale(one, new Vector2(1.18f), one), "Idle")
            .State("Eliminate", new AnimationClip("Eliminate", 0.26f, Easing.EaseIn)
                .Scale(one, new Vector2(1.12f), new Vector2(0.1f)).Alpha(1f, 1f, 0f), "Empty")
            .State("Empty", new AnimationClip("Empty", 0f).Scale(Vector2.Zero).Alpha(0f));
        AddNudge(c, "OneWayUp", new Vector2(0, 1));
        AddNudge(c, "OneWayDown", new Vector2(0, -1));
        AddNudge(c, "OneWayLeft", new Vector2(-1, 0));
        AddNudge(c, "OneWayRight", new Vector2(1, 0));
        return c;
    }

    /// <summary>
    /// The screen's content panel: enters by <paramref name="entryState"/> (from below unless the screen
    /// chooses a side by where the player came from) and rests in "Idle"; slides out to "OutIdle".
    /// </summary>
    public static AnimatorController Panel(string entryState = "SwipeInFromBottom") => new AnimatorController("Panel", entryState)
        .State("SwipeInFromBottom", new AnimationClip("SwipeInFromBottom", 0.35f, Easing.EaseOut)
            .Offset(new Vector2(0, -600), Vector2.Zero).Alpha(0f, 1f), "Idle")
        .State("SwipeInFromLeft", new AnimationClip("SwipeInFromLeft", 0.35f, Easing.EaseOut)
            .Offset(new Vector2(-1080, 0), Vector2.Zero), "Idle")
        .State("SwipeInFromRight", new AnimationClip("SwipeInFromRight", 0.35f, Easing.EaseOut)
            .Offset(new Vector2(1080, 0), Vector2.Zero), "Idle")
        .State("SwipeOutToLeft", new AnimationClip("SwipeOutToLeft", 0.35f, Easing.EaseIn)
            .Offset(Vector2.Zero, new Vector2(-1080, 0)), "OutIdle")
        .State("SwipeOutToRight", new AnimationClip("SwipeOutToRight", 0.35f, Easing.EaseIn)
            .Offset(Vector2.Zero, new Vector2(1080, 0)), "OutIdle")
        .State("Idle", new AnimationClip("PanelIdle", 0f).Offset(Vector2.Zero).Alpha(1f))
        .State("OutIdle", new AnimationClip("PanelOutIdle", 0f).Offset(new Vector2(-1080, 0)));

    /// <summary>A pop-up card: hidden in "OutIdle", shown by "SwipeInFromTop" or "Appear", resting in "Idle".</summary>
    public static AnimatorController PopPanel(string name) => new AnimatorController(name, "OutIdle")
        .State("OutIdle", new AnimationClip("PopOutIdle", 0f).Offset(Away).Alpha(0f))
        .State("SwipeInFromTop", new AnimationClip("SwipeInFromTop", 0.38f, Easing.EaseOut)
            .Offset(new Vector2(0, 1300), Vector2.Zero).Alpha(0f, 1f, 1f), "Idle")
        .State("Appear", new AnimationClip("PopAppear", 0.25f, Easing.OutBack)
            .Scale(new Vector2(0.85f), Vector2.One).Alpha(0f, 1f).Offset(Vector2.Zero), "Idle")
        .State("Idle", new AnimationClip("PopIdle", 0f).Offset(Vector2.Zero).Alpha(1f).Scale(Vector2.One))
        .State("Disappear", new AnimationClip("PopDisappear", 0.25f, Easing.EaseIn)
            .Scale(Vector2.One, new Vector2(0.9f)).Alpha(1f, 0f).Offset(Vector2.Zero), "OutIdle");

    /// <summary>A mark of the clear panel: hidden in "Idle", shown in "ImageIdle"; "Appear" stamps it in.</summary>
    public static AnimatorController Mark(string name) => new AnimatorController(name, "Idle")
        .State("Idle", new AnimationClip("MarkIdle", 0f).Alpha(0f).Scale(Vector2.One))
        .State("ImageIdle", new AnimationClip("MarkImageIdle", 0f).Alpha(1f).Scale(Vector2.One))
        .State("Appear", new AnimationClip("MarkAppear", 0.32f, Easing.OutBack)
            .Scale(new Vector2(1.8f), Vector2.One).Alpha(0f, 1f, 1f), "ImageIdle")
        .State("Disappear", new AnimationClip("MarkDisappear", 0.18f, Easing.EaseIn)
            .Alpha(1f, 0f).Scale(Vector2.One, new Vector2(0.8f)), "Idle");

    private static void AddNudge(AnimatorController c, string state, Vector2 dir)
    {
        var a = dir * 10f;
        c.State(state, new AnimationClip(state, 0.42f, Easing.EaseInOut)
            .OffsetAt("MarkedCell/StateMark", Vector2.Zero, a, Vector2.Zero, a, Vector2.Zero)
            .ScaleAt("MarkedCell/StateMark", Vector2.One, new Vector2(1.2f), Vector2.One, new Vector2(1.2f), Vector2.One), "Idle");
    }
}
