// Measures the position insight in level play paced at 60 frames a second of real time: how long a settled
// board waits for its verdict, and the frame update time with the insight on and off in alternating rounds.
//
//   insight-bench [ROUNDS]
//
// Each round plays main 100 and extra 49 along their first solution path, then 12 seeded random swipes and
// undoes them all, once with the dead-end notice and the goal mark on and once with both off (the view then
// asks nothing). The ask happens inside a frame's update; its time is taken at the start of that frame, so a
// latency is long by at most that frame's update time.
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Game.Content;
using Zorvel.Game.Insight;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Game.Settings;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 6;
(LevelKind Kind, int Id)[] levels = [(LevelKind.Main, 100), (LevelKind.Extra, 49)];

ColdStart.Reset();
var host = new HeadlessHost(1080, 1920) { FrameTime = 1f / 60f };
host.App.ThrowOnError = true;
RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
host.Register(new MainScreen());

var arrived = new ConcurrentDictionary<long, long>();
RunInsight.VerdictArrived += v => arrived[v.Serial] = Stopwatch.GetTimestamp();
var asked = new Dictionary<long, (string Level, long At)>();
var latency = levels.ToDictionary(l => $"{l.Kind} {l.Id}", _ => new List<double>());
var frames = new Dictionary<bool, List<double>> { [true] = new(50_000), [false] = new(50_000) };
var period = Stopwatch.Frequency / 60;
var next = Stopwatch.GetTimestamp();
bool insightOn = false;
string playing = "";

GameManager Gm() => host.App.FindFirst<GameManager>()!;
void Frame()
{
    var wait = next - Stopwatch.GetTimestamp();
    if (wait > 0) Thread.Sleep(TimeSpan.FromTicks(wait * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
    next = Math.Max(next + period, Stopwatch.GetTimestamp() - period);
    long serial = RunInsight.Instance.LastSerial;
    var t = Stopwatch.GetTimestamp();
    host.App.Frame(host.FrameTime);
    var end = Stopwatch.GetTimestamp();
    frames[insightOn].Add(Stopwatch.GetElapsedTime(t, end).TotalMilliseconds);
    if (RunInsight.Instance.LastSerial != serial) asked[RunInsight.Instance.LastSerial] = (playing, t);
}
void RunUntil(Func<bool> done, string what)
{
    for (var i = 0; i < 20_000 && !done(); i++) Frame();
    if (!done()) throw new InvalidOperationException($"{what}: stuck in {Gm().State}");
}
void Settle() => RunUntil(() => Gm().State is GameState.Playing or GameState.Clear, "a move");
// Waits (at 60 fps) for the verdict of the board in play, so that every board of the round gets one.
void Verdict() { if (insightOn) RunUntil(() => arrived.ContainsKey(RunInsight.Instance.LastSerial), "a verdict"); }

void Open(LevelKind kind, int id, bool on)
{
    insightOn = on;
    host.App.Services.Prefs.SetInt(PlayerSettingKeys.DeadEndNotice.Name, on ? 1 : 0);
    host.App.Services.Prefs.SetInt(PlayerSettingKeys.GoalReachMark.Name, on ? 1 : 0);
    PublicInfo.IsNormalLevel = kind == LevelKind.Main;
    if (PublicInfo.IsNormalLevel) Level.level.Id = id; else ExtraLevel.level.Id = id;
    playing = $"{kind} {id}";
    host.Load(MainScreen.ScreenName);
    RunUntil(() => Gm().State == GameState.Playing, "the level");
}
void Swipe(char m)
{
    var centre = host.ScreenPointOf("Board");
    var d = m switch { 'U' => new Vector2(0, 120), 'D' => new Vector2(0, -120), 'L' => new Vector2(-120, 0), _ => new Vector2(120, 0) };
    host.Input.MoveMouse(centre);
    host.Input.PressPrimary();
    Frame();
    host.Input.MoveMouse(centre + d);
    Frame();
    host.Input.ReleasePrimary();
    Settle();
}

var random = new Random(7);
for (var round = 0; round < rounds; round++)
{
    foreach (var on in round % 2 == 0 ? new[] { true, false } : new[] { false, true })
    {
        foreach (var (kind, id) in levels)
        {
            LevelCatalogue.TryGet(kind, id, out var entry);
            Console.Error.WriteLine($"round {round + 1}: {kind} {id}, insight {(on ? "on" : "off")}");
            Open(kind, id, on);
            Verdict();
            foreach (var m in entry!.Paths[0])
            {
                Swipe(m);
                if (Gm().State == GameState.Playing) Verdict();
            }
            Open(kind, id, on);
            Verdict();
            for (var i = 0; i < 12 && Gm().State == GameState.Playing; i++)
            {
                Swipe("UDLR"[random.Next(4)]);
                if (Gm().State == GameState.Playing) Verdict();
            }
            for (var undo = 0; undo < 12 && Gm().State == GameState.Playing && Gm().tracks.Length > 0; undo++)
            {
                host.Input.PressKey(Key.Z);
                Frame();
                Settle();
                Verdict();
            }
        }
    }
}
for (var i = 0; i < 30; i++) Frame();

foreach (var (serial, (level, at)) in asked)
{
    if (arrived.TryGetValue(serial, out var done)) latency[level].Add(Stopwatch.GetElapsedTime(at, done).TotalMilliseconds);
}
static double Q(List<double> xs, double q)
{
    if (xs.Count == 0) return double.NaN;
    xs.Sort();
    return xs[Math.Clamp((int)Math.Ceiling(q * xs.Count) - 1, 0, xs.Count - 1)];
}
Console.WriteLine($"rounds: {rounds} (insight on and off alternating), frames paced at 60 per second of real time");
foreach (var (level, xs) in latency)
    Console.WriteLine($"{level}: settled board to verdict over {xs.Count} boards: median {Q(xs, 0.5):0.00} ms, p99 {Q(xs, 0.99):0.00} ms, max {Q(xs, 1):0.00} ms");
foreach (var on in new[] { false, true })
    Console.WriteLine($"frame update, insight {(on ? "on " : "off")}: {frames[on].Count} frames, median {Q(frames[on], 0.5):0.000} ms, p99 {Q(frames[on], 0.99):0.000} ms");
Console.WriteLine($"p99 difference (on - off): {Q(frames[true], 0.99) - Q(frames[false], 0.99):+0.000;-0.000} ms");
