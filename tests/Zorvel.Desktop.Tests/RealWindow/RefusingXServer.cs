// A display that lets its first connection through to a real X server and refuses every later one, as a busy server sometimes does.
using System.Net.Sockets;

namespace Zorvel.Desktop.Tests.RealWindow;

internal sealed class RefusingXServer : IDisposable
{
    private readonly Socket _listener = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
    private readonly string _path;
    private readonly string _lock;
    private readonly string _target;
    private int _accepted;

    /// <param name="target">The real server's socket, for example /tmp/.X11-unix/X90.</param>
    public RefusingXServer(string target)
    {
        _target = target;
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
                if (Interlocked.Increment(ref _accepted) > 1)
                {
                    client.Dispose();
                    continue;
                }
                var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await server.ConnectAsync(new UnixDomainSocketEndPoint(_target));
                _ = Pump(client, server);
                _ = Pump(server, client);
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
        }
    }

    private static async Task Pump(Socket from, Socket to)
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
