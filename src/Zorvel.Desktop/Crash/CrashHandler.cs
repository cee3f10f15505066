// What the program does when an error nobody caught reaches the top: a report, the store saved, a plain message.
using Raylib_cs;

namespace Zorvel.Desktop.Crash;

/// <summary>
/// Installed once at start. <see cref="Handle"/> is called by the frame loop's last catch and, for errors on
/// other threads, by the runtime's unhandled-exception event. It runs at most once.
/// </summary>
public sealed class CrashHandler
{
    private readonly LogTail _tail;
    private readonly Func<string> _folder;
    private int _handled;

    /// <param name="folder">Where reports go: the data folder once it is known.</param>
    public CrashHandler(LogTail tail, Func<string> folder)
    {
        _tail = tail;
        _folder = folder;
    }

    /// <summary>Saves what the store holds in memory before the process ends; set once the store is open.</summary>
    public Func<bool>? SaveProgress { get; set; }

    /// <summary>True while a window is open that can show the message.</summary>
    public bool WindowOpen { get; set; }

    /// <summary>With --frames the message is drawn for one frame, so automated runs end.</summary>
    public bool Unattended { get; set; }

    /// <summary>The report written, once one was.</summary>
    public string? ReportPath { get; private set; }

    public void Install() =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) Handle(ex, onMainThread: false);
        };

    public void Handle(Exception error, bool onMainThread = true)
    {
        if (Interlocked.Exchange(ref _handled, 1) == 1) return;
        ReportPath = CrashReport.Write(_folder(), error, _tail.Snapshot(), DateTime.UtcNow);
        var saved = true;
        try
        {
            saved = SaveProgress?.Invoke() ?? true;
        }
        catch (Exception e)
        {
            saved = false;
            Console.Error.WriteLine($"zorvel: saving progress after the error failed too: {e.Message}");
        }
        var message = CrashReport.Message(ReportPath, saved);
        Console.Error.WriteLine($"zorvel: {message.Replace('\n', ' ')}");
        // Raylib may only be called from the thread that opened the window.
        if (onMainThread && WindowOpen) ShowInWindow(message);
    }

    private void ShowInWindow(string message)
    {
        try
        {
            Raylib.SetTargetFPS(30);
            var lines = message.Split('\n');
            var frames = 0;
            while (!Raylib.WindowShouldClose())
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(245, 241, 232, 255));
                var w = Raylib.GetScreenWidth();
                var size = Math.Clamp(w / 28, 10, 24);
                var y = Raylib.GetScreenHeight() / 3;
                foreach (var line in lines)
                {
                    // A report path may be wider than the window: long lines are shown smaller.
                    var s = size;
                    while (s > 8 && Raylib.MeasureText(line, s) > w - 20) s--;
                    Raylib.DrawText(line, 10, y, s, new Color(60, 52, 45, 255));
                    y += size + size / 2;
                }
                Raylib.DrawText("Close the window or press any key.", 10, y + size, Math.Max(8, size - 4), new Color(120, 110, 100, 255));
                Raylib.EndDrawing();
                frames++;
                if (Unattended || (frames > 15 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left)))) break;
            }
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"zorvel: the error message could not be shown: {e.Message}");
        }
    }
}
