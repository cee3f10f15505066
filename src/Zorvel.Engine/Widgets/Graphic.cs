// The base of drawn widgets: a colour and whether the pointer can hit it.
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;

namespace Zorvel.Engine.Widgets;

public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>When true the pointer hits this widget (and it catches touches for whatever is behind it).</summary>
    public abstract bool RaycastTarget { get; set; }
}
