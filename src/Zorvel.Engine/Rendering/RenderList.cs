// Walks the enabled canvases in drawing order and lists every widget with its screen rectangle and final colour.
using System.Numerics;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Rendering;

/// <summary>
/// The frame's drawing, as data: the host draws <see cref="Commands"/> in order (camera layer into the camera
/// picture, which it blurs when <see cref="Blur"/> says so, then the overlay layer on top). Hit tests use the
/// same list, so the pointer hits what the player sees. Building reuses its storage: no allocation per frame.
/// </summary>
public sealed class RenderList
{
    private readonly App _app;
    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _sorted = [];
    private readonly List<ScreenBlur> _blurs = [];
    private readonly List<Camera> _cameras = [];
    private DrawCommand[] _commands = new DrawCommand[256];
    private int _count;

    internal RenderList(App app) => _app = app;

    public int Count => _count;
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>The blur to apply to the camera picture, if one is enabled.</summary>
    public ScreenBlur? Blur
    {
        get
        {
            foreach (var b in _blurs) if (b.IsActiveAndEnabled) return b;
            return null;
        }
    }

    /// <summary>The main camera, whose background clears the camera picture.</summary>
    public Camera? Camera
    {
        get
        {
            foreach (var c in _cameras) if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    public Color Background => Camera?.Background ?? new Color(242, 239, 233);

    internal void Add(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Remove(Canvas c) => _canvases.Remove(c);
    internal void Add(ScreenBlur b) { if (!_blurs.Contains(b)) _blurs.Add(b); }
    internal void Remove(ScreenBlur b) => _blurs.Remove(b);
    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);

    public void Build()
    {
        _count = 0;
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsActiveAndEnabled) Insert(c);

        var scale = _app.ScaleFactor;
        foreach (var canvas in _sorted)
        {
            var node = canvas.Node;
            var parent = node.Parent!;
            var layer = canvas.RenderMode == CanvasRenderMode.Camera ? DrawLayer.Camera : DrawLayer.Overlay;
            Visit(node, parent.Position, parent.WorldScale, parent.Rect, 1f, default, false, true, layer, scale);
        }
    }

    // Camera canvases first, then overlays; by sort order within each; equal orders keep their registration order.
    private void Insert(Canvas c)
    {
        var i = _sorted.Count;
        while (i > 0 && Compare(_sorted[i - 1], c) > 0) i--;
        _sorted.Insert(i, c);
    }

    private static int Compare(Canvas a, Canvas b)
    {
        var la = a.RenderMode == CanvasRenderMode.Camera ? 0 : 1;
        var lb = b.RenderMode == CanvasRenderMode.Camera ? 0 : 1;
        return la != lb ? la.CompareTo(lb) : a.SortOrder.CompareTo(b.SortOrder);
    }

    private void Visit(Node node, Vector2 parentPos, Vector2 parentScale, Rect parentRect, float alpha,
        Rect clip, bool clipped, bool blocks, DrawLayer layer, float px)
    {
        if (!node.ActiveSelf) return;
        var local = Layout.LocalPivot(node, parentRect);
        var pos = parentPos + parentScale * local;
        var scale = parentScale * node.LocalScale * node.AnimScale;
        var rect = Layout.LocalRect(node, parentRect);
        var world = Layout.Scaled(rect, pos, scale);
        alpha *= node.AnimAlpha;

        var comps = node.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is GroupAlpha g && Runs(g))
            {
                alpha *= g.Alpha;
                blocks &= g.BlocksRaycasts;
            }

        var screenRect = new Rect(world.X * px, world.Y * px, world.Width * px, world.Height * px);
        // What a scroll view has scrolled out of sight is neither drawn nor hit (its children may still show).
        var hidden = clipped && !Overlaps(screenRect, clip);
        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (hidden || comp is not Graphic gr || !Runs(gr)) continue;
            var color = gr.Color.Multiply(node.AnimTint).Fade(alpha);
            if (comp is Image img)
            {
                if (IsPressed(node)) color = color.Multiply(new Color(217, 217, 217));
                Push(new DrawCommand
                {
                    Kind = DrawKind.Image, Layer = layer, Node = node, Image = img, Rect = screenRect, Color = color,
                    Scale = px * scale.Y, Clip = clip, IsClipped = clipped, Raycast = blocks && img.RaycastTarget,
                });
            }
            else if (comp is Label txt)
            {
                txt.Layout(_app.TextMeasurer, rect.Width, rect.Height);
                Push(new DrawCommand
                {
                    Kind = DrawKind.Text, Layer = layer, Node = node, Label = txt, Rect = screenRect, Color = color,
                    Scale = px * scale.Y, Clip = clip, IsClipped = clipped, Raycast = blocks && txt.RaycastTarget,
                });
            }
        }

        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ScrollView sv && Runs(sv))
            {
                clip = clipped ? clip.Intersect(screenRect) : screenRect;
                clipped = true;
            }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], pos, scale, rect, alpha, clip, clipped, blocks, layer, px);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    // The walk only enters active nodes, so the component's own state is all that is left to check.
    private static bool Runs(Components.Component c) => c.Enabled && c.IsCreated && !c.IsDestroyed;

    private static bool IsPressed(Node node)
    {
        var comps = node.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is IPointerTarget { IsPressed: true }) return true;
        return false;
    }

    private void Push(in DrawCommand c)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        _commands[_count++] = c;
    }

    /// <summary>The node of the topmost widget that catches the pointer at <paramref name="screen"/> (pixels), as of the last build.</summary>
    public Node? HitTest(Vector2 screen)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref readonly var c = ref _commands[i];
            if (!c.Raycast || !c.Rect.Contains(screen)) continue;
            if (c.IsClipped && !c.Clip.Contains(screen)) continue;
            return c.Node;
        }
        return null;
    }

    /// <summary>
    /// Where line <paramref name="line"/> of a text command starts: its left edge and its top, in screen pixels
    /// (y up), after the text's alignment in its rectangle.
    /// </summary>
    public Vector2 LineOrigin(in DrawCommand c, int line)
    {
        var t = c.Label!;
        var m = _app.TextMeasurer.ForFace(t.Language, t.Bold);
        var size = t.ComputedFontSize;
        var lineH = m.LineHeight(size) * t.LineSpacing * c.Scale;
        var total = TextLayout.Height(t.Lines.Count, size, t.LineSpacing, m) * c.Scale;
        var width = t.Lines[line].Width * c.Scale;
        var r = c.Rect;
        var col = (int)t.Alignment % 3;
        var row = (int)t.Alignment / 3;
        var x = col switch { 0 => r.X, 1 => r.X + (r.Width - width) / 2, _ => r.XMax - width };
        var top = row switch { 0 => r.YMax, 1 => r.Y + (r.Height + total) / 2, _ => r.Y + total };
        return new Vector2(x, top - line * lineH);
    }
}
