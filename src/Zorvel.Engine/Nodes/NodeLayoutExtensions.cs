// Short fluent helpers for screen definitions that lay out nodes in code.
using System.Numerics;

namespace Zorvel.Engine.Nodes;

public static class NodeLayoutExtensions
{
    /// <summary>Fixed size around a point anchor: the pivot at (<paramref name="x"/>, <paramref name="y"/>) from the anchor point.</summary>
    public static Node Place(this Node n, float x, float y, float width, float height)
    {
        n.AnchoredPosition = new Vector2(x, y);
        n.SizeDelta = new Vector2(width, height);
        return n;
    }

    /// <summary>Anchors to a point of the parent (0..1 each), pivot included unless given.</summary>
    public static Node Anchor(this Node n, float ax, float ay, Vector2? pivot = null)
    {
        n.AnchorMin = n.AnchorMax = new Vector2(ax, ay);
        n.Pivot = pivot ?? new Vector2(ax, ay);
        return n;
    }

    /// <summary>Fills the parent, inset by the given margins.</summary>
    public static Node Stretch(this Node n, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        n.AnchorMin = Vector2.Zero;
        n.AnchorMax = Vector2.One;
        n.Pivot = new Vector2(0.5f, 0.5f);
        n.SizeDelta = new Vector2(-(left + right), -(bottom + top));
        n.AnchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        return n;
    }

    public static Node WithPivot(this Node n, float px, float py)
    {
        n.Pivot = new Vector2(px, py);
        return n;
    }

    public static Node Inactive(this Node n)
    {
        n.SetActive(false);
        return n;
    }

    /// <summary>Adds a component and hands it to <paramref name="setup"/>; returns the node for chaining.</summary>
    public static Node With<T>(this Node n, Action<T>? setup = null) where T : Components.Component, new()
    {
        var c = new T();
        setup?.Invoke(c);
        n.AddComponent(c);
        return n;
    }
}
