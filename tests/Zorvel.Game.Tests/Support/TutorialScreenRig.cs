// A headless game on the "Tutorial" screen: enters on page 1, steps frames, swipes, turns pages and presses keys as a player would.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Engine.Services;
using Zorvel.Game.Play;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Tests;

public sealed class TutorialScreenRig
{
    public TutorialScreenRig(int width = 1080, int height = 1920, IPrefStore? prefs = null, string language = "English",
        bool withCover = false)
    {
        ColdStart.Reset();
        Host = new HeadlessHost(width, height, prefs: prefs);
        Host.Localization!.CurrentLanguage = language;
        RunWideServices.Start(Host.App, new RunWideSettings { Sounds = Content.GameSoundList.Create });
        Host.Register(new TutorialScreen());
        if (withCover)
        {
            Host.Register(new CoverScreen());
        }
        Rules.Levels.Tutorial.tutorial.Id = 1;
        Host.Load(TutorialScreen.ScreenName);
        Assert.True(Host.RunUntil(() => Tm.State == GameState.Playing, 900), "page 1 never became playable");
    }

    public HeadlessHost Host { get; }
    public TutorialManager Tm => Host.App.FindFirst<TutorialManager>()!;
    public int Page => TutorialManager.PageId;

    /// <summary>The centre of the board in screen pixels.</summary>
    public Vector2 BoardCentre => Host.ScreenPointOf("Board");

    /// <summary>A mouse drag of 120 pixels from the board's centre; waits until the move (not a reset pause) is over.</summary>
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

    public void Swipes(string letters)
    {
        foreach (var letter in letters)
        {
            Swipe(letter);
        }
    }

    public void Key(Key key)
    {
        Host.PressKey(key);
        Settle();
    }

    /// <summary>Clicks a page button and waits until the new page is playable (its board built, or its panel in place).</summary>
    public void Turn(string button)
    {
        Assert.True(Host.Click(button), $"{button} could not be clicked");
        Settle();
    }

    /// <summary>Steps until the controller is back in the playing state.</summary>
    public void Settle() =>
        Assert.True(Host.RunUntil(() => Tm.State == GameState.Playing, 1200), $"stuck in {Tm.State}");

    /// <summary>Steps until the pending automatic reset has rebuilt the page.</summary>
    public void WaitForReset()
    {
        Assert.True(PublicInfo.WillResetTutorialTiles, "no reset is pending");
        Assert.True(Host.RunUntil(() => !PublicInfo.WillResetTutorialTiles && Tm.State == GameState.Playing, 1200),
            "the page never reset");
    }

    public int[] Codes() => Tm.Presenter.board.GetCodes();

    /// <summary>The starting codes of the page shown.</summary>
    public static int[] Blueprint()
    {
        var grid = Rules.Levels.Tutorial.tutorial.BluePrint;
        var codes = new int[Board.CellCount];
        for (var r = 0; r < Board.Size; r++)
        {
            for (var c = 0; c < Board.Size; c++)
            {
                codes[r * Board.Size + c] = grid[r, c];
            }
        }
        return codes;
    }

    public string AnimatorState(string node) => Host.Get<Engine.Animation.Animator>(node).CurrentState;

    public bool Shown(string node) => Host.Find(node).ActiveInHierarchy;
}
