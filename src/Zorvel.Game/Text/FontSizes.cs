// A text widget's font size with the smallest and largest size its best fit may choose.
using Zorvel.Engine.Widgets;

namespace Zorvel.Game.Text;

public readonly record struct FontSizes(int Size, int Smallest, int Largest)
{
    /// <summary>One number for all three: the text is drawn at exactly that size.</summary>
    public static implicit operator FontSizes(int size) => new(size, size, size);

    public void ApplyTo(Label text)
    {
        text.FontSize = Size;
        text.MinSize = Smallest;
        text.MaxSize = Largest;
    }
}
