// A private X server, and the xdotool commands that send real input to a window on it.
using System.Diagnostics;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process xvfb = null!;

    /// <param name="frameBufferFolder">When given, the server keeps its screen as an XWD file there (see <see cref="XvfbScreen"/>).</param>
    public VirtualDisplay(string? frameBufferFolder = null)
    {
        // -noreset, as a desktop session's server behaves: a bare server resets itself whenever its last client leaves
        // (an xdotool probe, say) and turns away whatever connects meanwhile.
        var fbdir = (frameBufferFolder is null ? "" : $" -fbdir \"{frameBufferFolder}\"") + " -noreset";
        // A display number of our own, so parallel tests and runs on one machine do not meet; when two
        // starts pick the same free number at once, the second server exits and we try the next one.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        for (var n = 90 + Random.Shared.Next(400); ; n++)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException("no Xvfb server could be started");
            }
            // A number is taken while a live server holds its lock; a server that was killed leaves its lock
            // and socket behind, and a new server clears those itself.
            if (HeldByLiveServer(n))
            {
                continue;
            }
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp{fbdir}")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            })!;
            // The server is ready once its socket exists; one that lost the number to another exits.
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(50);
            }
            // The socket may be another server's that took the number a moment earlier: ours must own the lock.
            if (server.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}") || !OwnsLock(n, server))
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                continue;
            }
            xvfb = server;
            Name = $":{n}";
            // On a loaded machine the socket can be there a moment before the server answers its first client:
            // wait until it does, so the first program started on it does not find "no X server".
            WaitUntilAnswering(deadline.AddSeconds(10));
            return;
        }
    }

    public string Name { get; } = "";

    private void WaitUntilAnswering(DateTime deadline)
    {
        while (DateTime.UtcNow < deadline && !xvfb.HasExited)
        {
            try
            {
                var probe = new ProcessStartInfo("xdotool", "getdisplaygeometry") { RedirectStandardOutput = true, RedirectStandardError = true };
                probe.Environment["DISPLAY"] = Name;
                using var p = Process.Start(probe)!;
                p.StandardOutput.ReadToEnd();
                p.StandardError.ReadToEnd();
                p.WaitForExit();
                if (p.ExitCode == 0) return;
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return; // no xdotool here: the socket is all there is to go by
            }
            Thread.Sleep(100);
        }
    }

    // An X server writes its process id into /tmp/.X{n}-lock once it holds display n.
    private static bool OwnsLock(int n, Process server)
    {
        for (var i = 0; i < 20 && !server.HasExited; i++)
        {
            try
            {
                if (int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid))
                {
                    return pid == server.Id;
                }
            }
            catch (IOException)
            {
            }
            Thread.Sleep(50);
        }
        return false;
    }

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

    private static bool HeldByLiveServer(int n)
    {
        try
        {
            if (!int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid)) return true;
            using var holder = Process.GetProcessById(pid);
            return !holder.HasExited;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return false; // no lock: a socket left alone there is stale, and the server replaces it
        }
        catch (ArgumentException)
        {
            return false; // the lock's process is gone
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return true;
        }
    }

    // Ended with SIGTERM, the server removes its lock and socket; a killed one leaves them for the next run to step over.
    public void Dispose()
    {
        if (!xvfb.HasExited)
        {
            _ = Terminate(xvfb.Id, 15);
            if (!xvfb.WaitForExit(3000)) xvfb.Kill();
            xvfb.WaitForExit(5000);
        }
        xvfb.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Terminate(int pid, int signal);
}
