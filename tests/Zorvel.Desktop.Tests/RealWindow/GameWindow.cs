// The game in a real window on a test's own virtual display: its process, everything it prints, and its window.
using System.Diagnostics;
using System.Text;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class GameWindow : IDisposable
{
    // What the program says when the display did not take its window connection (a busy X server does that now and then).
    private const string RefusedByDisplay = "zorvel: the window could not be opened (X11: Failed to open display";

    private readonly VirtualDisplay _display;
    private readonly ProcessStartInfo _start;
    private readonly StringBuilder _output = new();
    private string? _window;

    private GameWindow(VirtualDisplay display, ProcessStartInfo start)
    {
        _display = display;
        _start = start;
        Process = Launch();
    }

    /// <summary>Starts the game built beside the tests with <paramref name="args"/> on <paramref name="display"/>.</summary>
    /// <param name="debugLog">Also print the debug lines (the SDK's calls among them), for tests that wait for them.</param>
    public static GameWindow Start(VirtualDisplay display, IEnumerable<string> args, bool debugLog = false)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "zorvel.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display.Name;
        if (debugLog) psi.Environment["ZORVEL_DEBUG_LOG"] = "1";
        return new GameWindow(display, psi);
    }

    public Process Process { get; private set; }

    /// <summary>Everything the game printed so far, headed for an assertion's message.</summary>
    public string Log
    {
        get
        {
            lock (_output) return "game output:\n" + _output;
        }
    }

    /// <summary>The window's id once it is there. A start whose window connection the display refused is made again.</summary>
    public string Window => _window ??= FindWindow();

    private string FindWindow()
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        var restarts = 0;
        while (DateTime.UtcNow < deadline)
        {
            if (_display.TryRun("search --name Zorvel", out var found) &&
                found.Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var first, ..])
            {
                return first.Trim();
            }
            if (Process.HasExited)
            {
                Process.WaitForExit(); // the last of its output is read
                if (Process.ExitCode != 1 || !Log.Contains(RefusedByDisplay, StringComparison.Ordinal) || ++restarts > 2)
                {
                    throw new InvalidOperationException($"the game ended with exit code {Process.ExitCode} before its window appeared\n{Log}");
                }
                Process.Dispose();
                Process = Launch();
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("no game window within 60 s\n" + Log);
    }

    private Process Launch()
    {
        var game = Process.Start(_start)!;
        game.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;
    }

    public void Dispose()
    {
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit(5000);
        }
        Process.Dispose();
    }
}
