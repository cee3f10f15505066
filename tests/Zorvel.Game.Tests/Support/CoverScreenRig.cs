// A headless game that starts on the title screen, with every other screen registered behind it.
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Services;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;

namespace Zorvel.Game.Tests;

public sealed class CoverScreenRig
{
    private readonly List<string> heard = [];

    public CoverScreenRig(IPrefStore? prefs = null, Action<HeadlessHost>? seed = null, LinkSettings? links = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(prefs: prefs);
        seed?.Invoke(Host);
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        foreach (var name in Listened)
        {
            var n = name;
            EventManager.StartListening(n, () => heard.Add(n));
        }
        GameScreens.RegisterAll(Host.App.Screens, links);
        Host.Load(CoverScreen.ScreenName);
        Host.Step();
    }

    private static readonly string[] Listened =
    [
        GameEventString.GetFirst10Hints, GameEventString.StartCountdown, Zorvel.Game.Native.QVXString.UploadUserInfo,
        Zorvel.Game.Native.QVXString.StartInitialize, Zorvel.Game.Native.QVXString.GetGiftHintsButtonClick,
    ];

    public HeadlessHost Host { get; }

    /// <summary>Loads the title screen again in the same run, as a return from another screen does; forgets what was heard and played.</summary>
    public CoverScreenRig Reload()
    {
        heard.Clear();
        Host.Audio.ClearRecord();
        Host.Load(CoverScreen.ScreenName);
        Host.Step();
        return this;
    }
    public CoverManager Cover => Host.App.FindFirst<CoverManager>()!;
    public IPrefStore Prefs => Host.App.Services.Prefs;

    /// <summary>The events raised on the bus since the rig started, in order (only the title's own).</summary>
    public IReadOnlyList<string> Heard => heard;

    public int Count(string eventName) => heard.Count(e => e == eventName);

    /// <summary>Steps until the intro or the short entry is over and the menu answers.</summary>
    public CoverScreenRig UntilMenu()
    {
        Assert.True(Host.RunUntil(() => Cover.MenuReady, 1200), "the title's menu never became ready");
        return this;
    }

    /// <summary>Steps until panel switches and pop-up animations have settled.</summary>
    public void Settle() => Host.StepSeconds(1.2f);

    public string Text(string node) => Host.Get<Engine.Widgets.Label>(node).Value;

    public string Totals(string node) => CoverScreen.TotalsLabel(Host.Find(node)).Value;

    public string State(string node) => Host.Get<Engine.Animation.Animator>(node).CurrentState;
}
