// Entry point of the desktop game; the composition root: options, services, screens, window, fonts.
using Zorvel.Desktop.Fonts;
using Zorvel.Desktop.Hosting;
using Zorvel.Desktop.Options;
using Zorvel.Desktop.Platform;
using Zorvel.Desktop.Sample;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services.Text;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

// The app deep-link scheme the social page may open besides the web (a setting).
const string DeepLinkScheme = "fb";

static void Log(string line) => Console.Error.WriteLine(line);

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
    Console.WriteLine(OptionParser.Usage);
    return 0;
}

// The services (store, phrases, the audio device and the sounds made in code) and the current language's
// fonts are made on workers while the window opens.
DesktopHost.QuietNativeLog();
FontLibrary? fonts = null;
string? languageError = null;
var making = Task.Run(() => DesktopServices.Create(options.DataDir, Log, DeepLinkScheme, textReady: (assets, localization) =>
{
    if (options.Language != null)
    {
        if (!localization.Languages.Contains(options.Language))
        {
            languageError = $"--lang needs one of {string.Join(", ", localization.Languages.Select(l => $"\"{l}\""))}; got \"{options.Language}\"";
            return;
        }
        localization.CurrentLanguage = options.Language;
    }
    var phrases = localization.Table;
    fonts = new FontLibrary(Path.Combine(assets, "fonts"), phrases, phrases.Languages, () => localization.CurrentLanguage, Log);
}));
using var host = new DesktopHost(options);
try
{
    host.OpenWindow();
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
using var __ = fonts;
if (languageError != null || fonts == null) return Fail(2, languageError ?? "the fonts were not prepared");
var localization = desktop.Localization;

var app = new App(new AppServices(desktop.Store, localization, desktop.Audio, desktop.Urls, desktop.Bridge), messages: desktop.NativeMessages);
app.Log.Sink = line => { if (line.Level != LogLevel.Info) Log(line.Text); };

var phrases = localization.Table;
app.Screens.Register(new EngineSampleScreen(
    phrases.Languages.Select(lang => (lang, phrases.TryGet("SampleTitle", lang, out var t) ? t : "Zorvel")).ToList()));
// Until the title screen and level lists exist, the game opens level play on the player's progress level.
ColdStart.Reset();
GameLog.Target = app.Log;
RunWideServices.Start(app, new RunWideSettings { Sounds = GameSoundList.Create });
app.Screens.Register(new MainScreen());
ColdStart.SettleSoundSetting(desktop.Store);
MainLevelStart.Select(desktop.Store);
var start = options.Screen ?? MainScreen.ScreenName;
if (!app.Screens.IsRegistered(start))
    return Fail(2, $"--screen needs one of {string.Join(", ", app.Screens.Names.Select(n => $"\"{n}\""))}; got \"{start}\"");

fonts.Upload();
app.TextMeasurer = fonts;
localization.LanguageChanged += fonts.LanguageChanged;

app.Screens.Load(start);
try
{
    return host.Run(app, fonts, desktop.AssetsFolder);
}
catch (IOException e)
{
    return Fail(1, e.Message);
}
