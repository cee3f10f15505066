// A host without a window for tests: a manual clock, injected input, lookup and clicks by node name.
using System.Numerics;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Widgets;

namespace Zorvel.Engine.Hosting;

/// <summary>
/// Runs an <see cref="App"/> frame by frame under a manual clock. By default it uses in-memory services
/// (<see cref="Prefs"/>, <see cref="Localization"/>, <see cref="Audio"/>, <see cref="Urls"/>, <see cref="Bridge"/>)
/// and rethrows any exception a component or sequence throws, so a test fails at the fault.
/// Pointer positions are screen pixels from the lower-left, y up.
/// </summary>
public sealed class HeadlessHost
{
    private readonly RecordingAudioOutput? _audio;

    /// <param name="prefs">with the default services: the store to use instead of a fresh in-memory one.</param>
    public HeadlessHost(int width = 1080, int height = 1920, AppServices? services = null, ITextMeasurer? measurer = null,
        Services.IPrefStore? prefs = null)
    {
        App? app = null;
        if (services == null)
        {
            prefs ??= Prefs = new MemoryPrefStore();
            Localization = new TableLocalization();
            _audio = new RecordingAudioOutput(() => app?.Time.TimeAsDouble ?? 0);
            Urls = new RecordingUrlOpener();
            Bridge = new RecordingNativeBridge();
            services = new AppServices(prefs, Localization, _audio, Urls, Bridge);
        }
        App = app = new App(services, measurer) { ThrowOnError = true, Random = new Random(1) };
        App.Resize(width, height);
    }

    public App App { get; }

    /// <summary>The in-memory services, when the host made them (null when services, or the store, were passed in).</summary>
    public MemoryPrefStore? Prefs { get; }
    public TableLocalization? Localization { get; }
    public RecordingAudioOutput Audio => _audio ?? throw new InvalidOperationException("the host was given its own audio output");
    public RecordingUrlOpener? Urls { get; }
    public RecordingNativeBridge? Bridge { get; }

    /// <summary>Seconds each <see cref="Step"/> advances game time by.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public InputState Input => App.Input;

    public HeadlessHost Register(IScreenDefinition screen)
    {
        App.Screens.Register(screen);
        return this;
    }

    public HeadlessHost Register(string name, Action<Node> build)
    {
        App.Screens.Register(name, build);
        return this;
    }

    /// <summary>Loads a screen at once; its components are created, and their first frame runs on the next <see cref="Step"/>.</summary>
    public HeadlessHost Load(string screen)
    {
        App.Screens.Load(screen);
        return this;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) App.Frame(FrameTime);
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var end = App.Time.TimeAsDouble + seconds - 1e-6;
        while (App.Time.TimeAsDouble < end) Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; returns false if it still does not after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public Node Find(string name) => App.Require(name);

    public T Get<T>(string nodeName) where T : class => Find(nodeName).Require<T>();

    /// <summary>The centre of a node's drawn rectangle, in screen pixels.</summary>
    public Vector2 ScreenPointOf(Node node) => App.CanvasToScreen(node.WorldRect.Center);

    public Vector2 ScreenPointOf(string name) => ScreenPointOf(Find(name));

    /// <summary>
    /// Presses the primary button at the centre of the named node, steps a frame, releases and steps again.
    /// Returns true when the press reached that node's button or toggle and clicked it; false when something
    /// in front caught it or the widget was not interactable.
    /// </summary>
    public bool Click(string name)
    {
        var node = Find(name);
        var target = node.GetComponent<IPointerTarget>() ??
                     throw new InvalidOperationException($"node \"{name}\" has no button or toggle");
        var clicks = App.Ui.ClickCount;
        Tap(ScreenPointOf(node));
        return App.Ui.ClickCount > clicks && App.Ui.LastClicked == target;
    }

    /// <summary>A press and a release at <paramref name="screen"/>, one frame each.</summary>
    public void Tap(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    public void PointerDown(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Input.PressPrimary();
    }

    public void PointerMove(Vector2 screen) => Input.MoveMouse(screen);

    public void PointerUp(Vector2 screen)
    {
        Input.MoveMouse(screen);
        Input.ReleasePrimary();
    }

    /// <summary>A mouse drag from <paramref name="from"/> to <paramref name="to"/> over <paramref name="steps"/> frames of movement, then a release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    /// <summary>A one-finger drag: began at <paramref name="from"/>, moved over <paramref name="steps"/> frames, ended at <paramref name="to"/>.</summary>
    public void TouchDrag(Vector2 from, Vector2 to, int steps = 6)
    {
        Touch(TouchPhase.Began, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            Touch(TouchPhase.Moved, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Touch(TouchPhase.Ended, to);
        Step();
    }

    /// <summary>Sets the first (only) touch for the next frame.</summary>
    public void Touch(TouchPhase phase, Vector2 screen, int finger = 0) => Input.SetTouch(new Touch(finger, screen, phase));

    /// <summary>Presses and releases a key: down in the next frame, up in the one after.</summary>
    public void PressKey(Key key)
    {
        Input.PressKey(key);
        Step();
        Input.ReleaseKey(key);
        Step();
    }
}
