// A canvas: a root of widgets covering the whole screen, drawn by its render mode and sort order.
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Widgets;

/// <summary>
/// A canvas fills its parent (for a canvas at the top of a screen: the whole reference canvas). Camera canvases
/// are drawn first, into the camera picture, by ascending <see cref="SortOrder"/>; overlay canvases are drawn
/// on top, also by ascending order. Disabling the component hides the canvas and its widgets.
/// </summary>
public sealed class Canvas : Component
{
    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;
    public int SortOrder { get; set; }

    protected internal override void Awake() => Node.Stretch();

    protected internal override void OnEnable() => App.Render.Add(this);
    protected internal override void OnDisable() => App.Render.Remove(this);
}
