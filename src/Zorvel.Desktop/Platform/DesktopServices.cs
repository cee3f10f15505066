// Builds the engine's services for the desktop program: store, localisation, audio, URL opening and the native bridge.
using Zorvel.Desktop.Audio;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Services.Url;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Desktop.Platform;

/// <summary>
/// One place that builds working services for the program. The preference store and the language
/// setting live in the data folder (the <c>--data-dir</c> value, else the platform's configuration
/// folder); the phrases come from the assets folder; every sound of the game is loaded into the audio output.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private DesktopServices(string dataFolder, string assetsFolder, FilePrefStore store, Localization localization,
        IAudioOutput audio, UrlOpener urls, DesktopNativeBridge bridge, LinkSettings links)
    {
        Links = links;
        DataFolder = dataFolder;
        AssetsFolder = assetsFolder;
        Store = store;
        Localization = localization;
        Audio = audio;
        Urls = urls;
        Bridge = bridge;
    }

    public string DataFolder { get; }

    public string AssetsFolder { get; }

    public FilePrefStore Store { get; }

    public Localization Localization { get; }

    public IAudioOutput Audio { get; }

    public UrlOpener Urls { get; }

    public DesktopNativeBridge Bridge { get; }

    /// <summary>The addresses the title screen opens, from <c>settings/links.txt</c> of the assets.</summary>
    public LinkSettings Links { get; }

    /// <summary>The answers of the native side, for the engine to drain once per frame.</summary>
    public NativeMessageQueue NativeMessages => Bridge.Messages;

    /// <param name="dataDir">The <c>--data-dir</c> value; null for the platform's configuration folder.</param>
    /// <param name="log">Where warnings and errors go (the error output).</param>
    /// <param name="debug">Where lines about normal work go (kept for a crash report); dropped when null.</param>
    /// <param name="deepLinkScheme">The app deep-link scheme allowed besides http and https; the links file's when null.</param>
    /// <param name="withAudioDevice">False for headless runs: no device is opened and all sound is silent.</param>
    /// <param name="assetsFolder">The assets folder; found beside the program or above it when null.</param>
    /// <param name="phrases">The phrase table when already loaded; read from the assets folder when null.</param>
    /// <param name="textReady">
    /// Called with the assets folder and the localisation as soon as they exist, before the audio is ready,
    /// so that work which needs only the phrases (the fonts) can start early.
    /// </param>
    public static DesktopServices Create(string? dataDir, Action<string> log, string? deepLinkScheme = null,
        bool withAudioDevice = true, string? assetsFolder = null, PhraseTable? phrases = null,
        Action<string, Localization>? textReady = null, Action<string>? debug = null)
    {
        // The sounds are synthesised on their own worker while the rest is set up.
        var clips = Task.Run(GameSounds.All);
        var dataFolder = DataLocations.Resolve(dataDir);
        var assets = assetsFolder ?? AssetLocations.Find();
        // The game saves by frames: a frame's writes go to disk together, off the frame thread, and a result
        // never replaces a better one another window saved.
        var store = new FilePrefStore(dataFolder, log, PrefMergeRules.Instance, saveByFrames: true, debug: debug);
        var localization = new Localization(phrases ?? PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv")), dataFolder, log);
        textReady?.Invoke(assets, localization);
        IAudioOutput audio = withAudioDevice ? new RaylibAudioOutput(log) : new SilentAudioOutput();
        foreach (var clip in clips.GetAwaiter().GetResult())
        {
            audio.Load(clip);
        }
        var problems = new List<string>();
        var links = LinkSettings.Load(Path.Combine(assets, "settings", LinkSettings.FileName), problems);
        foreach (var problem in problems)
        {
            log("links: " + problem);
        }
        var urls = UrlOpener.ForWebAndDeepLink(deepLinkScheme ?? links.DeepLinkScheme, log);
        var bridge = new DesktopNativeBridge(new NativeMessageQueue(), log);
        return new DesktopServices(dataFolder, assets, store, localization, audio, urls, bridge, links);
    }

    /// <summary>Saves what the store still holds in memory, then closes the audio device.</summary>
    public void Dispose()
    {
        Store.Dispose();
        (Audio as IDisposable)?.Dispose();
    }
}
