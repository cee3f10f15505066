// Measures level play headless: frame update time while levels 1-5 are played by drags, managed bytes allocated
// per move and per clear once warmed up, and per idle frame; then the level list.
// Usage: game-bench [ROUNDS] [--counting-sdk]
using System.Diagnostics;
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Services.Native;
using Zorvel.Game.DesktopSdk;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

var rounds = args.Length > 0 && int.TryParse(args[0], out var r) && r > 1 ? r : 20;
(int Level, string Moves)[] plays = [(1, "RU"), (2, "URDL"), (3, "ULULDL"), (4, "LDRD"), (5, "URLU")];

ColdStart.Reset();
// Silent audio, and the desktop publisher SDK the shipped game runs with (its bridge keeps each call for the
// debug log; its analytics write to a scratch folder), without its ad and rating dialogs, which would stop the play. With
// --counting-sdk, a stand-in that only counts the calls instead: the game's own allocations alone.
var countingSdk = args.Contains("--counting-sdk");
var counting = new CountingBridge();
var sdkFolder = Directory.CreateTempSubdirectory("game-bench-").FullName;
var desktopBridge = new DesktopNativeBridge(new NativeMessageQueue(), _ => { });
INativeBridge bridge = countingSdk ? counting : desktopBridge;
var host = new HeadlessHost(1080, 1920, new AppServices(new MemoryPrefStore(), new TableLocalization(), new SilentAudioOutput(),
    new RecordingUrlOpener(), bridge)) { FrameTime = 1f / 60f };
host.App.ThrowOnError = true;
if (!countingSdk)
{
    desktopBridge.Trace = host.App.Log.Info;
    DesktopPublisherSdk.Attach(host.App, desktopBridge, sdkFolder, DesktopSdkSettings.Defaults with { InterstitialAvailable = false, SplashAvailable = false, CrossPromotionAvailable = false, RatingOffered = false });
}
int SdkCalls() => countingSdk ? counting.Calls : desktopBridge.Calls.Count;
RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
host.Register(new MainScreen());
Level.level.Id = 1;
host.Load(MainScreen.ScreenName);
var frameTimes = new List<double>(rounds * 1100); // about 1,000 frames a round: never grown while measuring
var moveBytes = new List<long>();
var clearBytes = new List<long>();
var clearCalls = new List<int>();
// Found once (and again only after a screen load), so the measuring loop itself allocates nothing per frame.
GameManager? gm = null;
GameManager Gm() => gm is { IsDestroyed: false } ? gm : gm = host.App.FindFirst<GameManager>()!;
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
        for (var k = 0; k < moves.Length; k++)
        {
            var m = moves[k];
            var d = SwipeDrag.Offset(m);
            var callsBefore = SdkCalls(); // (the desktop bridge's count copies its history: read outside the measured span)
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Input.MoveMouse(centre);
            host.Input.PressPrimary();
            TimedStep();
            host.Input.MoveMouse(centre + d);
            TimedStep();
            host.Input.ReleasePrimary();
            var clears = k == moves.Length - 1;
            // A move ends when play can go on; the clearing move ends when the clear panel takes clicks.
            RunUntil(() => clears ? Gm().State == GameState.Clear && Gm().PopUpRestartButton.Interactable : Gm().State == GameState.Playing);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (round == 0) continue; // the first round warms the pools and the code up
            (clears ? clearBytes : moveBytes).Add(bytes);
            if (clears) clearCalls.Add(SdkCalls() - callsBefore);
        }
    }
}
if (Gm().State != GameState.Clear) throw new InvalidOperationException($"level 5 did not end on its clear panel but in {Gm().State}");

// Idle: a level on the board, nothing happening.
Gm().RestartButtonHandler();
RunUntil(() => Gm().State == GameState.Playing);
for (var i = 0; i < 120; i++) host.App.Frame(host.FrameTime);
const int idleFrames = 3000;
var idleBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < idleFrames; i++) host.App.Frame(host.FrameTime);
var idleBytes = GC.GetAllocatedBytesForCurrentThread() - idleBefore;

frameTimes.Sort();
double Q(double q) => frameTimes[Math.Clamp((int)Math.Ceiling(q * frameTimes.Count) - 1, 0, frameTimes.Count - 1)];
static long Median(List<long> xs) { var s = xs.Order().ToList(); return s.Count == 0 ? 0 : s[(s.Count - 1) / 2]; }
Console.WriteLine($"played frames: {frameTimes.Count} ({rounds} rounds of levels 1-5)");
Console.WriteLine($"update per frame (headless, no drawing): median {Q(0.5):0.000} ms, p99 {Q(0.99):0.000} ms, max {frameTimes[^1]:0.000} ms");
Console.WriteLine($"managed bytes per move after the first round: median {Median(moveBytes)}, max {moveBytes.Max()}, over {moveBytes.Count} moves");
Console.WriteLine($"managed bytes per clear (the clearing move to the clear panel) after the first round: median {Median(clearBytes)}, max {clearBytes.Max()}, over {clearBytes.Count} clears, {clearCalls.Order().ElementAt(clearCalls.Count / 2)} SDK calls each (median)");
Console.WriteLine($"idle: {idleBytes} managed bytes over {idleFrames} frames = {idleBytes / (double)idleFrames:0.##} bytes per frame");

ListBench.Run(rounds);
Directory.Delete(sdkFolder, recursive: true);
