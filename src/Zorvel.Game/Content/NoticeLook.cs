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

    /// <summary>Opaque, so the line it covers does not show through.</summary>
    public static readonly Color Back = Color.FromHex("#1F1F1F");
    public static readonly Color Text = Palette.Paper;
    public const int FontSize = 40;

    /// <summary>
    /// Centre and size of the notice on the 1080×1920 canvas (from its lower-left corner): along the bottom edge.
    /// In level play it covers the key help line whole, below the buttons' key hints, and stays clear of the
    /// hint point message, which comes at the top.
    /// </summary>
    public const float CentreX = 540f;
    public const float CentreY = 75f;
    public const float Width = 1000f;
    public const float Height = 140f;
}
