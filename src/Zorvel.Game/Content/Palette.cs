// The colours of the level-play screen: an Okabe–Ito set that the common colour-vision deficiencies tell apart.
using Zorvel.Engine.Drawing;

namespace Zorvel.Game.Content;

public static class Palette
{
    public static readonly Color Background = Color.FromHex("#2E3640");
    public static readonly Color Panel = Color.FromHex("#3A4450");
    public static readonly Color BoardBack = Color.FromHex("#F2EFE9");
    public static readonly Color EmptyCell = Color.FromHex("#E4DED4");

    public static readonly Color One = Color.FromHex("#56B4E9");
    public static readonly Color Two = Color.FromHex("#E69F00");
    public static readonly Color Relation = Color.FromHex("#2B2B2B");
    public static readonly Color OneWay = Color.FromHex("#009E73");
    public static readonly Color OneWayFloor = Color.FromHex("#CDEBE0");
    public static readonly Color Holding = Color.FromHex("#CC79A7");
    public static readonly Color HoldingFloor = Color.FromHex("#F4DDEA");
    public static readonly Color Stop = Color.FromHex("#D55E00");

    /// <summary>Digits and dark marks on light faces.</summary>
    public static readonly Color Ink = Color.FromHex("#1F1F1F");
    /// <summary>Glyphs on dark faces, and the state mark on a tile standing on a one-way cell.</summary>
    public static readonly Color Paper = Color.FromHex("#FFFFFF");

    public static readonly Color Text = Color.FromHex("#2B2B2B");
    public static readonly Color TextSoft = Color.FromHex("#AEB7C2");
    public static readonly Color TextMuted = Color.FromHex("#6B6660");
    public static readonly Color Accent = Color.FromHex("#0072B2");
    public static readonly Color ButtonFace = Color.FromHex("#FFFFFF");
    public static readonly Color ButtonInk = Color.FromHex("#2B2B2B");
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color Gold = Color.FromHex("#E69F00");
    public static readonly Color Shadow = Color.FromHex("#00000022");

    /// <summary>Colour of a disabled button's image and texts.</summary>
    public static readonly Color Disabled = new(200, 200, 200, 255);
}
