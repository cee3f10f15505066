// Starts the store-writing helper program and collects the writes it reports as returned.
using System.Diagnostics;
using System.Globalization;

namespace Zorvel.Engine.Tests.Services.Store;

/// <summary>
/// Starts a helper program under the dotnet host, talks to it over redirected standard streams and
/// records each write it reports. Callers construct it, wait for ready, call Go, then either wait
/// for the first write and kill it or wait for its exit, and read the returned writes last. Output
/// arrives on background callbacks, so the write list and the error text have their own locks,
/// while two completion sources wake the waiting test.
/// </summary>
public sealed class StoreChildProcess : IDisposable
{
    private readonly Process process;
    private readonly List<(string Key, int Value)> returned = [];
    /// <summary>
    /// Continuations run asynchronously, so signalling never runs a waiter's code on the callback
    /// that still has output lines to handle.
    /// </summary>
    private readonly TaskCompletionSource ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource firstWrite = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder errors = new();

    public StoreChildProcess(string folder, string prefix, int keys, long writes)
    {
        var child = Path.Combine(AppContext.BaseDirectory, "StoreCrashChild.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The host takes the dll path first and passes the rest to the helper. ArgumentList quotes
        // each item, so a folder name with spaces stays one argument.
        foreach (var arg in new[] { child, folder, prefix, keys.ToString(CultureInfo.InvariantCulture), writes.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(arg);
        }
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => OnLine(e.Data);
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                lock (errors)
                {
                    errors.AppendLine(e.Data);
                }
            }
        };
        process.Start();
        // Both streams are read all the time, because a helper that fills an unread pipe would
        // block.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>Writes whose SetInt had returned, in order. Complete only after the process has exited.</summary>
    public IReadOnlyList<(string Key, int Value)> Returned
    {
        get
        {
            lock (returned)
            {
                // A copy made under the lock lets callers enumerate while further lines arrive.
                return [.. returned];
            }
        }
    }

    public string Errors
    {
        get
        {
            lock (errors)
            {
                return errors.ToString();
            }
        }
    }

    /// <summary>
    /// Only a "ready" line ends the wait early: a helper that dies at start uses up the whole
    /// timeout and gives false.
    /// </summary>
    public bool WaitReady(TimeSpan timeout) => ready.Task.Wait(timeout);

    /// <summary>Lets the helper start writing.</summary>
    public void Go()
    {
        process.StandardInput.WriteLine("go");
        process.StandardInput.Flush();
    }

    public bool WaitFirstWrite(TimeSpan timeout) => firstWrite.Task.Wait(timeout);

    /// <summary>Kills the process without warning (SIGKILL on Unix) and waits until its output is drained.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the store helper did not finish in time");
        }
        // The overload with a timeout can return before the output callbacks have finished; this
        // one also waits for the end of the streams, so Returned is complete.
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.Dispose();
    }

    /// <summary>
    /// Handles one output line; null marks the end of the stream. "ok A_7 12 ." splits into four
    /// parts and records ("A_7", 12), while a cut "ok A_7 1" has three and is dropped, so 12 is not
    /// mistaken for 1.
    /// </summary>
    private void OnLine(string? line)
    {
        if (line is null)
        {
            return;
        }
        if (line == "ready")
        {
            ready.TrySetResult();
            return;
        }
        var parts = line.Split(' ');
        // A line cut short by the kill lacks its closing "." and is not counted.
        if (parts.Length == 4 && parts[0] == "ok" && parts[3] == "." && int.TryParse(parts[2], CultureInfo.InvariantCulture, out var value))
        {
            lock (returned)
            {
                returned.Add((parts[1], value));
            }
            // Signalled after the entry is added, so a caller woken by WaitFirstWrite finds at
            // least one write in Returned.
            firstWrite.TrySetResult();
        }
    }
}
