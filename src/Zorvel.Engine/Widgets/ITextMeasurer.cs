// Text measurement for layout: the host measures with its fonts, the headless host with fixed advances.
namespace Zorvel.Engine.Widgets;

public interface ITextMeasurer
{
    /// <summary>Width of a run of text (no line breaks) at <paramref name="fontSize"/>, in the same units as the size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Height of one line at <paramref name="fontSize"/>, before line spacing.</summary>
    float LineHeight(float fontSize);

    /// <summary>Changes whenever measurements change (fonts replaced after a language change), so cached layouts are redone.</summary>
    int Version { get; }

    /// <summary>The measurer of the face that draws text of <paramref name="language"/> (null: the current language), bold or not.</summary>
    ITextMeasurer ForFace(string? language, bool bold) => this;
}
