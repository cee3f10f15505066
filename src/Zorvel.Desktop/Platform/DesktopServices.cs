// Builds the engine's services for the desktop program: store, localisation, audio, URL opening and the native bridge.
using Zorvel.Desktop.Audio;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Services.Url;

namespace Zorvel.Desktop.Platform;

/// <summary>
/// One place that builds working services for the program. The preference store and the language
/// setting live in the data folder (the <c>--data-dir</c> value, else the platform's configuration
/// folder); the phrases come from the assets folder; every sound of the game is loaded into the audio output.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private DesktopServices(string dataFolder, string assetsFolder, FilePrefStore store, Localization localization,
        IAudioOutput audio, UrlOpener urls, DesktopNativeBridge bridge)
    {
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

    /// <summary>The answers of the native side, for the engine to drain once per frame.</summary>
    public NativeMessageQueue NativeMessages => Bridge.Messages;

    /// <param name="dataDir">The <c>--data-dir</c> value; null for the platform's configuration folder.</param>
    /// <param name="log">The engine's debug log.</param>
    /// <param name="deepLinkScheme">The app deep-link scheme the settings allow besides http and https.</param>
    /// <param name="withAudioDevice">False for headless runs: no device is opened and all sound is silent.</param>
    /// <param name="assetsFolder">The assets folder; found beside the program or above it when null.</param>
    /// <param name="textReady">
    /// Called with the assets folder and the localisation as soon as they exist, before the audio is ready,
    /// so that work which needs only the phrases (the fonts) can start early.
    /// </param>
    public static DesktopServices Create(string? dataDir, Action<string> log, string? deepLinkScheme = null,
        bool withAudioDevice = true, string? assetsFolder = null, Action<string, Localization>? textReady = null)
    {
        // The sounds are synthesised on their own worker while the rest is set up.
        var clips = Task.Run(GameSounds.All);
        var dataFolder = DataLocations.Resolve(dataDir);
        var assets = assetsFolder ?? AssetLocations.Find();
        var store = new FilePrefStore(dataFolder, log);
        var localization = new Localization(PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv")), dataFolder, log);
        textReady?.Invoke(assets, localization);
        IAudioOutput audio = withAudioDevice ? new RaylibAudioOutput(log) : new SilentAudioOutput();
        foreach (var clip in clips.GetAwaiter().GetResult())
        {
            audio.Load(clip);
        }
        var urls = UrlOpener.ForWebAndDeepLink(deepLinkScheme, log);
        var bridge = new DesktopNativeBridge(new NativeMessageQueue(), log);
        return new DesktopServices(dataFolder, assets, store, localization, audio, urls, bridge);
    }

    public void Dispose() => (Audio as IDisposable)?.Dispose();
}
