// A private X server for one test, and the xdotool commands that send real input to a window on it.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process xvfb;

    public VirtualDisplay()
    {
        // A display number of our own, so parallel runs on one machine do not meet.
        for (var n = 90 + Random.Shared.Next(100); ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock"))
            {
                continue;
            }
            Name = $":{n}";
            break;
        }
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        })!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!TryRun("getmouselocation", out _))
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException($"Xvfb did not come up on {Name}");
            }
            Thread.Sleep(100);
        }
    }

    public string Name { get; } = "";

    /// <summary>Runs xdotool with <paramref name="args"/> on this display; throws when it fails.</summary>
    public string XDo(string args)
    {
        if (!TryRun(args, out var output))
        {
            throw new InvalidOperationException($"xdotool {args} failed: {output}");
        }
        return output;
    }

    public bool TryRun(string args, out string output)
    {
        var psi = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = Name;
        using var p = Process.Start(psi)!;
        output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        if (!p.WaitForExit(20_000))
        {
            p.Kill();
            return false;
        }
        return p.ExitCode == 0;
    }

    public void Dispose()
    {
        if (!xvfb.HasExited)
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb.Dispose();
    }
}
