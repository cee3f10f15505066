// Authored values of the desktop SDK's dialogs: timings, colours and sizes.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class SdkDialogLook
{
    /// <summary>Seconds after start-up until the SDK reports that it is ready.</summary>
    public const float ReadyAfter = 0.5f;

    /// <summary>Seconds an interstitial shows before its close button works.</summary>
    public const float InterstitialCloseDelay = 3f;

    /// <summary>Length of the rewarded "video", in seconds.</summary>
    public const float VideoLength = 5f;

    /// <summary>Seconds the splash stays unless clicked away.</summary>
    public const float SplashLength = 2f;

    /// <summary>Canvas order of the SDK's layer: above every screen's canvases.</summary>
    public const int LayerOrder = 1000;

    public static readonly Color Dim = Color.FromHex("#000000B8");
    public static readonly Color Card = Palette.Card;
    public static readonly Color CardInk = Palette.Text;
    public static readonly Color Muted = Palette.TextMuted;
    public static readonly Color Accent = Palette.Accent;
    public static readonly Color ButtonInk = Palette.Paper;
    public static readonly Color SecondaryButton = Color.FromHex("#E4DED4");
    public static readonly Color Error = Color.FromHex("#D55E00");
    public static readonly Color Success = Color.FromHex("#009E73");
    public static readonly Color Field = Color.FromHex("#F2EFE9");
    public static readonly Color ProgressBack = Color.FromHex("#E4DED4");
    public static readonly Color ProgressFill = Palette.Two;
    public static readonly Color VideoBack = Palette.Background;
    public static readonly Color Banner = Palette.Panel;
    public static readonly Color Splash = Palette.Background;
}
