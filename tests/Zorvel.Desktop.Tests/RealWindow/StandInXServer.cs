// A display in front of a real X server: it passes the first connections through and may turn later ones away, as a busy
// or resetting server does, and it notes when each connection opens and closes.
using System.Net.Sockets;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class StandInXServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string _path;
    private readonly string _lock;
    private readonly string _target;
    private readonly int _passed;
    private readonly List<string> _events = [];
    private int _accepted;

    /// <param name="target">The real server's socket, for example /tmp/.X11-unix/X90.</param>
    /// <param name="passed">How many connections are let through; every later one is closed at once.</param>
    public StandInXServer(string target, int passed)
    {
        _target = target;
        _passed = passed;
        for (var n = 600 + Random.Shared.Next(300); ; n++)
        {
            // The display's lock file, as an X server holds it, keeps test servers started meanwhile off this number.
            var path = $"/tmp/.X11-unix/X{n}";
            var lockFile = $"/tmp/.X{n}-lock";
            if (File.Exists(path)) continue;
            try
            {
                using var held = new FileStream(lockFile, FileMode.CreateNew, FileAccess.Write);
                held.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId,10}\n"));
            }
            catch (IOException)
            {
                continue;
            }
            try
            {
                _listener.Bind(new UnixDomainSocketEndPoint(path));
            }
            catch (SocketException)
            {
                File.Delete(lockFile);
                continue;
            }
            _path = path;
            _lock = lockFile;
            Name = $":{n}";
            break;
        }
        _listener.Listen(16);
        _ = Task.Run(AcceptAll);
    }

    public string Name { get; }

    /// <summary>How many connections were tried on it.</summary>
    public int Accepted => Volatile.Read(ref _accepted);

    /// <summary>"open N" and "close N" for each connection N (counted from 1), in the order they happened.</summary>
    public IReadOnlyList<string> Events
    {
        get
        {
            lock (_events) return [.. _events];
        }
    }

    private void Note(string e)
    {
        lock (_events) _events.Add(e);
    }

    /// <summary>The socket file of a local display name such as ":90" or ":90.0"; null for any other kind.</summary>
    public static string? SocketOf(string display)
    {
        if (!display.StartsWith(':')) return null;
        var number = display[1..].Split('.')[0];
        return int.TryParse(number, out _) ? $"/tmp/.X11-unix/X{number}" : null;
    }

    private async Task AcceptAll()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptAsync();
                var n = Interlocked.Increment(ref _accepted);
                Note($"open {n}");
                if (n > _passed)
                {
                    client.Dispose();
                    Note($"close {n}");
                    continue;
                }
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(_target));
                _ = Pump(client, server, () => Note($"close {n}"));
                _ = Pump(server, client, null);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    private static async Task Pump(Socket from, Socket to, Action? ended)
    {
        var buffer = new byte[64 * 1024];
        try
        {
            int n;
            while ((n = await from.ReceiveAsync(buffer)) > 0) await to.SendAsync(buffer.AsMemory(0, n));
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
        ended?.Invoke();
        from.Dispose();
        to.Dispose();
    }

    public void Dispose()
    {
        _listener.Dispose();
        File.Delete(_path);
        File.Delete(_lock);
    }
}
