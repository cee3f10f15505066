// A node of a screen's tree: name, parent, children, active flag, layout rectangle and components.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Drawing;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Hosting;

namespace Zorvel.Engine.Nodes;

/// <summary>
/// A node of the tree. Its rectangle is laid out in the parent's rectangle in reference units, y up:
/// the anchors pick a point or a span of the parent (0..1), <see cref="AnchoredPosition"/> moves the pivot
/// from the anchor point and <see cref="SizeDelta"/> is the size beyond the anchor span.
/// A node is live when it hangs under a root of a running <see cref="App"/>; components of a live node are
/// created as soon as they are added.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    public Node(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public int ChildCount => _children.Count;
    public Node GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The running app this node belongs to; null while the node is not live (being built, or destroyed).</summary>
    public App? App { get; private set; }

    public bool IsDestroyed { get; private set; }

    // ---- layout ----
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 SizeDelta { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;

    // ---- channels an animator writes; they add to the authored layout and colours without replacing them ----
    public Vector2 AnimOffset { get; set; }
    public Vector2 AnimScale { get; set; } = Vector2.One;
    public float AnimAlpha { get; set; } = 1f;
    public Color AnimTint { get; set; } = Color.White;

    // ---- hierarchy ----

    /// <summary>Makes a child node; when this node is live, the child is live at once.</summary>
    public Node AddChild(string name)
    {
        var child = new Node(name);
        child.SetParent(this);
        return child;
    }

    /// <summary>
    /// Moves this node under <paramref name="parent"/> as its last child, keeping its local placement
    /// (anchors, anchored position, size and scale are unchanged, so it sits the same way in its new parent).
    /// </summary>
    public void SetParent(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (IsDestroyed || parent.IsDestroyed) throw new InvalidOperationException($"node \"{Name}\" or its new parent was destroyed");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"node \"{Name}\" cannot become a child of itself or of its own descendant");
        if (App != null && parent.App == null)
            throw new InvalidOperationException($"live node \"{Name}\" cannot move under \"{parent.Name}\", which is not part of a running screen");
        if (App != null && parent.App != App)
            throw new InvalidOperationException($"node \"{Name}\" cannot move to another app");

        var wasActive = ActiveInHierarchy;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);

        if (App == null && parent.App != null)
            parent.App.Attach(this); // creates the components of the whole subtree
        else if (App != null && wasActive != ActiveInHierarchy)
            App.OnActiveChanged(this, ActiveInHierarchy);
    }

    /// <summary>Places this node last among its siblings, so it draws on top of them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent._children.Remove(this);
        Parent._children.Add(this);
    }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void SetApp(App? app)
    {
        App = app;
        foreach (var c in _children) c.SetApp(app);
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        App = null;
    }

    /// <summary>Destroys the node with its subtree at once: components are disabled and destroyed, sequences stop.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (App != null) App.DestroyNode(this);
        else
        {
            DetachFromParent();
            DestroyDetached(this);
        }
    }

    private static void DestroyDetached(Node n)
    {
        foreach (var c in n._children) DestroyDetached(c);
        n.IsDestroyed = true;
    }

    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    // ---- active flag ----

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
                if (!n._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Activates or deactivates the node; components under it are enabled or disabled accordingly.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        var now = ActiveInHierarchy;
        if (App != null && was != now) App.OnActiveChanged(this, now);
    }

    // ---- lookup ----

    /// <summary>The descendant at a relative path of child names, such as "MarkedCell/StateMark"; null when absent.</summary>
    public Node? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        // Walks the path's names in place: a lookup allocates nothing.
        var node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0)
        {
            var cut = rest.IndexOf('/');
            var part = cut < 0 ? rest : rest[..cut];
            rest = cut < 0 ? default : rest[(cut + 1)..];
            if (part.IsEmpty) continue;
            Node? next = null;
            var children = node._children;
            for (var i = 0; i < children.Count; i++)
                if (part.SequenceEqual(children[i].Name)) { next = children[i]; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>Like <see cref="Find"/>, but an absent path is an authoring error.</summary>
    public Node Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"node \"{Name}\" has no descendant at \"{path}\"");

    /// <summary>The first node named <paramref name="name"/> in this subtree (this node included), depth first; inactive nodes count.</summary>
    public Node? FindDescendant(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var hit = c.FindDescendant(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The path of names from the root, for messages.</summary>
    public string PathName => Parent == null ? Name : Parent.PathName + "/" + Name;

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds an authored component; on a live node it is created (and enabled) at once.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (IsDestroyed) throw new InvalidOperationException($"node \"{Name}\" was destroyed");
        component.Bind(this);
        _components.Add(component);
        App?.CreateComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>Like <see cref="GetComponent{T}"/>, but a missing component is an authoring error.</summary>
    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"node \"{PathName}\" has no {typeof(T).Name}");

    /// <summary>The first component of type <typeparamref name="T"/> on this node or below, depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var hit = c.GetComponentInChildren<T>();
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this node and below, in tree order.</summary>
    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Collect(list);
        return list;
    }

    /// <summary>Like <see cref="GetComponentsInChildren{T}()"/>, into a list the caller keeps (cleared first), so a repeated look-up allocates nothing.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        Collect(into);
    }

    internal void Collect<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var c in _children) c.Collect(into);
    }

    internal void RemoveComponent(Component c) => _components.Remove(c);

    // ---- geometry (reference units, y up) ----

    /// <summary>The node's size: the anchor span of the parent plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => Layout.Size(this, ParentRect);

    /// <summary>The local rectangle around the pivot: x and y of the lower-left corner relative to the pivot, width and height.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    /// <summary>The pivot's position in the parent's local space (around the parent's pivot), animation offset included.</summary>
    public Vector2 LocalPosition
    {
        get => Layout.LocalPivot(this, ParentRect);
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>The product of the scales from the root down to this node, animation scales included.</summary>
    public Vector2 WorldScale
    {
        get
        {
            var s = LocalScale * AnimScale;
            return Parent == null ? s : Parent.WorldScale * s;
        }
    }

    /// <summary>The pivot's position in canvas space (reference units from the lower-left of the canvas).</summary>
    public Vector2 Position
    {
        get => Parent == null ? LocalPosition : Parent.Position + Parent.WorldScale * LocalPosition;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var ps = Parent.WorldScale;
            var local = (value - Parent.Position) / new Vector2(ps.X == 0 ? 1 : ps.X, ps.Y == 0 ? 1 : ps.Y);
            LocalPosition = local;
        }
    }

    /// <summary>The drawn rectangle in canvas space, scale and animation included.</summary>
    public Rect WorldRect
    {
        get
        {
            var r = Rect;
            var s = WorldScale;
            var p = Position;
            return Layout.Scaled(r, p, s);
        }
    }

    public override string ToString() => $"Node \"{PathName}\"";
}
