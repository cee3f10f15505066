// Builds the desktop's platform services: the durable store, the phrase table and language, sound, links and the bridge stand-in.
using Zorvel.Desktop.Options;
using Zorvel.Desktop.Platform;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;
using Zorvel.Engine.Services.Audio;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Services.Store;
using Zorvel.Engine.Services.Text;
using Zorvel.Engine.Services.Url;

namespace Zorvel.Desktop.Hosting;

public sealed class DesktopServices
{
    /// <summary>The app deep-link scheme the social page opens first (a setting).</summary>
    public const string DeepLinkScheme = "fb";

    private DesktopServices(AppServices services, PhraseTable phrases, Localization localization, NativeMessageQueue messages,
        string assetsFolder, string dataFolder)
    {
        Services = services;
        Phrases = phrases;
        Localization = localization;
        Messages = messages;
        AssetsFolder = assetsFolder;
        DataFolder = dataFolder;
    }

    public AppServices Services { get; }
    public PhraseTable Phrases { get; }
    public Localization Localization { get; }
    public NativeMessageQueue Messages { get; }
    public string AssetsFolder { get; }
    public string DataFolder { get; }
    public string FontsFolder => Path.Combine(AssetsFolder, "fonts");

    /// <summary>Throws <see cref="OptionError"/> for an unknown language; other failures (assets missing, data folder unusable) throw as they are.</summary>
    public static DesktopServices Create(DesktopOptions options, Action<string> log, IAudioOutput? audio = null)
    {
        var assets = AssetLocations.Find();
        var data = DataLocations.Resolve(options.DataDir);
        Directory.CreateDirectory(data);
        var phrases = PhraseTable.Load(Path.Combine(assets, "text", "phrases.tsv"));
        var localization = new Localization(phrases, data, log);
        if (options.Language != null)
        {
            if (!phrases.HasLanguage(options.Language))
                throw new OptionError($"--lang needs one of {string.Join(", ", phrases.Languages.Select(l => $"\"{l}\""))}; got \"{options.Language}\"");
            localization.CurrentLanguage = options.Language;
        }
        var store = new FilePrefStore(data, log);
        var messages = new NativeMessageQueue();
        var services = new AppServices(store, localization, audio ?? new SilentAudioOutput(),
            UrlOpener.ForWebAndDeepLink(DeepLinkScheme, log), new DesktopNativeBridge(messages, log));
        return new DesktopServices(services, phrases, localization, messages, assets, data);
    }
}
