// A font-free text measurer: half an em per narrow character, a whole em for wide (CJK and fullwidth) ones.
using System.Text;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Hosting;

public sealed class FixedAdvanceMeasurer : ITextMeasurer
{
    public int Version => 0;

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes()) w += IsWide(r) ? fontSize : fontSize * 0.5f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    private static bool IsWide(Rune r) => r.Value >= 0x1100 &&
        (r.Value <= 0x115F || (r.Value >= 0x2E80 && r.Value <= 0xA4CF) || (r.Value >= 0xAC00 && r.Value <= 0xD7A3) ||
         (r.Value >= 0xF900 && r.Value <= 0xFAFF) || (r.Value >= 0xFE30 && r.Value <= 0xFE4F) ||
         (r.Value >= 0xFF00 && r.Value <= 0xFF60) || (r.Value >= 0xFFE0 && r.Value <= 0xFFE6));
}
