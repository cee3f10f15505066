// The text layout settings a justification measures with: face, size, wrapping and the rectangle of the widget.
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Text;

public readonly record struct TextLayoutSettings(
    ITextMeasurer Measurer, int MeasurerVersion, int FontSize, bool BestFit, int MinSize, int MaxSize, bool Wrap,
    float LineSpacing, float Width, float Height)
{
    /// <summary>The settings <paramref name="label"/> lays its text out with in a rectangle of the given size.</summary>
    public static TextLayoutSettings Of(Label label, ITextMeasurer measurer, float width, float height)
    {
        var face = measurer.ForFace(label.Language, label.Bold);
        return new TextLayoutSettings(face, face.Version, label.FontSize, label.BestFit, label.MinSize, label.MaxSize,
            label.Wrap, label.LineSpacing, width, height);
    }

    /// <summary>The size <paramref name="text"/> is drawn at under these settings: the fixed size, or the best fit.</summary>
    public int SizeFor(string text, List<TextLine> scratch) => BestFit
        ? TextLayout.BestFit(text, MinSize, MaxSize, Width, Height, Wrap, LineSpacing, Measurer, scratch)
        : FontSize;
}
