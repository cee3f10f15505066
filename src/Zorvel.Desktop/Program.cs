// Entry point of the desktop game; the composition root: options, services, window, fonts, screens.
using System.Diagnostics;
using Zorvel.Desktop.Hosting;
using Zorvel.Desktop.Options;
using Zorvel.Desktop.Sample;
using Zorvel.Desktop.Fonts;
using Zorvel.Engine.Hosting;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

var sinceStart = Stopwatch.StartNew();
DesktopOptions options;
try
{
    options = OptionParser.Parse(args);
}
catch (OptionError e)
{
    Console.Error.WriteLine($"zorvel: {e.Message}");
    return 2;
}
if (options.Help)
{
    Console.WriteLine(OptionParser.Usage);
    return 0;
}

static void Log(string line) => Console.Error.WriteLine(line);

DesktopServices desktop;
try
{
    desktop = DesktopServices.Create(options, Log);
}
catch (OptionError e)
{
    Console.Error.WriteLine($"zorvel: {e.Message}");
    return 2;
}

using var host = new DesktopHost(options, sinceStart);
try
{
    host.OpenWindow();
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"zorvel: {e.Message}");
    return 1;
}

var greetings = desktop.Phrases.Languages
    .Select(lang => (lang, desktop.Phrases.TryGet("SampleTitle", lang, out var t) ? t : "Zorvel")).ToList();
using var fonts = new FontLibrary(desktop.FontsFolder, desktop.Phrases, desktop.Phrases.Languages,
    () => desktop.Localization.CurrentLanguage, Log);
var app = new App(desktop.Services, fonts, desktop.Messages);
app.Log.Sink = line => { if (line.Level != LogLevel.Info) Log(line.Text); };
desktop.Localization.LanguageChanged += fonts.LanguageChanged;
if (!app.Audio.IsAvailable) app.Log.Once("audio", LogLevel.Warning, "audio: no audio device; the game runs silently");

app.Screens.Register(new EngineSampleScreen(greetings));
// Until the title screen and level lists exist, the game opens level play on the player's progress level.
ColdStart.Reset();
GameLog.Target = app.Log;
app.Screens.Register(new MainScreen(GameSoundList.Create));
MainLevelStart.Select(desktop.Services.Prefs);
var start = options.Screen ?? MainScreen.ScreenName;
if (!app.Screens.IsRegistered(start))
{
    Console.Error.WriteLine($"zorvel: --screen needs one of {string.Join(", ", app.Screens.Names)}; got \"{start}\"");
    return 2;
}
app.Screens.Load(start);
return host.Run(app, fonts, desktop.AssetsFolder);
