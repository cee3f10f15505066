// The rectangle arithmetic of anchored layout, shared by node properties and tree walks.
using System.Numerics;
using Zorvel.Engine.Geometry;

namespace Zorvel.Engine.Nodes;

internal static class Layout
{
    public static Vector2 Size(Node n, Rect parent)
    {
        var span = parent.Size * (n.AnchorMax - n.AnchorMin);
        return span + n.SizeDelta;
    }

    public static Vector2 LocalPivot(Node n, Rect parent)
    {
        var aMin = parent.Min + parent.Size * n.AnchorMin;
        var aMax = parent.Min + parent.Size * n.AnchorMax;
        return Vector2.Lerp(aMin, aMax, n.Pivot) + n.AnchoredPosition + n.AnimOffset;
    }

    public static Rect LocalRect(Node n, Rect parent)
    {
        var s = Size(n, parent);
        return new Rect(-n.Pivot.X * s.X, -n.Pivot.Y * s.Y, s.X, s.Y);
    }

    /// <summary>A local rectangle around a pivot at <paramref name="pivot"/>, scaled by <paramref name="scale"/>.</summary>
    public static Rect Scaled(Rect local, Vector2 pivot, Vector2 scale)
    {
        var a = pivot + local.Min * scale;
        var b = pivot + local.Max * scale;
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
