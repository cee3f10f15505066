// Test helper: the game headless on a data folder, started as the desktop game starts, driven by lines on standard input.
//
//   ResumeCrashChild <folder> <level>
//
// Opens level play on the level the game would open (the resume point's level, else <level>) and prints
// "open <kind> <id> step <n> track <moves>". Each input line is a move letter (U, D, L, R) or "undo";
// after the board has settled and the resume file has been written the same kind of line is printed.
// The parent kills the process whenever it likes.
using System.Globalization;
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Resume;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

if (args.Length != 2 || !int.TryParse(args[1], CultureInfo.InvariantCulture, out var level))
{
    Console.Error.WriteLine("usage: ResumeCrashChild <folder> <level>");
    return 2;
}
ColdStart.Reset();
using var prefs = new FilePrefStore(args[0], line => Console.Error.WriteLine(line));
using var resume = new ResumeFile(args[0], line => Console.Error.WriteLine(line));
LevelResume.Store = resume;
var host = new HeadlessHost(1080, 1920, prefs: prefs);
RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
host.Register(new MainScreen());
PublicInfo.IsNormalLevel = true;
Level.level.Id = level;
ResumeLevelStart.Select();
host.Load(MainScreen.ScreenName);
GameManager Gm() => host.App.FindFirst<GameManager>()!;
void Settle()
{
    if (!host.RunUntil(() => Gm().State is GameState.Playing or GameState.Clear, 3000))
        throw new InvalidOperationException($"stuck in {Gm().State}");
    host.Step(2);
    resume.Flush(TimeSpan.FromSeconds(10));
}
void Report(string what) =>
    Console.WriteLine($"{what} {CurrentLevel.Kind.ToString().ToLowerInvariant()} {Gm().currentLevel} step {StepCounter.Instance!.StepCount} track {Gm().tracks} board {string.Join(',', Gm().board.GetCodes())}");

Settle();
Report("open");
var centre = host.ScreenPointOf("Board");
while (Console.ReadLine() is { } line)
{
    if (line == "undo")
    {
        host.PressKey(Key.Z);
    }
    else if (line.Length == 1 && MoveLetters.TryParse(line[0], out _))
    {
        var d = line[0] switch { 'U' => new Vector2(0, 120), 'D' => new Vector2(0, -120), 'L' => new Vector2(-120, 0), _ => new Vector2(120, 0) };
        host.Drag(centre, centre + d);
    }
    else
    {
        Console.Error.WriteLine($"unknown command {line}");
        return 2;
    }
    Settle();
    Report("now");
}
return 0;
