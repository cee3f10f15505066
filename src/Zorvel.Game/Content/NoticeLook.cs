// The look and timing of the notice shown over every screen when progress cannot be saved.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class NoticeLook
{
    /// <summary>How long the notice stays before it fades, in seconds.</summary>
    public const float ShowSeconds = 5f;

    /// <summary>The fade in and the fade out, in seconds each.</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Above every canvas of every screen.</summary>
    public const int SortOrder = 1000;

    public static readonly Color Back = Color.FromHex("#1F1F1FE0");
    public static readonly Color Text = Palette.Paper;
    public const int FontSize = 40;

    /// <summary>Centre of the notice, as a fraction of the canvas, and its size in reference units.</summary>
    public const float AnchorX = 0.5f;
    public const float AnchorY = 0.9f;
    public const float Width = 960f;
    public const float Height = 160f;
}
