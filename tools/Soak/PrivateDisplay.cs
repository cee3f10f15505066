// An Xvfb server of the soak's own (a free display number), and xdotool commands on it.
using System.Diagnostics;

namespace Zorvel.Soak;

public sealed class PrivateDisplay : IDisposable
{
    private readonly Process _server;

    public PrivateDisplay()
    {
        for (var n = 600 + Random.Shared.Next(300); ; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp")
                { RedirectStandardError = true, RedirectStandardOutput = true })!;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!server.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < deadline) Thread.Sleep(50);
            // The socket may be another server's that took the number a moment earlier: ours must own the lock.
            if (server.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}") || !OwnsLock(n, server))
            {
                if (!server.HasExited) server.Kill();
                server.Dispose();
                continue;
            }
            _server = server;
            Name = $":{n}";
            break;
        }
        // On a loaded machine the socket can be there a moment before the server answers its first client.
        var answering = DateTime.UtcNow.AddSeconds(10);
        while (!XDo("getdisplaygeometry", out _) && DateTime.UtcNow < answering && !_server.HasExited) Thread.Sleep(100);
        XDo("search --maxdepth 0 --name ''", out var root);
        Root = root.Trim().Split('\n')[0];
        if (Root.Length == 0) Root = "0";
    }

    public string Name { get; } = "";

    // An X server writes its process id into /tmp/.X{n}-lock once it holds display n.
    private static bool OwnsLock(int n, Process server)
    {
        for (var i = 0; i < 20 && !server.HasExited; i++)
        {
            try
            {
                if (int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out var pid)) return pid == server.Id;
            }
            catch (IOException)
            {
            }
            Thread.Sleep(50);
        }
        return false;
    }

    /// <summary>The root window, to move the focus away from the game.</summary>
    public string Root { get; }

    /// <summary>The game's window once it shows; throws <see cref="InvalidOperationException"/> when the game ends or never shows one.</summary>
    public string WaitForWindow(Process game, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < deadline)
        {
            if (game.HasExited) throw new InvalidOperationException($"the game exited with code {game.ExitCode} before its window showed");
            if (XDo($"search --onlyvisible --pid {game.Id}", out var ids) && ids.Trim().Length > 0) return ids.Trim().Split('\n')[^1];
            Thread.Sleep(200);
        }
        throw new InvalidOperationException("the game's window did not appear");
    }

    public bool XDo(string args, out string output)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.Environment["DISPLAY"] = Name;
        foreach (var a in args.Split(' ', StringSplitOptions.RemoveEmptyEntries)) psi.ArgumentList.Add(a == "''" ? "" : a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        output += err.Result;
        return p.ExitCode == 0;
    }

    /// <summary>Saves the whole screen as a PNG (needs xwd and netpbm); false when it could not.</summary>
    public bool Screenshot(string png)
    {
        var psi = new ProcessStartInfo("sh", ["-c", $"xwd -root -silent -display {Name} | xwdtopnm 2>/dev/null | pnmtopng > \"$1\"", "sh", png])
            { UseShellExecute = false, RedirectStandardError = true };
        using var p = Process.Start(psi)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0;
    }

    public void Dispose()
    {
        if (!_server.HasExited)
        {
            _server.Kill();
            _server.WaitForExit(5000);
        }
        _server.Dispose();
    }
}
