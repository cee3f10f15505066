// The soak in a real window: the built desktop program on a private Xvfb, driven by xdotool in batches of events,
// watched for an exit, an error line, a crash report, and its resident memory.
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Zorvel.Engine.Services.Store;

namespace Zorvel.Soak;

public static class WindowSoak
{
    public sealed record Result(long Events, double Seconds, int ErrorLines, long RssStartKiB, long RssEndKiB, long RssPeakKiB, string? Failure)
    {
        /// <summary>Quiet probes where an input changed the settled window, and where it never settled (it kept drawing).</summary>
        public (int Acted, int KeptDrawing) Probes { get; init; }

        /// <summary>Levels the store file called cleared by the end (none may be lost on the way).</summary>
        public int StoreCleared { get; init; }

        public string Summary =>
            $"events {Events} in {Seconds:0.0} s = {(Seconds > 0 ? Events / Seconds : 0):0} events/s; error lines {ErrorLines}; " +
            $"quiet probes: input acted {Probes.Acted}, kept drawing {Probes.KeptDrawing}; levels cleared in the store {StoreCleared}; " +
            $"RSS start {RssStartKiB} KiB, end {RssEndKiB} KiB, peak {RssPeakKiB} KiB; " + (Failure == null ? "every check held" : $"FAILED: {Failure}");
    }

    private const int Batch = 40;

    /// <summary>Events between the quiet probes (ten seconds at most for the window to settle, then an input must change it).</summary>
    public const int ProbeEvery = 1000;

    public static string DefaultProgram()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Zorvel.slnx"))) continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var exe = Path.Combine(d.FullName, "src", "Zorvel.Desktop", "bin", config, "net10.0", "zorvel");
                if (File.Exists(exe)) return exe;
            }
        }
        throw new FileNotFoundException("no built desktop program; build src/Zorvel.Desktop or pass --program");
    }

    /// <param name="shots">A folder for a screenshot every 2,000 events, to look at what the input reached; null for none.</param>
    public static Result Run(string program, int seed, long events, Action<string> progress, string? shots = null)
    {
        var data = Directory.CreateTempSubdirectory("zorvel-window-soak-").FullName;
        using var display = new PrivateDisplay();
        var errors = new List<string>();
        Process Launch()
        {
            var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            psi.Environment["DISPLAY"] = display.Name;
            foreach (var a in new[] { "--data-dir", data }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.ErrorDataReceived += (_, e) =>
            {
                if (e.Data is { } line && IsErrorLine(line)) lock (errors) errors.Add(line);
            };
            p.BeginErrorReadLine();
            _ = p.StandardOutput.ReadToEndAsync();
            return p;
        }
        var game = Launch();
        var look = new WindowLook(display);
        var storeWatch = new StoreWatch(data);
        int acted = 0, keptDrawing = 0;

        var watch = Stopwatch.StartNew();
        string window;
        try
        {
            window = display.WaitForWindow(game, TimeSpan.FromSeconds(60));
        }
        catch (InvalidOperationException e)
        {
            lock (errors) return new Result(0, watch.Elapsed.TotalSeconds, errors.Count, 0, 0, 0, $"seed {seed}: {e.Message}: {string.Join(" / ", errors)}");
        }
        Thread.Sleep(1500);
        var rssStart = ProcessMemory.RssKiB(game.Id);
        long rssPeak = rssStart, rssEnd = rssStart;
        var quits = 0;
        var random = new Random(seed);
        var (w, h) = (540, 960);
        long sent = 0;
        string? failure = null;
        try
        {
            while (sent < events)
            {
                var cmd = new StringBuilder();
                var n = (int)Math.Min(Batch, events - sent);
                for (var i = 0; i < n; i++) AppendEvent(cmd, random, window, display.Root, ref w, ref h);
                // The window goes before the process ends: a quit mid-batch shows first as a missing window.
                if (!display.XDo(cmd.ToString(), out var output) && output.Contains("BadWindow") && !game.WaitForExit(5000))
                    throw new InvalidOperationException($"xdotool: {output.Trim()}");
                sent += n;
                // Read between writes or during one, the store is whole: the game replaces the file in one step.
                storeWatch.Check($"after event {sent}");
                if (game.HasExited)
                {
                    // The stream may quit the game as a player does (the quit dialog from the title): exit 0 with
                    // no crash report. It is started again on the same data folder, as a player would.
                    if (game.ExitCode != 0 || Directory.GetFiles(data, "crash-*.txt").Length > 0)
                        throw new InvalidOperationException($"the game exited with code {game.ExitCode} after event {sent}");
                    quits++;
                    game.Dispose();
                    game = Launch();
                    window = display.WaitForWindow(game, TimeSpan.FromSeconds(60));
                    Thread.Sleep(1000);
                    continue;
                }
                rssEnd = ProcessMemory.RssKiB(game.Id);
                rssPeak = Math.Max(rssPeak, rssEnd);
                lock (errors)
                    if (errors.Count > 0) throw new InvalidOperationException($"the game logged an error by event {sent}: {errors[0]}");
                if (sent % ProbeEvery < Batch && !game.HasExited)
                {
                    try
                    {
                        if (look.Probe(window, TimeSpan.FromSeconds(10)) == WindowLook.Answer.Acted) acted++;
                        else keptDrawing++;
                    }
                    catch (InvalidOperationException) when (game.WaitForExit(5000) && game.ExitCode == 0)
                    {
                        // The probe's own input quit the game as a player would: it is started again after the next batch.
                        acted++;
                    }
                }
                if (sent % 2000 < Batch)
                {
                    progress($"{sent} events, {watch.Elapsed.TotalSeconds:0} s, RSS {rssEnd} KiB");
                    if (shots != null) display.Screenshot(Path.Combine(shots, $"window-soak-{sent:D6}.png"));
                }
            }
            // The game must still be there after the stream, and answer.
            Thread.Sleep(2000);
            if (game.HasExited) throw new InvalidOperationException($"the game exited with code {game.ExitCode} after the last event");
            if (look.Probe(window, TimeSpan.FromSeconds(10)) == WindowLook.Answer.Acted) acted++;
            else keptDrawing++;
            rssPeak = Math.Max(rssPeak, ProcessMemory.PeakRssKiB(game.Id));
        }
        catch (Exception e) when (e is InvalidOperationException or IOException)
        {
            failure = $"seed {seed}, near event {sent}: {e.Message}";
        }
        var seconds = watch.Elapsed.TotalSeconds;
        if (!game.HasExited)
        {
            game.Kill();
            game.WaitForExit(10_000);
        }
        var crash = Directory.GetFiles(data, "crash-*.txt");
        var bad = Directory.GetFiles(data, "prefs.bad-*");
        if (failure == null && crash.Length > 0) failure = $"seed {seed}: a crash report was written: {crash[0]}";
        if (failure == null && bad.Length > 0) failure = $"seed {seed}: the store was set aside as unusable: {bad[0]}";
        if (failure == null)
        {
            try { storeWatch.Check("after the game was stopped"); }
            catch (InvalidOperationException e) { failure = $"seed {seed}: {e.Message}"; }
        }
        if (failure == null)
        {
            // The store the game left is one the next start reads whole.
            using var store = new FilePrefStore(data, _ => { });
            if (Directory.GetFiles(data, "prefs.bad-*").Length > 0) failure = $"seed {seed}: the store left behind could not be read";
        }
        int errorCount;
        lock (errors) errorCount = errors.Count;
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        progress($"the stream quit the game {quits} times; it was started again each time");
        game.Dispose();
        return new Result(sent, seconds, errorCount, rssStart, rssEnd, rssPeak, failure) { Probes = (acted, keptDrawing), StoreCleared = storeWatch.Cleared };
    }

    // The program's log writes warnings and errors to standard error; a fault caught by the engine is logged with its exception.
    private static bool IsErrorLine(string line) =>
        line.Contains("Exception", StringComparison.Ordinal) || line.Contains("Unhandled", StringComparison.Ordinal) ||
        line.StartsWith("zorvel: ", StringComparison.Ordinal);

    private static readonly string[] GameKeys =
        ["Up", "Down", "Left", "Right", "w", "a", "s", "d", "z", "r", "p", "n", "Return", "Escape", "BackSpace", "space", "Tab", "F1"];

    private static readonly string[] Modifiers = ["ctrl", "shift", "alt"];

    private static void AppendEvent(StringBuilder cmd, Random random, string window, string root, ref int w, ref int h)
    {
        string P(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"mousemove --window {window} {x} {y} ");
        var x0 = random.Next(w);
        var y0 = random.Next(h);
        switch (random.Next(100))
        {
            case < 22:
                cmd.Append("key --delay 0 ").Append(GameKeys[random.Next(GameKeys.Length)]).Append(' ');
                break;
            case < 28:
                cmd.Append("key --delay 0 ").Append(Modifiers[random.Next(Modifiers.Length)]).Append('+')
                   .Append(random.Next(2) == 0 ? ((char)('a' + random.Next(26))).ToString() : GameKeys[random.Next(GameKeys.Length)]).Append(' ');
                break;
            case < 34:
                cmd.Append("key --delay 0 ").Append((char)('a' + random.Next(26))).Append(' ');
                break;
            case < 48:
                // Held a few frames; xdotool's own click waits 100 ms, longer than a player's.
                cmd.Append(P(x0, y0)).Append("mousedown 1 sleep ").Append((random.Next(1, 8) / 100.0).ToString(CultureInfo.InvariantCulture)).Append(" mouseup 1 ");
                break;
            case < 56:
                // Down and up with no pause: the quickest click a mouse makes.
                cmd.Append(P(x0, y0)).Append("mousedown 1 mouseup 1 ");
                break;
            case < 78:
            {
                var len = random.Next(4) switch { 0 => random.Next(0, 20), 1 => random.Next(20, 80), 2 => random.Next(80, 300), _ => random.Next(300, 1200) };
                var angle = random.NextDouble() * Math.Tau;
                var steps = random.Next(1, 8);
                cmd.Append(P(x0, y0)).Append("mousedown 1 ");
                for (var s = 1; s <= steps; s++)
                    cmd.Append(P(x0 + (int)(Math.Cos(angle) * len * s / steps), y0 + (int)(Math.Sin(angle) * len * s / steps))).Append("sleep 0.008 ");
                cmd.Append("mouseup 1 ");
                break;
            }
            case < 83:
                cmd.Append(P(x0, y0)).Append("click --delay 0 ").Append(random.Next(2) == 0 ? 4 : 5).Append(' ');
                break;
            case < 85:
                w = random.Next(200, 1000);
                h = random.Next(340, 1000);
                cmd.Append(string.Create(CultureInfo.InvariantCulture, $"windowsize {window} {w} {h} sleep 0.05 "));
                break;
            case < 87:
                cmd.Append($"windowfocus {root} sleep {(random.Next(1, 30) / 100.0).ToString(CultureInfo.InvariantCulture)} windowfocus {window} ");
                break;
            case < 90:
            {
                // Typing, as into the gift dialog's code field.
                var text = new string(Enumerable.Range(0, random.Next(1, 12)).Select(_ => (char)(random.Next(3) == 0 ? '0' + random.Next(10) : 'a' + random.Next(26))).ToArray());
                cmd.Append("type --delay 1 ").Append(text).Append(' ');
                break;
            }
            default:
                cmd.Append("sleep ").Append((random.Next(2, 30) / 100.0).ToString(CultureInfo.InvariantCulture)).Append(' ');
                break;
        }
    }
}
