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
    public MainScreenRig(int level = 1, int width = 1080, int height = 1920, Action<HeadlessHost>? seed = null,
        string? board = null, Engine.Services.IPrefStore? prefs = null)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(width, height, prefs: prefs);
        seed?.Invoke(Host);
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        Host.Register(new MainScreen());
        Level.level.Id = level;
        if (board is not null)
        {
            Level.level.BluePrint = ParseBoard(board);
        }
        Host.Load(MainScreen.ScreenName);
        Assert.True(Host.RunUntil(() => Gm.State == GameState.Playing, 900), "the level never became playable");
    }

    public HeadlessHost Host { get; }
    public GameManager Gm => Host.App.FindFirst<GameManager>()!;
    public InputManager Input => Host.App.FindFirst<InputManager>()!;
    public Zorvel.Game.BoardView.BoardPresenter Presenter => Gm.Presenter;
    public Engine.Services.Store.MemoryPrefStore Prefs => Host.Prefs!;

    /// <summary>The centre of the board in screen pixels.</summary>
    public Vector2 BoardCentre => Host.ScreenPointOf("Board");

    /// <summary>A mouse drag from the board's centre for a move letter, then waits for the move to settle.</summary>
    public void Swipe(char letter)
    {
        Host.Drag(BoardCentre, BoardCentre + SwipeDrag.Offset(letter));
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

    /// <summary>Six rows of six codes, rows separated by '/', as the level tables write boards.</summary>
    public static int[,] ParseBoard(string text)
    {
        var rows = text.Split('/');
        var grid = new int[Board.Size, Board.Size];
        for (var r = 0; r < Board.Size; r++)
        {
            var cells = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var c = 0; c < Board.Size; c++)
            {
                grid[r, c] = int.Parse(cells[c], System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        return grid;
    }

    public Engine.Animation.Animator AnimatorOf(string node) => Host.Get<Engine.Animation.Animator>(node);

    public int MovableViews()
    {
        var n = 0;
        foreach (var v in Presenter.allMovableTileObjects)
        {
            if (v is not null)
            {
                n++;
            }
        }
        return n;
    }
}
