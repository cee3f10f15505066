// Runs the built desktop program as a child process (on the test run's virtual display when there is none), with a time limit.
using System.Diagnostics;
using System.Reflection;

namespace Zorvel.Desktop.Tests.RealWindow;

internal static class DesktopProgram
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>The program built beside this test run, in the desktop project's output.</summary>
    public static string Path
    {
        get
        {
            var config = typeof(DesktopProgram).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration ?? "Debug";
            var root = RepoRoot();
            var exe = OperatingSystem.IsWindows() ? "zorvel.exe" : "zorvel";
            var tfm = new DirectoryInfo(AppContext.BaseDirectory).Name;
            return System.IO.Path.Combine(root, "src", "Zorvel.Desktop", "bin", config, tfm, exe);
        }
    }

    public static Result Run(bool window, TimeSpan limit, params string[] args) => RunAt(Path, window, limit, args);

    /// <summary>Runs a copy of the program at <paramref name="exe"/> (for example beside assets a test has changed).</summary>
    public static Result RunAt(string exe, bool window, TimeSpan limit, params string[] args) => RunWith(exe, window, limit, null, args);

    /// <summary>Like <see cref="RunAt"/>, with extra environment variables for the child (an empty value removes one).</summary>
    public static Result RunWith(string exe, bool window, TimeSpan limit, IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        // The shared virtual display is busy with every parallel test's windows and input: now and then it
        // refuses a connection, which the program reports as it should. That is the display's doing, not the
        // program's, so such a start is tried again.
        for (var attempt = 1; ; attempt++)
        {
            var r = RunOnce(exe, window, limit, env, args);
            if (!window || attempt == 4 || r.ExitCode != 1 || !r.Stderr.Contains(RefusedByDisplay, StringComparison.Ordinal)) return r;
            Thread.Sleep(1000 * attempt); // a refusal has been seen to last a second or more

        }
    }

    /// <summary>What the program says when the display did not take its window connection (a busy X server does that now and then).</summary>
    internal const string RefusedByDisplay = "zorvel: the window could not be opened (X11: Failed to open display";

    private static Result RunOnce(string exe, bool window, TimeSpan limit, IReadOnlyDictionary<string, string>? env, string[] args)
    {
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.FileName = exe;
        psi.WorkingDirectory = System.IO.Path.GetTempPath();
        foreach (var (k, v) in env ?? new Dictionary<string, string>())
        {
            if (v.Length == 0) psi.Environment.Remove(k);
            else psi.Environment[k] = v;
        }
        if (window && (DisplayAccess.HasDisplay || DisplayAccess.Xvfb != null)) psi.Environment["DISPLAY"] = DisplayAccess.DisplayName;
        foreach (var a in args) psi.ArgumentList.Add(a);

        using var p = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {psi.FileName}");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"{exe} {string.Join(' ', args)} did not finish within {limit.TotalSeconds} s");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(System.IO.Path.Combine(d.FullName, "Zorvel.slnx"))) return d.FullName;
        throw new DirectoryNotFoundException("the repository root (Zorvel.slnx) was not found above " + AppContext.BaseDirectory);
    }
}
