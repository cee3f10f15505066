// Entry point of the desktop game; the composition root: options, services, screens, window, fonts.
using Zorvel.Desktop.Crash;
using Zorvel.Desktop.Fonts;
using Zorvel.Desktop.Hosting;
using Zorvel.Desktop.Options;
using Zorvel.Desktop.Platform;
using Zorvel.Desktop.Sample;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Screens;
using Zorvel.Engine.Services.Text;
using Zorvel.Game.Content;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Native;
using Zorvel.Game.Notices;
using Zorvel.Game.Play;
using Zorvel.Game.Resume;
using Zorvel.Game.Settings;
using Zorvel.Game.Screens;

var logTail = new LogTail();
void Log(string line)
{
    logTail.Add(line);
    Console.Error.WriteLine(line);
}

// The error output carries warnings and errors; ZORVEL_DEBUG_LOG=1 adds the debug lines (the SDK's calls among them).
// Debug lines are kept for a crash report either way.
var debugLines = Environment.GetEnvironmentVariable("ZORVEL_DEBUG_LOG") == "1";
void Debug(string line)
{
    if (debugLines) Log(line);
    else logTail.Add(line);
}

static int Fail(int code, string message)
{
    Console.Error.WriteLine($"zorvel: {message}");
    return code;
}

DesktopOptions options;
try
{
    options = OptionParser.Parse(args);
}
catch (OptionError e)
{
    return Fail(2, e.Message);
}
if (options.Help)
{
    Console.WriteLine(OptionParser.Help);
    return 0;
}
if (options.Version)
{
    Console.WriteLine($"zorvel {ProgramVersion.Text}");
    return 0;
}

// Every option is checked before the window or the store opens: the phrases name the languages, the
// screens their names, and the data folder and the screenshot are tried on the file system.
string assetsFolder;
PhraseTable phrases;
try
{
    assetsFolder = AssetLocations.Find();
    phrases = PhraseTable.Load(Path.Combine(assetsFolder, "text", "phrases.tsv"));
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or PhraseTableException)
{
    return Fail(1, e.Message);
}
IScreenDefinition[] screens =
[
    new EngineSampleScreen(phrases.Languages.Select(lang => (lang, phrases.TryGet("SampleTitle", lang, out var t) ? t : "Zorvel")).ToList()),
    new SdkSampleScreen(),
    .. GameScreens.All(),
];
if (StartupCheck.Problem(options, phrases.Languages, screens.Select(s => s.Name).ToList()) is { } problem)
{
    return Fail(2, problem);
}

// An error nobody caught leaves a report in the data folder (or the temporary folder before that is known).
string? dataFolder = null;
var crash = new CrashHandler(logTail, () => dataFolder ?? Path.GetTempPath()) { Unattended = options.Frames != null };
crash.Install();
try { dataFolder = DataLocations.Resolve(options.DataDir); } catch (Exception e) when (e is ArgumentException or IOException) { }

// The services (store, localisation, the audio device and the sounds made in code) and the current
// language's fonts are made on workers while the window opens.
DesktopHost.QuietNativeLog();
FontLibrary? fonts = null;
var making = Task.Run(() => DesktopServices.Create(options.DataDir, Log, debug: Debug, assetsFolder: assetsFolder, phrases: phrases,
    textReady: (assets, localization) =>
    {
        if (options.Language != null)
        {
            localization.CurrentLanguage = options.Language;
        }
        fonts = new FontLibrary(Path.Combine(assets, "fonts"), phrases, phrases.Languages, () => localization.CurrentLanguage, Log);
    }));
using var host = new DesktopHost(options)
{
    WindowCannotOpen = reason => Environment.Exit(Fail(1, $"the window could not be opened ({reason})")),
};
try
{
    // The window opens where it was last time, unless --size asks for a size.
    host.OpenWindow(options.SizeGiven || dataFolder == null ? null : WindowPlacement.Load(dataFolder));
    crash.WindowOpen = true;
    WindowIcon.Apply(assetsFolder, Log);
}
catch (InvalidOperationException e)
{
    return Fail(1, e.Message);
}

DesktopServices desktop;
try
{
    desktop = making.GetAwaiter().GetResult();
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException or PhraseTableException)
{
    return Fail(1, e.Message);
}
using var _ = desktop;
crash.SaveProgress = () => desktop.Store.Flush(TimeSpan.FromSeconds(2));
using var __ = fonts;
if (fonts == null) return Fail(1, "the fonts were not prepared");
var localization = desktop.Localization;

var app = new App(new AppServices(desktop.Store, localization, desktop.Audio, desktop.Urls, desktop.Bridge), messages: desktop.NativeMessages);
app.Log.Sink = line =>
{
    if (line.Level != LogLevel.Info) Log(line.Text);
    else Debug(line.Text);
};
desktop.Bridge.Trace = app.Log.Info;
SaveNotice.Install(app);

// The game opens on the title screen; --screen Main opens level play on the player's progress level.
ColdStart.Reset();
GameLog.Target = app.Log;
RunWideServices.Start(app, new RunWideSettings { Sounds = GameSoundList.Create });
// The desktop's publisher SDK answers the SDK manager's calls; its settings, state and analytics live in the data folder.
DesktopPublisherSdk.Attach(app, desktop.Bridge, desktop.DataFolder);
app.Screens.Register(screens[0]); // the engine sample
app.Screens.Register(screens[1]); // the SDK sample panel
GameScreens.RegisterAll(app.Screens, desktop.Links);
ColdStart.SettleSoundSetting(desktop.Store);
using var resume = new ResumeFile(desktop.DataFolder, Log);
LevelResume.Store = resume;
Motion.Load(desktop.Store);
Motion.ApplyTo(app.Time);
MainLevelStart.Select(desktop.Store);
ResumeLevelStart.Select();
var start = options.Screen ?? GameScreens.First;

fonts.Upload();
app.TextMeasurer = fonts;
localization.LanguageChanged += fonts.LanguageChanged;

if (int.TryParse(Environment.GetEnvironmentVariable(DesktopHost.FailAtFrameVariable), out var failAt)) host.FailAtFrame = failAt;
host.WarmUpBlur = (BlurRamp.BlurSize, BlurRamp.Downsample);
try
{
    app.Screens.Load(start);
    // For --measure: the title is interactive once its intro (or short entry) has handed over to the menu.
    CoverManager? cover = null;
    var code = host.Run(app, fonts, desktop.AssetsFolder, () => (cover ??= app.FindFirst<CoverManager>()) is not { MenuReady: false });
    host.CurrentPlacement()?.Save(desktop.DataFolder);
    return code;
}
catch (IOException e) when (e.Message.StartsWith("could not write the screenshot", StringComparison.Ordinal))
{
    return Fail(1, e.Message);
}
catch (Exception e)
{
    crash.Handle(e);
    return 1;
}
