// A headless game with every screen registered, started on a given screen: clicks, keys and waits by screen.
using Zorvel.Engine.Animation;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests;

public sealed class GameRig
{
    public GameRig(string first = ScreenNames.LevelList, Action<HeadlessHost>? seed = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost();
        seed?.Invoke(Host);
        GameLog.Target = Host.App.Log;
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        GameScreens.RegisterAll(Host.App.Screens);
        MainLevelStart.Select(Host.App.Services.Prefs);
        Host.Load(first);
        Settle();
    }

    public HeadlessHost Host { get; }
    public string Screen => Host.App.Screens.ActiveScreenName;
    public GameManager? Gm => Host.App.FindFirst<GameManager>();
    public LevelListController? List => Host.App.FindFirst<LevelListController>();
    public Engine.Services.Store.MemoryPrefStore Prefs => Host.Prefs!;
    public int Clicks => Host.Audio.Played.Count(p => p.Clip == "Click");

    /// <summary>Steps until the running screen is at rest: a list after its entry, level play in play, the title panel idle.</summary>
    public void Settle()
    {
        Assert.True(Host.RunUntil(AtRest, 1500), $"screen \"{Screen}\" never came to rest");
    }

    private bool AtRest()
    {
        if (Host.App.Screens.ActiveScreenName == ScreenNames.Main)
        {
            return Gm is { State: GameState.Playing } || Gm is { State: GameState.Clear, PopUpRestartButton.Interactable: true };
        }
        if (List is { } list)
        {
            return list.EntryDone;
        }
        if (Host.App.FindFirst<CoverManager>() is { } cover)
        {
            return cover.MenuReady && !cover.Switching;
        }
        return Host.App.Find("Panel")?.GetComponent<Animator>()?.IsInState("Idle") == true;
    }

    /// <summary>Steps until <paramref name="screen"/> is the running screen and has come to rest.</summary>
    public void GoesTo(string screen)
    {
        Assert.True(Host.RunUntil(() => Screen == screen, 600), $"still on \"{Screen}\", expected \"{screen}\"");
        Settle();
    }

    public void Key(Key key) => Host.PressKey(key);

    public void Swipe(char letter)
    {
        var c = Host.ScreenPointOf("Board");
        var d = letter switch
        {
            'U' => new System.Numerics.Vector2(0, 120),
            'D' => new System.Numerics.Vector2(0, -120),
            'L' => new System.Numerics.Vector2(-120, 0),
            _ => new System.Numerics.Vector2(120, 0),
        };
        Host.Drag(c, c + d);
        Settle();
    }

    /// <summary>Managed nodes under both roots: the running screen and the run-wide services.</summary>
    public int NodeCount() => Count(Host.App.ScreenRoot) + Count(Host.App.PersistentRoot);

    private static int Count(Engine.Nodes.Node n)
    {
        var total = 1;
        for (var i = 0; i < n.ChildCount; i++)
        {
            total += Count(n.GetChild(i));
        }
        return total;
    }
}
