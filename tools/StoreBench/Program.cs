// Measures what a level's clear costs the store: durable writes per clear and the time the frame thread spends
// in the store, when every write goes to disk before it returns and when a frame's writes are saved together
// in the background. Each clear is the first clear of a level on a fresh store, so every end-of-level key is written.
//
//   store-bench [--dir FOLDER] [--clears N] [--filler KEYS]
//
// FOLDER (default: a new folder beside the game's data folder, removed afterwards) decides the disk measured.
// KEYS keys the game does not know are put in each store first, to see what a large store costs.
using System.Diagnostics;
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

string? dir = null;
var clears = 25;
var filler = 0;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--dir" && i + 1 < args.Length) dir = args[++i];
    else if (args[i] == "--clears" && i + 1 < args.Length && int.TryParse(args[++i], out var n) && n > 0) clears = n;
    else if (args[i] == "--filler" && i + 1 < args.Length && int.TryParse(args[++i], out var k) && k >= 0) filler = k;
    else
    {
        Console.Error.WriteLine("usage: store-bench [--dir FOLDER] [--clears N] [--filler KEYS]");
        return 2;
    }
}
var root = dir ?? Path.Combine(Path.GetDirectoryName(DataFolder())!, $"zorvel-store-bench-{Guid.NewGuid():N}");
var made = !Directory.Exists(root);
Directory.CreateDirectory(root);
var fillerBytes = filler == 0 ? [] : PrefFileFormat.Serialize(Enumerable.Range(0, filler).ToDictionary(i => $"not_the_games_{i:D7}", i => i));
(int Level, string Moves)[] plays = [(1, "RU"), (2, "URDL"), (3, "ULULDL"), (4, "LDRD"), (5, "URLU")];

try
{
    Console.WriteLine($"store bench: {clears} first clears of levels 1-5 in {root}" +
        (filler > 0 ? $", each store starting with {filler} other keys ({fillerBytes.Length} bytes)" : ""));
    foreach (var byFrames in new[] { false, true })
    {
        var writes = new List<int>();
        var frameMs = new List<double>();
        var saveMs = new List<double>();
        var openMs = new List<double>();
        for (var c = 0; c < clears + 1; c++)
        {
            var (level, moves) = plays[c % plays.Length];
            var folder = Path.Combine(root, $"{(byFrames ? "frames" : "each")}-{c}");
            if (filler > 0)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, FilePrefStore.FileName), fillerBytes);
            }
            var opening = Stopwatch.GetTimestamp();
            using var file = new FilePrefStore(folder, _ => { }, PrefMergeRules.Instance, saveByFrames: byFrames);
            var opened = Stopwatch.GetElapsedTime(opening).TotalMilliseconds;
            var store = new TimedStore(file);
            var (w, f, s) = FirstClear(store, file, level, moves);
            if (c == 0) continue; // warm-up
            writes.Add(w);
            frameMs.Add(f);
            saveMs.Add(s);
            openMs.Add(opened);
        }
        Console.WriteLine(byFrames ? "saved by frames, in the background (now):" : "every write on disk before it returns (before):");
        Console.WriteLine($"  opening the store: median {Median(openMs):0.000} ms");
        Console.WriteLine($"  durable writes per clear: median {Median(writes.Select(x => (double)x)):0}, max {writes.Max()}");
        Console.WriteLine($"  frame-thread time in the store per clear: median {Median(frameMs):0.000} ms, max {frameMs.Max():0.000} ms");
        if (byFrames)
            Console.WriteLine($"  background save of the clear, from the end of its frame to on disk: median {Median(saveMs):0.000} ms, max {saveMs.Max():0.000} ms");
    }
}
finally
{
    if (made) Directory.Delete(root, recursive: true);
    else foreach (var sub in Directory.GetDirectories(root, "*-*")) if (Path.GetFileName(sub).StartsWith("each-") || Path.GetFileName(sub).StartsWith("frames-")) Directory.Delete(sub, true);
}
return 0;

// Plays the level to its clear; counts the writes and the store time from the winning move to the clear panel.
static (int Writes, double FrameMs, double SaveMs) FirstClear(TimedStore store, FilePrefStore file, int level, string moves)
{
    ColdStart.Reset();
    var host = new HeadlessHost(1080, 1920, prefs: store);
    RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
    host.Register(new MainScreen());
    Level.level.Id = level;
    host.Load(MainScreen.ScreenName);
    GameManager Gm() => host.App.FindFirst<GameManager>()!;
    void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < 5000 && !done(); i++) host.App.Frame(host.FrameTime);
        if (!done()) throw new InvalidOperationException($"level {level} stuck in {Gm().State}");
    }
    RunUntil(() => Gm().State == GameState.Playing);
    var centre = host.ScreenPointOf("Board");
    var writes = 0;
    var ticks = 0L;
    var save = 0.0;
    // After each frame of the winning move, wait for whatever that frame handed to the background writer.
    void Frame(bool timeSaves)
    {
        host.App.Frame(host.FrameTime);
        if (!timeSaves) return;
        var t = Stopwatch.GetTimestamp();
        file.Flush(TimeSpan.FromSeconds(30));
        save += Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }
    for (var m = 0; m < moves.Length; m++)
    {
        var last = m == moves.Length - 1;
        if (last)
        {
            file.Flush(TimeSpan.FromSeconds(30));
            writes = file.DiskWrites;
            ticks = store.Ticks;
        }
        var d = moves[m] switch { 'U' => new Vector2(0, 120), 'D' => new Vector2(0, -120), 'L' => new Vector2(-120, 0), _ => new Vector2(120, 0) };
        host.Input.MoveMouse(centre);
        host.Input.PressPrimary();
        Frame(last);
        host.Input.MoveMouse(centre + d);
        Frame(last);
        host.Input.ReleasePrimary();
        for (var i = 0; i < 5000 && !(Gm().State == GameState.Playing || Gm().State == GameState.Clear && Gm().PopUpRestartButton.Interactable); i++)
            Frame(last);
    }
    if (Gm().State != GameState.Clear || !Gm().PopUpRestartButton.Interactable)
        throw new InvalidOperationException($"level {level} was not cleared by {moves}");
    var frame = Stopwatch.GetElapsedTime(0, store.Ticks - ticks).TotalMilliseconds;
    return (file.DiskWrites - writes, frame, save);
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.Order().ToArray();
    return sorted.Length == 0 ? 0 : sorted[sorted.Length / 2];
}

static string DataFolder()
{
    var xdg = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
    var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    return Path.Combine(!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".config"), "zorvel");
}
