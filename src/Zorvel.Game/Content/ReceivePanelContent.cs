// The authored look of the hint point message: where it sits above every screen and how it comes and goes.
using System.Numerics;
using Zorvel.Engine.Animation;
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class ReceivePanelContent
{
    /// <summary>Drawn above every screen's canvases and pop-ups.</summary>
    public const int SortOrder = 100;

    /// <summary>
    /// Centre and size of the message card on the 1080×1920 canvas, just under the top bar. In level play that is
    /// exactly the counters' card: the message stands in for the whole card while it shows, instead of cutting
    /// through its captions and numbers. (The notice that progress cannot be saved keeps to the bottom edge.)
    /// </summary>
    public static readonly Vector2 Centre = new(540, 1638);
    public static readonly Vector2 Size = new(1000, 190);
    public const int FontSize = 44;

    /// <summary>The soft shadow under the card, so it stands off whatever screen it is drawn over.</summary>
    public static readonly Color Shadow = new(0, 0, 0, 90);

    /// <summary>
    /// Hidden in "OutIdle". "ShowMessage" drops the card in, holds it and fades it out again (3 s in all);
    /// "HideMessage" fades a showing card out at once. Both end in "OutIdle".
    /// </summary>
    public static AnimatorController ReceivePanel()
    {
        var lifted = new Vector2(0, 60);
        var rest = Vector2.Zero;
        return new AnimatorController("ReceivePanel", "OutIdle")
            .State("OutIdle", new AnimationClip("ReceiveOutIdle", 0f).Alpha(0f).Offset(lifted))
            .State("ShowMessage", new AnimationClip("ReceiveShowMessage", 3f)
                .Alpha(0f, 1f, 1f, 1f, 1f, 1f, 0f)
                .Offset(lifted, rest, rest, rest, rest, rest, rest), "OutIdle")
            .State("HideMessage", new AnimationClip("ReceiveHideMessage", 0.25f, Easing.EaseIn)
                .Alpha(1f, 0f).Offset(rest), "OutIdle");
    }
}
