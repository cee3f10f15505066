// What the real-window soak sees of the game from outside: the window's pixels, and whether input changes them.
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;

namespace Zorvel.Soak;

public sealed class WindowLook(PrivateDisplay display)
{
    /// <summary>How a probe ended: the screen settled and an input changed it, or it never settled (it kept drawing).</summary>
    public enum Answer { Acted, KeptDrawing }

    // Tried in order after the quiet, each from the window's centre: swipes act on the board, the Escape key on every
    // other screen (it goes back, or opens or closes the quit dialog), Tab moves the keyboard focus ring.
    private static readonly string[] Inputs =
    [
        "swipe 0 -200", "swipe 0 200", "swipe -200 0", "swipe 200 0", "key Escape", "key Tab",
    ];

    /// <summary>A hash of the window's pixels now; null when the window is gone.</summary>
    public byte[]? Pixels(string window)
    {
        var psi = new ProcessStartInfo("xwd", ["-id", window, "-silent", "-display", display.Name])
            { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var hash = SHA256.HashData(p.StandardOutput.BaseStream);
        p.WaitForExit();
        _ = err.Result;
        return p.ExitCode == 0 ? hash : null;
    }

    /// <summary>
    /// Waits up to <paramref name="quiet"/> for the window to stop changing, then sends the inputs in turn until one
    /// changes it. Throws <see cref="InvalidOperationException"/> when the window is gone or it settled and no input
    /// acts: the game stopped answering.
    /// </summary>
    public Answer Probe(string window, TimeSpan quiet)
    {
        var deadline = DateTime.UtcNow + quiet;
        var last = Pixels(window) ?? throw new InvalidOperationException("the window is gone");
        var settled = false;
        while (DateTime.UtcNow < deadline)
        {
            Thread.Sleep(300);
            var now = Pixels(window) ?? throw new InvalidOperationException("the window is gone");
            if (now.AsSpan().SequenceEqual(last)) { settled = true; break; }
            last = now;
        }
        if (!settled) return Answer.KeptDrawing;

        display.XDo($"getwindowgeometry {window}", out var geometry);
        var (cx, cy) = Centre(geometry);
        foreach (var input in Inputs)
        {
            var parts = input.Split(' ');
            if (parts[0] == "key") display.XDo($"windowfocus {window} key --delay 0 {parts[1]}", out _);
            else
            {
                var dx = int.Parse(parts[1], CultureInfo.InvariantCulture);
                var dy = int.Parse(parts[2], CultureInfo.InvariantCulture);
                display.XDo(string.Create(CultureInfo.InvariantCulture,
                    $"mousemove --window {window} {cx} {cy} mousedown 1 sleep 0.02 mousemove --window {window} {cx + dx / 2} {cy + dy / 2} sleep 0.02 " +
                    $"mousemove --window {window} {cx + dx} {cy + dy} sleep 0.02 mouseup 1"), out _);
            }
            // A changed frame shows within a few frames of the input; on a loaded machine it may take a second or two.
            for (var i = 0; i < 20; i++)
            {
                Thread.Sleep(100);
                var after = Pixels(window) ?? throw new InvalidOperationException($"the window is gone after \"{input}\"");
                if (!after.AsSpan().SequenceEqual(last)) return Answer.Acted;
            }
        }
        throw new InvalidOperationException($"stuck: the window settled and none of {string.Join(", ", Inputs.Select(i => $"\"{i}\""))} changed it");
    }

    private static (int X, int Y) Centre(string geometry)
    {
        // "Geometry: 540x960" among xdotool's lines; the window's own coordinates start at its corner.
        foreach (var line in geometry.Split('\n'))
        {
            var t = line.Trim();
            if (!t.StartsWith("Geometry:", StringComparison.Ordinal)) continue;
            var wh = t["Geometry:".Length..].Trim().Split('x');
            if (wh.Length == 2 && int.TryParse(wh[0], CultureInfo.InvariantCulture, out var w) && int.TryParse(wh[1], CultureInfo.InvariantCulture, out var h))
                return (w / 2, h / 2);
        }
        return (270, 480);
    }
}
