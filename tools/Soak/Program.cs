// The soak: seeded random input to the whole game, headless or in a real window, checking after every event that
// nothing crashed, the board follows the rules, the store holds what was cleared, and nothing is stuck or leaking.
using System.Globalization;
using Zorvel.Soak;

// Parses the options, then takes one of three paths: inspecting one event, driving a real window,
// or the headless run with its memory report. Inspection is tested first, so it wins over
// --window. The exit code is 0 when the run held, 1 when it reported a failure and 2 for an
// unknown option or too few events. The seed is random unless --seed replaces it, which is why it
// is printed.
var seed = Random.Shared.Next(1, int.MaxValue);
long events = 100_000;
var window = false;
string? program = null;
string? shots = null;
long? inspect = null;
for (var i = 0; i < args.Length; i++)
{
    // Moves i onto the value, so the loop does not read it as an option. When none is left i stays
    // put, and the message names the option itself.
    string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
    switch (args[i])
    {
        case "--seed": seed = int.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--events": events = long.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--window": window = true; break;
        case "--program": program = Value(); break;
        case "--shots": shots = Value(); break;
        case "--inspect": inspect = long.Parse(Value(), CultureInfo.InvariantCulture); break;
        case "--help" or "-h":
            Console.WriteLine("usage: soak [--seed N] [--events N] [--window [--program PATH] [--shots DIR]] [--inspect EVENT]");
            Console.WriteLine("  headless by default; --window drives the built desktop program under its own Xvfb with xdotool");
            return 0;
        default:
            Console.Error.WriteLine($"soak: unknown option {args[i]}");
            return 2;
    }
}
if (events < 1)
{
    Console.Error.WriteLine("soak: --events needs at least 1");
    return 2;
}

if (inspect is { } at)
{
    SoakInspect.Run(seed, at, Console.WriteLine);
    return 0;
}
Console.WriteLine($"soak: seed {seed}, {events} events, {(window ? "real window" : "headless")}");
if (window)
{
    var w = WindowSoak.Run(program ?? WindowSoak.DefaultProgram(), seed, events, Console.WriteLine, shots);
    Console.WriteLine(w.Summary);
    return w.Failure == null ? 0 : 1;
}

var rssStart = ProcessMemory.RssKiB();
// Shared with the Progress callback below, which raises it at each progress line.
long rssPeak = rssStart;
var r = HeadlessSoak.Run(new HeadlessSoak.Options(seed, events)
{
    Progress = line =>
    {
        rssPeak = Math.Max(rssPeak, ProcessMemory.RssKiB());
        Console.WriteLine(line);
    },
});
var rssEnd = ProcessMemory.RssKiB();
// Progress samples can miss a spike between two lines; the kernel's own high-water mark covers it.
// Where that reads 0, the samples still stand.
rssPeak = Math.Max(Math.Max(rssPeak, rssEnd), ProcessMemory.PeakRssKiB());
Console.WriteLine($"events {r.Events} in {r.Seconds:0.0} s = {r.EventsPerSecond:0} events/s, {r.Frames} frames, {r.Clears} levels cleared, " +
                  $"{r.BoardChecks} board checks at rest, {r.StuckProbes} quiet probes");
Console.WriteLine("events per screen: " + string.Join(", ", r.EventsPerScreen.Select(p => $"{p.Key} {p.Value}")));
Console.WriteLine($"managed memory at start {r.ManagedAtStart >> 10} KiB, after warm-up {r.ManagedAfterWarmup >> 10} KiB, at end {r.ManagedAtEnd >> 10} KiB, peak {r.ManagedPeak >> 10} KiB; " +
                  $"RSS start {rssStart} KiB, end {rssEnd} KiB, peak {rssPeak} KiB");
Console.WriteLine(r.Failure == null ? "exceptions 0, every check held" : $"FAILED: {r.Failure}");
// Both values are spelled out because the event count also sets the warm-up length, and so when
// the growth checks apply.
Console.WriteLine($"replay: dotnet run -c Release --project tools/Soak -- --seed {seed} --events {events}");
return r.Failure == null ? 0 : 1;
