// Builds the engine's services for the desktop program: store, localisation, audio, URL opening and the native bridge.
using System.Text;
using Zorvel.Desktop.Audio;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Services.Url;

namespace Zorvel.Desktop.Platform;

/// <summary>
/// One place that turns the command line into working services. The preference store and the language
/// setting live in the data folder (<c>--data-dir</c>, else the platform's configuration folder); the
/// phrases and fonts come from the assets folder; every sound of the game is loaded into the audio output.
/// </summary>
public sealed class DesktopServices : IDisposable
{
    private readonly string baseCharacters;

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
        baseCharacters = File.ReadAllText(Path.Combine(assetsFolder, "fonts", UiFonts.BaseCharactersFile), Encoding.UTF8);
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

    /// <param name="args">The program's arguments; <c>--data-dir PATH</c> is read from them.</param>
    /// <param name="log">The engine's debug log.</param>
    /// <param name="deepLinkScheme">The app deep-link scheme the settings allow besides http and https.</param>
    /// <param name="withAudioDevice">False for headless runs: no device is opened and all sound is silent.</param>
    /// <param name="assetsFolder">The assets folder; found beside the program or above it when null.</param>
    public static DesktopServices Create(IReadOnlyList<string> args, Action<string> log, string? deepLinkScheme = null,
        bool withAudioDevice = true, string? assetsFolder = null)
    {
        var dataFolder = DataLocations.Resolve(DataLocations.FindDataDirOption(args));
        var assets = assetsFolder ?? AssetLocations.Find();
        var store = new FilePrefStore(dataFolder, log);
        var localization = new Localization(PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv")), dataFolder, log);
        IAudioOutput audio = withAudioDevice ? new RaylibAudioOutput(log) : new SilentAudioOutput();
        foreach (var clip in GameSounds.All())
        {
            audio.Load(clip);
        }
        var urls = UrlOpener.ForWebAndDeepLink(deepLinkScheme, log);
        var bridge = new DesktopNativeBridge(new NativeMessageQueue(), log);
        return new DesktopServices(dataFolder, assets, store, localization, audio, urls, bridge);
    }

    /// <summary>The regular UI font for a language.</summary>
    public string FontFile(string language) => Path.Combine(AssetsFolder, "fonts", UiFonts.FaceFor(language));

    /// <summary>The bold face for numbers and the board's glyphs.</summary>
    public string BoldFontFile => Path.Combine(AssetsFolder, "fonts", UiFonts.BoldFace);

    /// <summary>The code points to load from <see cref="FontFile"/> for a language (raylib loads only those it is given).</summary>
    public int[] FontCodepoints(string language) => [.. UiFonts.CodepointsFor(Localization.Table, language, baseCharacters)];

    /// <summary>The code points to load from <see cref="BoldFontFile"/>.</summary>
    public int[] BoldCodepoints() => [.. baseCharacters.EnumerateRunes().Where(r => !Rune.IsControl(r)).Select(r => r.Value).Distinct().Order()];

    public void Dispose() => (Audio as IDisposable)?.Dispose();
}
