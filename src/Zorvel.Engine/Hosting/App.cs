// The running engine: node roots, component lifecycle, the frame's phases, time, input, screens and services.
using System.Buffers;
using System.Numerics;
using Zorvel.Engine.Audio;
using Zorvel.Engine.Components;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Rendering;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Sequences;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Time;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Hosting;

/// <summary>
/// One running game. A host drives it frame by frame: <see cref="BeginFrame"/> (time, input, native messages,
/// background builds), <see cref="Update"/> (widget input, first frames, every-frame callbacks, sequences,
/// animators, screen activation), drawing of <see cref="Render"/>, then <see cref="EndFrame"/>
/// (end-of-frame waits, the frame's store writes). Everything runs on the one thread that calls these.
/// </summary>
public sealed class App
{
    private readonly List<Component> _updaters = [];
    private readonly List<Component> _lateUpdaters = [];
    private readonly List<Component> _all = [];
    private List<Component> _toStart = [];
    private List<Component> _toStartNext = [];
    private readonly Node _persistentRoot;
    private Node _screenRoot;
    private bool _anyDestroyed;

    /// <param name="messages">The queue the native bridge posts its answers to; a fresh one when not given.</param>
    public App(AppServices services, ITextMeasurer? textMeasurer = null, NativeMessageQueue? messages = null)
    {
        NativeMessages = messages ?? new NativeMessageQueue();
        Services = services ?? throw new ArgumentNullException(nameof(services));
        TextMeasurer = textMeasurer ?? new FixedAdvanceMeasurer();
        Log = new DebugLog(() => Time.FrameCount);
        Sequences = new SequenceRunner(this);
        Screens = new ScreenManager(this);
        Audio = new AudioSystem(this);
        Ui = new UiInput(this);
        Render = new RenderList(this);
        _persistentRoot = NewRoot("(persistent)");
        _persistentRoot.SetApp(this);
        _screenRoot = NewRoot("(no screen)");
        _screenRoot.SetApp(this);
        // As a platform activity does when it starts: the running app's bridge is the current activity.
        NativePlayer.SetCurrentActivity(services.Bridge);
    }

    public AppServices Services { get; }
    public FrameClock Time { get; } = new();
    public InputState Input { get; } = new();
    public DebugLog Log { get; }
    public SequenceRunner Sequences { get; }
    public ScreenManager Screens { get; }
    public AudioSystem Audio { get; }
    public NativeMessageQueue NativeMessages { get; }
    private readonly NativeMessageDelivery _delivery = new();
    public UiInput Ui { get; }
    public RenderList Render { get; }
    public ITextMeasurer TextMeasurer { get; set; }

    /// <summary>The game's one random number generator; hosts may seed it for reproducible runs.</summary>
    public Random Random { get; set; } = new();

    /// <summary>When true, an exception thrown by a component or sequence is rethrown after being logged (tests); otherwise it is only logged.</summary>
    public bool ThrowOnError { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>Whether the app's window has the input focus; a host that knows sets it every frame.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>What the window title should say beyond the game's name; empty shows the name alone. Cleared at every screen change.</summary>
    public string Title { get; set; } = "";

    /// <summary>The system clipboard; an in-memory one until a host sets the platform's.</summary>
    public Services.IClipboard Clipboard { get; set; } = new Services.MemoryClipboard();

    /// <summary>True once the game asked to close; a windowed host ends its loop at the end of that frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to close the game at the end of the frame. Progress is already saved: the store writes as it goes.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Log.Info("quit requested");
    }

    internal bool InFrame { get; private set; }

    // ---- screen and canvas size ----

    /// <summary>The screen in pixels: the area the reference canvas is fitted to.</summary>
    public int ScreenWidth { get; private set; } = 1080;
    public int ScreenHeight { get; private set; } = 1920;

    /// <summary>The canvas scaler's reference resolution, in reference units.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 fits the reference width to the screen, 1 the height, between blends them (as a canvas scaler does).</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var lw = MathF.Log2(ScreenWidth / ReferenceResolution.X);
            var lh = MathF.Log2(ScreenHeight / ReferenceResolution.Y);
            return MathF.Pow(2, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas size in reference units.</summary>
    public Vector2 CanvasSize => new Vector2(ScreenWidth, ScreenHeight) / ScaleFactor;

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"screen size must be positive, got {width}×{height}");
        ScreenWidth = width;
        ScreenHeight = height;
        SizeRoot(_screenRoot);
        SizeRoot(_persistentRoot);
    }

    /// <summary>Converts a screen pixel position to canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    // ---- roots and lookup ----

    /// <summary>The root of the active screen.</summary>
    public Node ScreenRoot => _screenRoot;

    /// <summary>The root of nodes that survive screen loads.</summary>
    public Node PersistentRoot => _persistentRoot;

    internal Node NewRoot(string name)
    {
        var root = new Node(name);
        SizeRoot(root);
        return root;
    }

    private void SizeRoot(Node root)
    {
        root.AnchorMin = root.AnchorMax = Vector2.Zero;
        root.Pivot = Vector2.Zero;
        root.AnchoredPosition = Vector2.Zero;
        root.SizeDelta = CanvasSize;
    }

    /// <summary>The first node named <paramref name="name"/> in the running screens (the active screen, then surviving nodes), inactive ones included.</summary>
    public Node? Find(string name) => FindIn(_screenRoot, name) ?? FindIn(_persistentRoot, name);

    /// <summary>Like <see cref="Find"/>, but a missing node is an authoring error.</summary>
    public Node Require(string name) =>
        Find(name) ?? throw new InvalidOperationException($"no node named \"{name}\" in screen \"{Screens.ActiveScreenName}\"");

    private static Node? FindIn(Node root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var hit = root.GetChild(i).FindDescendant(name);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the running screens, inactive nodes included, in tree order.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var list = new List<T>();
        _screenRoot.Collect(list);
        _persistentRoot.Collect(list);
        return list;
    }

    /// <summary>Like <see cref="FindAll{T}()"/>, into a list the caller keeps (cleared first), so a repeated look-up allocates nothing.</summary>
    public void FindAll<T>(List<T> into) where T : class
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        _screenRoot.Collect(into);
        _persistentRoot.Collect(into);
    }

    public T? FindFirst<T>() where T : class
    {
        var all = FindAll<T>();
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>Moves <paramref name="node"/> to the surviving root, so screen loads do not destroy it.</summary>
    public void KeepAcrossLoads(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.App != this) throw new InvalidOperationException($"{node} is not live in this app");
        if (IsUnder(node, _persistentRoot)) return;
        node.SetParent(_persistentRoot);
    }

    public bool SurvivesLoads(Node node) => IsUnder(node, _persistentRoot);

    private static bool IsUnder(Node node, Node root)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n == root) return true;
        return false;
    }

    internal void ReplaceScreen(Node newRoot)
    {
        var old = _screenRoot;
        Ui.Reset();
        Title = "";
        DestroyNode(old);
        SizeRoot(newRoot);
        _screenRoot = newRoot;
        Time.MarkScreenLoaded();
        Attach(newRoot);
    }

    // ---- frame ----

    public void BeginFrame(float deltaTime)
    {
        if (InFrame) throw new InvalidOperationException("BeginFrame called twice without EndFrame");
        InFrame = true;
        // A paused app's game time stands still, so its timers, sequences and animators wait where they are.
        Time.BeginFrame(IsPaused ? 0f : deltaTime);
        Input.Latch();
        _delivery.Drain(this, NativeMessages);
        Screens.BuildPending();
    }

    public void Update()
    {
        if (!InFrame) throw new InvalidOperationException("Update called outside a frame");
        Ui.Process();

        (_toStart, _toStartNext) = (_toStartNext, _toStart);
        foreach (var c in _toStart)
        {
            if (c.IsDestroyed || c.IsStarted) continue;
            if (!c.IsLive)
            {
                _toStartNext.Add(c); // starts when it is next enabled
                continue;
            }
            c.IsStarted = true;
            Call(c, Callback.Start);
        }
        _toStart.Clear();

        var n = _updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c.IsLive && c.IsStarted && !c.IsDestroyed) Call(c, Callback.Update);
        }

        Sequences.ResumeFramePass();

        n = _lateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c.IsLive && c.IsStarted && !c.IsDestroyed) Call(c, Callback.LateUpdate);
        }

        Screens.ActivateAllowed();
    }

    public void EndFrame()
    {
        if (!InFrame) throw new InvalidOperationException("EndFrame called outside a frame");
        Sequences.ResumeEndOfFrame();
        // Everything the frame wrote to the store goes to disk together.
        Services.Prefs.CommitFrame();
        InFrame = false;
        if (_anyDestroyed)
        {
            _updaters.RemoveAll(static c => c.IsDestroyed);
            _lateUpdaters.RemoveAll(static c => c.IsDestroyed);
            _all.RemoveAll(static c => c.IsDestroyed);
            _anyDestroyed = false;
        }
    }

    /// <summary>One whole frame without drawing (the headless host's frame).</summary>
    public void Frame(float deltaTime)
    {
        BeginFrame(deltaTime);
        try
        {
            Update();
            Render.Build();
            EndFrame();
        }
        finally
        {
            // A fault rethrown for a test leaves the frame closed, so the next frame can run.
            InFrame = false;
        }
    }

    /// <summary>
    /// Pauses or resumes the app (the window was minimised or left): game time stops while paused, playing
    /// sounds are held, and every running component is told.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Services.Audio.SetPaused(paused);
        foreach (var c in _all.ToArray())
            if (!c.IsDestroyed && c.Node.ActiveInHierarchy) Call(c, paused ? Callback.Pause : Callback.Resume);
    }

    /// <summary>Tells every running component that the window lost or regained the input focus.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        foreach (var c in _all.ToArray())
            if (!c.IsDestroyed && c.Node.ActiveInHierarchy) Call(c, focused ? Callback.Focus : Callback.Blur);
    }

    // ---- lifecycle ----

    internal void Attach(Node subtreeRoot)
    {
        subtreeRoot.SetApp(this);
        var comps = new List<Component>();
        subtreeRoot.Collect(comps);
        foreach (var c in comps) CreateComponent(c);
    }

    internal void CreateComponent(Component c)
    {
        if (c.IsCreated || c.IsDestroyed) return;
        c.IsCreated = true;
        _all.Add(c);
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) _updaters.Add(c);
        if (info.HasLateUpdate) _lateUpdaters.Add(c);
        _toStartNext.Add(c);
        Call(c, Callback.Awake);
        if (!c.IsDestroyed) RefreshLive(c);
    }

    internal void RefreshLive(Component c)
    {
        var should = c.IsActiveAndEnabled;
        if (should == c.IsLive) return;
        c.IsLive = should;
        Call(c, should ? Callback.OnEnable : Callback.OnDisable);
    }

    internal void OnActiveChanged(Node node, bool nowActive)
    {
        Walk(node, nowActive);
        if (!nowActive) Sequences.StopInactive();
    }

    private void Walk(Node node, bool nowActive)
    {
        // Over copies, since callbacks may add or remove components and children; the copies are rented, not made.
        var comps = Snapshot(node.ComponentList);
        try
        {
            foreach (var c in comps.Span) RefreshLive(c);
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(comps.Array, clearArray: true);
        }
        var children = Snapshot(node.ChildList);
        try
        {
            foreach (var child in children.Span)
                if (child.ActiveSelf) Walk(child, nowActive);
        }
        finally
        {
            ArrayPool<Node>.Shared.Return(children.Array, clearArray: true);
        }
    }

    private readonly record struct Rented<T>(T[] Array, int Count)
    {
        public ReadOnlySpan<T> Span => Array.AsSpan(0, Count);
    }

    private static Rented<T> Snapshot<T>(List<T> list)
    {
        var a = ArrayPool<T>.Shared.Rent(Math.Max(1, list.Count));
        list.CopyTo(a);
        return new Rented<T>(a, list.Count);
    }

    internal void DestroyNode(Node node)
    {
        var comps = new List<Component>();
        node.Collect(comps);
        foreach (var c in comps)
            if (c.IsLive)
            {
                c.IsLive = false;
                Call(c, Callback.OnDisable);
            }
        foreach (var c in comps) DestroyComponentCore(c);
        node.DetachFromParent();
        MarkDestroyed(node);
    }

    private static void MarkDestroyed(Node n)
    {
        foreach (var c in n.ChildList) MarkDestroyed(c);
        n.MarkDestroyed();
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsLive)
        {
            c.IsLive = false;
            Call(c, Callback.OnDisable);
        }
        DestroyComponentCore(c);
        c.Node.RemoveComponent(c);
    }

    private void DestroyComponentCore(Component c)
    {
        if (c.IsDestroyed) return;
        Sequences.StopAll(c);
        c.IsDestroyed = true;
        _anyDestroyed = true;
        if (c.IsCreated) Call(c, Callback.OnDestroy);
    }

    // ---- error handling ----

    private enum Callback { Awake, OnEnable, Start, Update, LateUpdate, OnDisable, OnDestroy, Pause, Resume, Focus, Blur }

    private void Call(Component c, Callback which)
    {
        try
        {
            switch (which)
            {
                case Callback.Awake: c.Awake(); break;
                case Callback.OnEnable: c.OnEnable(); break;
                case Callback.Start: c.Start(); break;
                case Callback.Update: c.Update(); break;
                case Callback.LateUpdate: c.LateUpdate(); break;
                case Callback.OnDisable: c.OnDisable(); break;
                case Callback.OnDestroy: c.OnDestroy(); break;
                case Callback.Pause: c.OnApplicationPause(true); break;
                case Callback.Resume: c.OnApplicationPause(false); break;
                case Callback.Focus: c.OnApplicationFocus(true); break;
                case Callback.Blur: c.OnApplicationFocus(false); break;
            }
        }
        catch (Exception ex)
        {
            ReportError(ex, $"{which} of {c}");
        }
    }

    /// <summary>Writes a failure to the debug log; rethrows it when <see cref="ThrowOnError"/> is set.</summary>
    public void ReportError(Exception ex, string context)
    {
        Log.Error($"{context} failed: {ex}");
        if (ThrowOnError) throw new InvalidOperationException($"{context} failed: {ex.Message}", ex);
    }
}
