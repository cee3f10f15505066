// The authored animator controllers of the title screen: the title text, the notice, the totals and the menu panels.
using System.Numerics;
using Zorvel.Engine.Animation;

namespace Zorvel.Game.Content;

public static class TitleClips
{
    /// <summary>How far the title sits below its resting place while the intro plays at the centre.</summary>
    public static readonly Vector2 TitleAtCentre = new(0, -470);

    /// <summary>How far the title steps down while a sub-panel is open, into the place of the totals.</summary>
    public static readonly Vector2 TitleDown = new(0, -150);

    // Panels rest off to the right while hidden, and far above so nothing of them can be hit.
    private static readonly Vector2 Right = new(1080, 0);
    private static readonly Vector2 Away = new(1080, 4000);

    /// <summary>"TitleText": fades in at the centre, rises to "Idle" at the top, steps down and up for sub-panels.</summary>
    public static AnimatorController TitleText() => new AnimatorController("TitleText", "Idle")
        .State("OutIdle", new AnimationClip("TitleOutIdle", 0f).Offset(TitleAtCentre).Alpha(0f).Scale(Vector2.One))
        .State("CenterFadeIn", new AnimationClip("TitleCenterFadeIn", 0.7f, Easing.EaseOut)
            .Offset(TitleAtCentre).Alpha(0f, 1f).Scale(new Vector2(0.86f), Vector2.One), "Center")
        .State("Center", new AnimationClip("TitleCenter", 0f).Offset(TitleAtCentre).Alpha(1f).Scale(Vector2.One))
        .State("CenterToTop", new AnimationClip("TitleCenterToTop", 0.55f, Easing.EaseInOut)
            .Offset(TitleAtCentre, Vector2.Zero).Alpha(1f).Scale(Vector2.One), "Idle")
        .State("Idle", new AnimationClip("TitleIdle", 0f).Offset(Vector2.Zero).Alpha(1f).Scale(Vector2.One))
        .State("MoveDown", new AnimationClip("TitleMoveDown", 0.3f, Easing.EaseInOut).Offset(Vector2.Zero, TitleDown).Alpha(1f), "DownIdle")
        .State("DownIdle", new AnimationClip("TitleDownIdle", 0f).Offset(TitleDown).Alpha(1f))
        .State("MoveUp", new AnimationClip("TitleMoveUp", 0.3f, Easing.EaseInOut).Offset(TitleDown, Vector2.Zero).Alpha(1f), "Idle");

    /// <summary>"HealthAdviceText": the short notice shown with the title during the intro.</summary>
    public static AnimatorController Notice() => new AnimatorController("HealthAdviceText", "OutIdle")
        .State("OutIdle", new AnimationClip("NoticeOutIdle", 0f).Alpha(0f))
        .State("FadeIn", new AnimationClip("NoticeFadeIn", 0.6f).Alpha(0f, 1f), "Idle")
        .State("Idle", new AnimationClip("NoticeIdle", 0f).Alpha(1f))
        .State("FadeOut", new AnimationClip("NoticeFadeOut", 0.4f).Alpha(1f, 0f), "OutIdle");

    /// <summary>A totals text: shown in "Idle", hidden in "Disappeared".</summary>
    public static AnimatorController Totals(string name) => new AnimatorController(name, "Idle")
        .State("Disappeared", new AnimationClip("TotalsDisappeared", 0f).Alpha(0f))
        .State("FadeIn", new AnimationClip("TotalsFadeIn", 0.35f).Alpha(0f, 1f), "Idle")
        .State("Idle", new AnimationClip("TotalsIdle", 0f).Alpha(1f))
        .State("FadeOut", new AnimationClip("TotalsFadeOut", 0.2f).Alpha(1f, 0f), "Disappeared");

    /// <summary>A menu panel: hidden off to the right in "OutIdle", shown in "Idle".</summary>
    public static AnimatorController MenuPanel(string name, string defaultState) => new AnimatorController(name, defaultState)
        .State("OutIdle", new AnimationClip("MenuOutIdle", 0f).Offset(Away).Alpha(0f))
        .State("Idle", new AnimationClip("MenuIdle", 0f).Offset(Vector2.Zero).Alpha(1f))
        .State("SwipeInFromBottom", new AnimationClip("MenuSwipeInFromBottom", 0.45f, Easing.EaseOut)
            .Offset(new Vector2(0, -500), Vector2.Zero).Alpha(0f, 1f, 1f), "Idle")
        .State("SwipeInFromRight", new AnimationClip("MenuSwipeInFromRight", 0.3f, Easing.EaseOut)
            .Offset(Right, Vector2.Zero).Alpha(0f, 1f, 1f), "Idle")
        .State("SwipeOutToRight", new AnimationClip("MenuSwipeOutToRight", 0.25f, Easing.EaseIn)
            .Offset(Vector2.Zero, Right).Alpha(1f, 1f, 0f), "OutIdle");
}
