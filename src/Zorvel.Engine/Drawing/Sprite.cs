// A flat picture described by shapes, drawn crisply at any size by the host; what an image shows.
namespace Zorvel.Engine.Drawing;

public sealed class Sprite
{
    public Sprite(string name, params Shape[] shapes)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Shapes = shapes;
    }

    public string Name { get; }
    public IReadOnlyList<Shape> Shapes { get; }

    /// <summary>A plain rectangle filled with the image colour: what an image without a sprite shows.</summary>
    public static readonly Sprite Plain = new("Plain", Shape.RoundedRect(0f));

    public override string ToString() => Name;
}
