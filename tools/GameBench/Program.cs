// Measures level play headless (frame update time while levels are played, managed bytes per idle frame), then the level list.
using System.Diagnostics;
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

var rounds = args.Length > 0 && int.TryParse(args[0], out var r) ? r : 20;
(int Level, string Moves)[] plays = [(1, "RU"), (2, "URDL"), (3, "ULULDL"), (4, "LDRD"), (5, "URLU")];

ColdStart.Reset();
var host = new HeadlessHost(1080, 1920) { FrameTime = 1f / 60f };
host.App.ThrowOnError = true;
RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
host.Register(new MainScreen());
Level.level.Id = 1;
host.Load(MainScreen.ScreenName);
var frameTimes = new List<double>(100_000);
GameManager Gm() => host.App.FindFirst<GameManager>()!;
void TimedStep()
{
    var t = Stopwatch.GetTimestamp();
    host.App.Frame(host.FrameTime);
    frameTimes.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
}
void RunUntil(Func<bool> done)
{
    for (var i = 0; i < 5000 && !done(); i++) TimedStep();
    if (!done()) throw new InvalidOperationException($"stuck in {Gm().State}");
}

RunUntil(() => Gm().State == GameState.Playing);
frameTimes.Clear();
var centre = host.ScreenPointOf("Board");
for (var round = 0; round < rounds; round++)
{
    foreach (var (level, moves) in plays)
    {
        if (!Gm().OpenLevel(level)) throw new InvalidOperationException($"level {level} did not open");
        RunUntil(() => Gm().State == GameState.Playing);
        foreach (var m in moves)
        {
            var d = SwipeDrag.Offset(m);
            host.Input.MoveMouse(centre);
            host.Input.PressPrimary();
            TimedStep();
            host.Input.MoveMouse(centre + d);
            TimedStep();
            host.Input.ReleasePrimary();
            RunUntil(() => Gm().State is GameState.Playing or GameState.Clear && Gm().PopUpRestartButton.Interactable
                || Gm().State == GameState.Playing);
        }
    }
}

// Idle: a level on the board, nothing happening.
Gm().RestartButtonHandler();
RunUntil(() => Gm().State == GameState.Playing);
for (var i = 0; i < 120; i++) host.App.Frame(host.FrameTime);
const int idleFrames = 3000;
var before = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < idleFrames; i++) host.App.Frame(host.FrameTime);
var idleBytes = GC.GetAllocatedBytesForCurrentThread() - before;

frameTimes.Sort();
double Q(double q) => frameTimes[Math.Clamp((int)Math.Ceiling(q * frameTimes.Count) - 1, 0, frameTimes.Count - 1)];
Console.WriteLine($"played frames: {frameTimes.Count} ({rounds} rounds of levels 1-5)");
Console.WriteLine($"update per frame (headless, no drawing): median {Q(0.5):0.000} ms, p99 {Q(0.99):0.000} ms, max {frameTimes[^1]:0.000} ms");
Console.WriteLine($"idle: {idleBytes} managed bytes over {idleFrames} frames = {idleBytes / (double)idleFrames:0.##} bytes per frame");

ListBench.Run(rounds);
