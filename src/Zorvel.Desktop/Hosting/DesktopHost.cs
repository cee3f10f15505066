// The desktop window: a resizable portrait window with the reference canvas letterboxed in, running the engine's frames.
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zorvel.Desktop.Drawing;
using Zorvel.Desktop.Measure;
using Zorvel.Desktop.Options;
using Zorvel.Desktop.Fonts;
using Zorvel.Desktop.Platform;
using Zorvel.Engine.Hosting;

namespace Zorvel.Desktop.Hosting;

/// <summary>
/// Opens the window, then drives the app: each frame polls input, runs the engine (which drains native
/// messages first), draws the draw list letterboxed into the window, and handles Alt+Enter / F11 (full
/// screen), minimising or leaving the window (pause) and the game's request to quit. With <c>--frames N</c> it runs N frames of 1/60 s each as fast as it can
/// and exits; <c>--screenshot</c> saves the last one.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>The smallest window, in pixels, that still shows the board's texts readably.</summary>
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    public const string Title = "Zorvel";
    private const float FixedFrame = 1f / 60f;

    private readonly DesktopOptions _options;
    private bool _windowOpen;

    // Listening starts with the host, before the window opens, so that a signal sent while the game is still
    // starting ends it as cleanly as one sent later (the loop then ends before its first frame).
    public DesktopHost(DesktopOptions options)
    {
        _options = options;
        _ending = EndOnSignals();
    }

    private readonly IDisposable _ending;

    /// <summary>The environment variable that makes the loop throw at a frame, so tests can check the crash path.</summary>
    public const string FailAtFrameVariable = "ZORVEL_FAIL_AT_FRAME";

    /// <summary>
    /// The blur a pop-up uses (its size and downsampling), done once on the first frame that has nothing new
    /// to draw, so that the first pop-up does not wait for the renderer to prepare it; null for never.
    /// </summary>
    public (float BlurSize, int Downsample)? WarmUpBlur { get; set; }

    /// <summary>The frame (counted from 1) at which the loop throws <see cref="DeliberateFault"/>; 0 for never.</summary>
    public int FailAtFrame { get; set; }

    /// <summary>Keeps raylib's own log to warnings and errors; its information lines are noise to a player.</summary>
    public static void QuietNativeLog() => NativeLog.Install();

    /// <summary>
    /// Told why, when the window library cannot start inside <see cref="OpenWindow"/>; it must end the process
    /// (raylib cannot be returned to then). Without it the reason goes to the error output and the exit code is 1.
    /// </summary>
    public Action<string>? WindowCannotOpen { get; set; }

    /// <summary>Opens the window; GPU resources (fonts, shaders) can be loaded once this returned.</summary>
    /// <param name="placement">The size and place of the last run's window, used instead of the default size.</param>
    public void OpenWindow(WindowPlacement? placement = null)
    {
        QuietNativeLog();
        if (X11PointerEvents.DisplayProblem() is { } problem) throw new InvalidOperationException($"the window could not be opened ({problem})");
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint;
        // The frame loop paces itself (it sleeps between frames): raylib must not wait as well.
        Raylib.SetTargetFPS(0);
        if (_options.Frames == null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        NativeLog.WindowFailed = WindowCannotOpen ?? (reason =>
        {
            Console.Error.WriteLine($"the window could not be opened ({reason})");
            Environment.Exit(1);
        });
        Raylib.InitWindow(placement?.Width ?? _options.Width, placement?.Height ?? _options.Height, Title);
        NativeLog.WindowFailed = null;
        X11PointerEvents.ReleaseDisplayCheck();
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (is there a display?)");
        _windowOpen = true;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the game's back key
        if (placement != null && placement.TitleVisibleOn(Monitors())) Raylib.SetWindowPosition(placement.X, placement.Y);
    }

    /// <summary>The window's place and size now; null while it fills the screen (the windowed placement is kept then).</summary>
    public WindowPlacement? CurrentPlacement()
    {
        if (!_windowOpen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen() ||
            Raylib.IsWindowMinimized() || Raylib.IsWindowMaximized()) return null;
        var at = Raylib.GetWindowPosition();
        var p = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return p.IsSane ? p : null;
    }

    private static List<(int, int, int, int)> Monitors()
    {
        var list = new List<(int, int, int, int)>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            list.Add(((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    /// <summary>
    /// Runs frames until the window closes, the process is asked to end (SIGTERM, SIGINT) or the frame count is
    /// reached; returns the exit code. Throws <see cref="IOException"/> when the screenshot cannot be written.
    /// In a window of its own (no frame count) the engine runs every frame at the screen's frame rate, but a frame
    /// whose picture equals the last one drawn is not drawn again: an idle board costs its update, not a redraw.
    /// </summary>
    /// <param name="interactive">With <c>--measure</c>: true from the first frame the player can act on; its frame is reported.</param>
    public int Run(App app, FontLibrary fonts, string? assetsFolder, Func<bool>? interactive = null)
    {
        using var renderer = new Renderer(app, fonts, assetsFolder);
        var fixedStep = _options.Frames != null;
        var frames = 0;
        var drawn = 0;
        double firstFrameMs = 0;
        double interactiveMs = 0;
        var interactiveFrame = 0;
        var interactiveGameTime = 0f;
        var work = new FrameStats(_options.Frames ?? 1024);
        var drawnWork = new FrameStats(_options.Frames ?? 1024);
        var update = new FrameStats(_options.Frames ?? 1024);
        var whole = new FrameStats(_options.Frames ?? 1024);
        var bytes = new FrameStats(_options.Frames ?? 1024);
        var slowest = new SlowFrames(_options.Measure ? 3 : 0);
        var warmup = Math.Min(30, (_options.Frames ?? 60) / 2);
        Zorvel.Engine.Geometry.Rect lastViewport = default;
        var shownTitle = "";
        var pacer = new FramePacer();
        bool focused = Raylib.IsWindowFocused();
        var minimized = false;

        app.Clipboard = new RaylibClipboard();
        while (!Raylib.WindowShouldClose() && !_endRequested && !app.QuitRequested)
        {
            var t0 = Stopwatch.GetTimestamp();
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            var delta = pacer.BeginFrame(t0);

            if (Raylib.IsKeyPressed(KeyboardKey.F11) ||
                (Raylib.IsKeyPressed(KeyboardKey.Enter) && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt))))
                Raylib.ToggleBorderlessWindowed();

            var rect = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), app.ReferenceResolution.X, app.ReferenceResolution.Y);
            if (rect != lastViewport)
            {
                app.Resize((int)rect.Width, (int)rect.Height);
                lastViewport = rect;
            }
            var vp = Viewport.Of(rect);
            bool nowMinimized = Raylib.IsWindowMinimized();
            bool nowFocused = Raylib.IsWindowFocused();
            // A window shown again or brought to the front may have lost its pixels: draw it whole.
            if ((minimized && !nowMinimized) || nowFocused != focused || Raylib.IsWindowResized()) renderer.Invalidate();
            minimized = nowMinimized;
            focused = nowFocused;
            // Minimised or in the background is the desktop's paused app; coming back to the window resumes it.
            // A --frames run is a reproducible script: it never waits for the window manager's focus.
            app.SetPaused(!fixedStep && (nowMinimized || !nowFocused));
            app.SetFocused(nowFocused);

            RaylibInput.Poll(app.Input, vp);
            if (RaylibInput.TakeExposed()) renderer.Invalidate();
            app.Services.Audio.Tick();
            if (frames + 1 == FailAtFrame) throw new DeliberateFault(FailAtFrame);
            app.BeginFrame(fixedStep ? FixedFrame : Math.Min(delta, 0.1f));
            app.Update();
            app.Render.Build();
            var tUpdate = Stopwatch.GetTimestamp();

            var last = _options.Frames is { } n && frames + 1 >= n;
            var draw = fixedStep || renderer.HasChanged(vp);
            if (!draw && WarmUpBlur is { } warm)
            {
                renderer.WarmUpBlur(vp, warm.BlurSize, warm.Downsample);
                WarmUpBlur = null;
            }
            if (draw)
            {
                Raylib.BeginDrawing();
                renderer.Draw(vp);
            }
            var t1 = Stopwatch.GetTimestamp();
            if (draw)
            {
                if (last && _options.Screenshot != null) SaveScreenshot(_options.Screenshot);
                Raylib.EndDrawing(); // presents the frame and reads the input that came meanwhile
                drawn++;
            }
            else Raylib.PollInputEvents();
            app.EndFrame();
            frames++;
            if (app.Title != shownTitle)
            {
                shownTitle = app.Title;
                Raylib.SetWindowTitle(shownTitle.Length > 0 ? shownTitle : Title);
            }

            var t2 = Stopwatch.GetTimestamp();
            var a1 = GC.GetAllocatedBytesForCurrentThread();
            if (frames == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            if (_options.Measure && interactiveFrame == 0 && interactive != null && interactive())
            {
                interactiveFrame = frames;
                interactiveGameTime = app.Time.Time;
                interactiveMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            }
            if (frames > warmup)
            {
                work.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                if (draw) drawnWork.Add(Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds);
                update.Add(Stopwatch.GetElapsedTime(t0, tUpdate).TotalMilliseconds);
                whole.Add(Stopwatch.GetElapsedTime(t0, t2).TotalMilliseconds);
                bytes.Add(a1 - a0);
                slowest.Offer(frames, Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds, Stopwatch.GetElapsedTime(t0, tUpdate).TotalMilliseconds,
                    draw, () => app.Title);
            }
            if (last) break;
            if (!fixedStep) pacer.WaitForNextFrame(app.Time.TargetFrameRate, draw);
        }

        if (_options.Measure)
        {
            Console.WriteLine($"startup to first frame: {firstFrameMs:0.0} ms (from process start)");
            if (interactiveFrame > 0)
                Console.WriteLine($"first interactive frame: {interactiveFrame} ({interactiveGameTime:0.00} s of game time), {interactiveMs:0.0} ms from process start");
            else if (interactive != null)
                Console.WriteLine("first interactive frame: not reached within the frames run");
            Console.WriteLine($"frames measured: {work.Count} (after {warmup} warm-up frames) at {lastViewport.Width}x{lastViewport.Height}; drawn {drawn} of {frames}");
            Console.WriteLine($"update+draw per frame: median {work.Median:0.000} ms, p99 {work.P99:0.000} ms, max {work.Max:0.000} ms");
            Console.WriteLine($"  of which engine update and draw list: median {update.Median:0.000} ms, p99 {update.P99:0.000} ms");
            Console.WriteLine($"  slowest: {slowest}");
            Console.WriteLine($"  drawn frames only ({drawnWork.Count}): median {drawnWork.Median:0.000} ms, p99 {drawnWork.P99:0.000} ms");
            Console.WriteLine($"whole frame incl. present: median {whole.Median:0.000} ms, p99 {whole.P99:0.000} ms");
            Console.WriteLine($"managed bytes allocated per frame: median {bytes.Median:0}, max {bytes.Max:0}, total {bytes.Sum:0}");
        }
        return 0;
    }

    private volatile bool _endRequested;

    /// <summary>Ends the frame loop after the current frame on SIGTERM or SIGINT, so a session's end closes the game as its window would.</summary>
    private IDisposable EndOnSignals()
    {
        void End(PosixSignalContext context)
        {
            context.Cancel = true;
            _endRequested = true;
        }
        return new Signals(PosixSignalRegistration.Create(PosixSignal.SIGTERM, End), PosixSignalRegistration.Create(PosixSignal.SIGINT, End));
    }

    private sealed class Signals(params PosixSignalRegistration[] registrations) : IDisposable
    {
        public void Dispose()
        {
            foreach (var r in registrations) r.Dispose();
        }
    }

    /// <summary>Saves the frame being drawn; throws <see cref="IOException"/> naming the file when it cannot be written.</summary>
    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        try
        {
            if (dir != null) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"could not write the screenshot {full}: {e.Message}", e);
        }
        Rlgl.DrawRenderBatchActive(); // raylib batches draws; flush them so the read-back sees the whole frame
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full)) throw new IOException($"could not write the screenshot {full}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose()
    {
        if (_windowOpen) Raylib.CloseWindow();
        _windowOpen = false;
        _ending.Dispose();
    }
}
