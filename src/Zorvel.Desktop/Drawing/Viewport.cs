// Converts the engine's screen pixels (origin lower-left, y up) to window pixels of the letterboxed viewport (top-left, y down).
using System.Numerics;
using Zorvel.Engine.Geometry;

namespace Zorvel.Desktop.Drawing;

public readonly record struct Viewport(float X, float Y, float Width, float Height)
{
    public static Viewport Of(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public Vector2 ToWindow(Vector2 p) => new(X + p.X, Y + Height - p.Y);

    /// <summary>A y-up rectangle as a raylib rectangle (top-left corner, y down).</summary>
    public Raylib_cs.Rectangle ToWindow(Rect r) => new(X + r.X, Y + Height - r.YMax, r.Width, r.Height);

    /// <summary>A window position (y down) as engine screen pixels (y up, relative to the viewport).</summary>
    public Vector2 FromWindow(Vector2 w) => new(w.X - X, Height - (w.Y - Y));
}
