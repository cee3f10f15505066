// A headless game on the "Main" screen: loads a level, steps frames, and swipes or presses keys as a player would.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;
using Zorvel.Rules.Levels;

namespace Zorvel.Game.Tests;

public sealed class MainScreenRig
{
    public MainScreenRig(int level = 1, int width = 1080, int height = 1920, Action<HeadlessHost>? seed = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(width, height);
        seed?.Invoke(Host);
        Host.Register(new MainScreen());
        Level.level.Id = level;
        Host.Load(MainScreen.ScreenName);
        Assert.True(Host.RunUntil(() => Gm.State == GameState.Playing, 900), "the level never became playable");
    }

    public HeadlessHost Host { get; }
    public GameManager Gm => Host.App.FindFirst<GameManager>()!;
    public InputManager Input => Host.App.FindFirst<InputManager>()!;
    public Engine.Hosting.Headless.MemoryPrefStore Prefs => Host.Prefs!;

    /// <summary>The centre of the board in screen pixels.</summary>
    public Vector2 BoardCentre => Host.ScreenPointOf("Board");

    /// <summary>A mouse drag of 120 pixels from the board's centre in a direction, then waits for the move to settle.</summary>
    public void Swipe(char letter)
    {
        var d = letter switch
        {
            'U' => new Vector2(0, 120),
            'D' => new Vector2(0, -120),
            'L' => new Vector2(-120, 0),
            _ => new Vector2(120, 0),
        };
        Host.Drag(BoardCentre, BoardCentre + d);
        Settle();
    }

    public void Key(Key key)
    {
        Host.PressKey(key);
        Settle();
    }

    /// <summary>Steps until the controller is back at rest (playing, or the clear panel's buttons usable).</summary>
    public void Settle()
    {
        Assert.True(Host.RunUntil(() => Gm.State == GameState.Playing
            || (Gm.State == GameState.Clear && Gm.PopUpRestartButton.Interactable), 1200), $"stuck in {Gm.State}");
    }

    public int[] Codes() => Gm.board.GetCodes();

    public int MovableViews()
    {
        var n = 0;
        foreach (var v in Gm.allMovableTileObjects)
        {
            if (v is not null)
            {
                n++;
            }
        }
        return n;
    }
}
