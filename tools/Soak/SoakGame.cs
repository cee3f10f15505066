// The game composed headless as the desktop program composes it: the same screens, run-wide services, desktop SDK and start.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services.Native;
using Zorvel.Game.Content;
using Zorvel.Game.DesktopSdk;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Soak;

public static class SoakGame
{
    /// <summary>
    /// A fresh game on a fresh in-memory store, its random numbers drawn from <paramref name="seed"/>; the desktop
    /// SDK keeps its files in <paramref name="sdkFolder"/>.
    /// </summary>
    public static HeadlessHost Create(int seed, string sdkFolder, int width = 540, int height = 960)
    {
        ColdStart.Reset();
        App? app = null;
        var bridge = new DesktopNativeBridge(new NativeMessageQueue(), _ => { });
        var host = new HeadlessHost(width, height, services: SoakServices.Create(() => app?.Time.TimeAsDouble ?? 0, bridge));
        app = host.App;
        host.App.Random = new Random(seed);
        GameLog.Target = host.App.Log;
        RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
        DesktopPublisherSdk.Attach(host.App, bridge, sdkFolder);
        GameScreens.RegisterAll(host.App.Screens);
        ColdStart.SettleSoundSetting(host.App.Services.Prefs);
        MainLevelStart.Select(host.App.Services.Prefs);
        host.Load(GameScreens.First);
        return host;
    }
}
