// The game composed headless as the desktop program composes it: the same screens, run-wide services and start.
using Zorvel.Engine.Hosting;
using Zorvel.Game.Content;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Soak;

public static class SoakGame
{
    /// <summary>A fresh game on a fresh in-memory store, its random numbers drawn from <paramref name="seed"/>.</summary>
    public static HeadlessHost Create(int seed, int width = 540, int height = 960)
    {
        ColdStart.Reset();
        App? app = null;
        var host = new HeadlessHost(width, height, services: SoakServices.Create(() => app?.Time.TimeAsDouble ?? 0));
        app = host.App;
        host.App.Random = new Random(seed);
        GameLog.Target = host.App.Log;
        RunWideServices.Start(host.App, new RunWideSettings { Sounds = GameSoundList.Create });
        GameScreens.RegisterAll(host.App.Screens);
        ColdStart.SettleSoundSetting(host.App.Services.Prefs);
        MainLevelStart.Select(host.App.Services.Prefs);
        host.Load(GameScreens.First);
        return host;
    }
}
