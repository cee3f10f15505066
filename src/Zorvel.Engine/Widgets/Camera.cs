// The main camera: the picture camera canvases are drawn into, cleared with a background colour.
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;

namespace Zorvel.Engine.Widgets;

public sealed class Camera : Component
{
    public Color Background { get; set; } = new(242, 239, 233);

    protected internal override void OnEnable() => App.Render.Add(this);
    protected internal override void OnDisable() => App.Render.Remove(this);
}
