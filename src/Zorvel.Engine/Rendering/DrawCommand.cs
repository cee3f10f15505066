// One widget to draw this frame, placed in screen pixels (origin lower-left, y up) with its final colour.
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Rendering;

public readonly struct DrawCommand
{
    public DrawKind Kind { get; init; }
    public DrawLayer Layer { get; init; }
    public Node Node { get; init; }

    /// <summary>The image for <see cref="DrawKind.Image"/>; null otherwise.</summary>
    public Image? Image { get; init; }

    /// <summary>The label for <see cref="DrawKind.Text"/>, already laid out; null otherwise.</summary>
    public Label? Label { get; init; }

    /// <summary>The widget's rectangle in screen pixels.</summary>
    public Rect Rect { get; init; }

    /// <summary>The widget colour with animation tint and every alpha above it applied.</summary>
    public Color Color { get; init; }

    /// <summary>Screen pixels per unit of the widget's own layout (font sizes and line widths are in those units).</summary>
    public float Scale { get; init; }

    /// <summary>When <see cref="IsClipped"/>, only the part inside this rectangle (screen pixels) is drawn or hit.</summary>
    public Rect Clip { get; init; }
    public bool IsClipped { get; init; }

    /// <summary>True when the pointer can hit it.</summary>
    public bool Raycast { get; init; }

    /// <summary>False when fully transparent: not drawn, but it may still catch the pointer.</summary>
    public bool Visible => Color.A > 0 && Rect.Width > 0 && Rect.Height > 0;
}
