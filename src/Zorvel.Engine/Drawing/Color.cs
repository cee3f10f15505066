// An RGBA colour with 8 bits per channel; the one colour type of widgets, sprites and animations.
namespace Zorvel.Engine.Drawing;

public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Transparent = new(0, 0, 0, 0);

    /// <summary>From channels in 0..1, as authored colours are often written.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1f) =>
        new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        var s = hex.StartsWith('#') ? hex[1..] : hex;
        if (s.Length is not (6 or 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out var v))
            throw new FormatException($"not a colour: \"{hex}\"");
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Color WithAlpha(byte a) => this with { A = a };

    /// <summary>Channel-wise product, as a tint multiplies a colour.</summary>
    public Color Multiply(Color o) =>
        new(Mul(R, o.R), Mul(G, o.G), Mul(B, o.B), Mul(A, o.A));

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (0..1).</summary>
    public Color Fade(float alpha) => alpha >= 1f ? this : this with { A = ToByte(A / 255f * alpha) };

    public static Color Lerp(Color a, Color b, float t) => new(
        LerpByte(a.R, b.R, t), LerpByte(a.G, b.G, t), LerpByte(a.B, b.B, t), LerpByte(a.A, b.A, t));

    private static byte Mul(byte a, byte b) => (byte)((a * b + 127) / 255);
    private static byte LerpByte(byte a, byte b, float t) => ToByte((a + (b - a) * t) / 255f);
    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0f, 255f);

    public override string ToString() => $"({R}, {G}, {B}, {A})";
}
