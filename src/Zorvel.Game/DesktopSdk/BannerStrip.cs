// The desktop banner advertisement: a strip along the bottom of the window; it does not stop play.
using Zorvel.Engine.Nodes;
using Zorvel.Game.Content;
using static Zorvel.Game.DesktopSdk.SdkDialogKit;
using static Zorvel.Game.Screens.LayoutKit;

namespace Zorvel.Game.DesktopSdk;

/// <summary>
/// Builds the banner's node once under the given canvas and returns it to DesktopPublisherSdk,
/// whose showBanner and hideBanner handlers only switch it on and off; AnyDialogShowing leaves it
/// out.
/// </summary>
public static class BannerStrip
{
    public const string NodeName = "SdkBanner";

    public static Node Build(Node canvas)
    {
        var strip = canvas.AddChild(NodeName);
        strip.AnchorMin = new System.Numerics.Vector2(0, 0);
        strip.AnchorMax = new System.Numerics.Vector2(1, 0);
        strip.Pivot = new System.Numerics.Vector2(0.5f, 0);
        // The x anchors span 0 to 1, so width 0 adds nothing to the parent's width; both y anchors
        // are 0, so 150 is the full height.
        strip.SizeDelta = new System.Numerics.Vector2(0, 150);
        AddImage(strip, null, SdkDialogLook.Banner, raycast: true);
        Phrase(strip, "BannerTag", "SdkAdTag", 110, 75, 180, 60, 30, Palette.TextSoft);
        Phrase(strip, "BannerText", "SdkBannerText", 600, 75, 800, 80, 44, Palette.Paper);
        strip.SetActive(false);
        return strip;
    }
}
