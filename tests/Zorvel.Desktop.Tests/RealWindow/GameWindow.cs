// The game in a real window on a test's own virtual display: its process, everything it prints, and its window.
using System.Diagnostics;
using System.Text;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class GameWindow : IDisposable
{
    private readonly VirtualDisplay _display;
    private readonly ProcessStartInfo _start;
    private readonly StringBuilder _output = new();
    private string? _window;
    private int _launchedAt; // where the current start's output begins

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
                if (!Refused() || ++restarts > MaxRestarts)
                {
                    throw new InvalidOperationException($"the game ended with exit code {Process.ExitCode} before its window appeared\n{Log}");
                }
                Relaunch(restarts);
            }
            Thread.Sleep(100);
        }
        throw new TimeoutException("no game window within 60 s\n" + Log);
    }

    /// <summary>
    /// Waits for a game started with --frames to end by itself; a start the display refused is made again.
    /// True when it ended in time.
    /// </summary>
    public bool WaitForEnd(TimeSpan limit)
    {
        for (var restarts = 0; ; )
        {
            if (!Process.WaitForExit(limit)) return false;
            Process.WaitForExit();
            if (!Refused() || ++restarts > MaxRestarts) return true;
            Relaunch(restarts);
        }
    }

    // A refusal has been seen to last a second or more on a loaded machine: each try waits longer.
    private const int MaxRestarts = 3;

    private bool Refused()
    {
        if (Process.ExitCode != 1) return false;
        lock (_output) return _output.ToString(_launchedAt, _output.Length - _launchedAt).Contains(DesktopProgram.RefusedByDisplay, StringComparison.Ordinal);
    }

    private void Relaunch(int restart)
    {
        Process.Dispose();
        Thread.Sleep(1000 * restart);
        Process = Launch();
    }

    private Process Launch()
    {
        lock (_output) _launchedAt = _output.Length;
        var game = Process.Start(_start)!;
        game.ErrorDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        game.OutputDataReceived += (_, e) => { lock (_output) _output.AppendLine(e.Data); };
        game.BeginErrorReadLine();
        game.BeginOutputReadLine();
        return game;
    }

    private bool _disposed;

    /// <summary>Ends the game if it still runs; safe to call again (tests end it before removing its data folder).</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!Process.HasExited)
        {
            Process.Kill();
            Process.WaitForExit(5000);
        }
        Process.Dispose();
    }
}
