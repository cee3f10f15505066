// A headless run with the SDK services installed on the desktop SDK, its files in a temporary folder.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Hosting.Headless;
using Zorvel.Engine.Services.Native;
using Zorvel.Engine.Services.Store;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Native;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests;

/// <summary>
/// Wires a headless host to the desktop SDK through a bridge whose calls can be inspected, with
/// in-memory preferences and recorders for audio and opened links. The constructor does all the
/// setup in a fixed order: shared state is reset, services are built, the host is created, the
/// run-wide services start, and only then is the SDK attached. Dispose must run afterwards, to
/// forget the SDK run and remove a folder the rig made itself.
/// </summary>
public sealed class SdkRig : HeadlessRig, IDisposable
{
    public SdkRig(DesktopSdkSettings? settings = null, Action<SdkRig>? beforeInstall = null, string? folder = null, bool gameScreens = false)
    {
        ColdStart.Reset();
        // Only a folder created here is owned and deleted later; one passed in stays on disk, so
        // its files outlive this rig.
        owned = folder is null ? new TempFolder() : null;
        Folder = folder ?? owned!.Path;
        foreach (var (name, english) in Phrases.Value)
        {
            Localization.Add(name, "English", english);
        }
        Bridge = new DesktopNativeBridge(new NativeMessageQueue(), BridgeLog.Add);
        Audio = new RecordingAudioOutput(() => 0);
        Host = new HeadlessHost(services: new Engine.Hosting.AppServices(Prefs, Localization, Audio, Urls, Bridge));
        GameLog.Target = Host.App.Log;
        // Host, Bridge and the stores are ready for the callback, but Sdk is still null.
        beforeInstall?.Invoke(this);
        RunWideServices.Start(Host.App);
        Sdk = DesktopPublisherSdk.Attach(Host.App, Bridge, Folder, settings);
        if (gameScreens)
        {
            GameScreens.RegisterAll(Host.App.Screens);
            MainLevelStart.Select(Prefs);
        }
        Host.Step();
    }

    private readonly TempFolder? owned;

    // The real English texts of the publisher phrases, so tests read what the player reads.
    private static readonly Lazy<List<(string, string)>> Phrases = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test binaries to the first parent holding the phrase file; with none
        // found, dir ends as null and the read below throws.
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "assets", "text", "phrases.tsv")))
        {
            dir = dir.Parent;
        }
        // Keeps the first two tab-separated columns of rows whose key starts with "Sdk"; a row
        // without a tab is dropped.
        return [.. File.ReadAllLines(Path.Combine(dir!.FullName, "assets", "text", "phrases.tsv"))
            .Select(l => l.Split('\t'))
            .Where(c => c.Length > 1 && c[0].StartsWith("Sdk", StringComparison.Ordinal))
            .Select(c => (c[0], c[1]))];
    });

    public string Folder { get; }
    public override HeadlessHost Host { get; }
    public DesktopPublisherSdk Sdk { get; }
    public DesktopNativeBridge Bridge { get; }
    public List<string> BridgeLog { get; } = [];
    public MemoryPrefStore Prefs { get; } = new();
    public TableLocalization Localization { get; } = new();
    public RecordingUrlOpener Urls { get; } = new();
    public RecordingAudioOutput Audio { get; }

    /// <summary>
    /// Evaluated anew on each enumeration, so a kept reference also shows calls made later.
    /// </summary>
    public IEnumerable<string> Calls => Bridge.Calls.Select(c => c.Method);

    public void Dispose()
    {
        SdkRun.Forget();
        owned?.Dispose();
    }
}
