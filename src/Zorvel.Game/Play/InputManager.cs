// Input of the level-play screen: the swipe detector wired to the controller, and the keys that press its buttons.
using Zorvel.Engine.Components;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Input;
using Zorvel.Game.Screens;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

/// <summary>
/// Swipes and arrow keys (the <see cref="SwipeDetector"/> on the same node) reach <see cref="GameManager.Move"/>
/// only while the state is <see cref="GameState.Playing"/> and swipes are not disabled. Z or Ctrl+Z undoes,
/// R restarts, P and N go to the previous and next level, H buys a hint step and Space (or G) runs the
/// unlocked steps, Escape or Backspace goes back to the list (on the clear panel after closing a once-only
/// panel first); each key presses its button, so it obeys the button's rules.
/// </summary>
public sealed class InputManager : Component
{
    private GameManager gm = null!;
    private SwipeDetector swipe = null!;
    private RateGameManager? rate;
    private KeyboardHelp? keysHelp;

    public Rect TouchArea => swipe.TouchArea;
    public bool IsDragging => swipe.IsDragging;

    protected override void Awake()
    {
        gm = App.FindFirst<GameManager>() ?? throw new InvalidOperationException("the screen has no GameManager");
        swipe = Require<SwipeDetector>();
        rate = App.FindFirst<RateGameManager>();
        keysHelp = App.FindFirst<KeyboardHelp>();
        swipe.Gate = () => gm.State == GameState.Playing && !PublicInfo.DisableSwipeTiles && rate is not { IsOpen: true }
            && keysHelp?.HoldsInput != true;
        swipe.Swiped = gm.Move;
    }

    protected override void Update()
    {
        if (keysHelp?.HoldsInput == true)
        {
            return; // the keyboard help is over the board
        }
        KeyCommands();
    }

    public void Reset() => swipe.Reset();

    private static bool BackKey(InputState input) => input.KeyDown(Key.Escape) || input.KeyDown(Key.Backspace);

    /// <summary>
    /// Undo and restart press the screen's buttons, so they obey the same rules as a click; behind the clear
    /// panel, R, N and Enter press the panel's restart and next buttons instead.
    /// </summary>
    private void KeyCommands()
    {
        var input = App.Input;
        if (input.ShortcutModifier && !(input.Ctrl && input.KeyDown(Key.Z)))
        {
            return; // a shortcut of the window or the desktop; Ctrl+Z is undo on purpose
        }
        if (gm.StorePanelOpen)
        {
            // The store panel turns swipes off while it is up; only its own two buttons answer keys.
            if (BackKey(input))
            {
                gm.CloseStorePanelButton.Click();
            }
            else if (input.KeyDown(Key.Enter))
            {
                gm.WatchRewardedAdButton.Click();
            }
            return;
        }
        if (PublicInfo.DisableSwipeTiles)
        {
            return;
        }
        if (rate is { IsOpen: true })
        {
            // The rate panel covers everything: Esc declines, Enter rates.
            if (input.KeyDown(Key.Escape))
            {
                App.Require("CloseRatePanelButton").Require<Engine.Widgets.Button>().Click();
                input.ConsumeKey(Key.Escape);
            }
            else if (input.KeyDown(Key.Enter))
            {
                App.Require("EvaluationButton").Require<Engine.Widgets.Button>().Click();
            }
            return;
        }
        if (gm.PopUpOpen)
        {
            if (input.KeyDown(Key.R))
            {
                gm.PopUpRestartButton.Click();
            }
            else if (input.KeyDown(Key.N) || input.KeyDown(Key.Enter))
            {
                gm.PopUpNextButton.Click();
            }
            else if (BackKey(input))
            {
                if (gm.CloseOneTimePanelFromKeyboard())
                {
                    input.ConsumeKey(Key.Escape);
                }
                else if (gm.State == GameState.Clear)
                {
                    // The clear panel itself: back to the list, as the back button behind it would.
                    gm.BackButton.Click();
                    input.ConsumeKey(Key.Escape);
                }
            }
            return;
        }
        if (BackKey(input))
        {
            gm.BackButton.Click();
            // The press went back; it must not also reach the exit dialog of the back key.
            input.ConsumeKey(Key.Escape);
            return;
        }
        if (input.KeyDown(Key.Z))
        {
            gm.UndoButton.Click();
        }
        else if (input.KeyDown(Key.R))
        {
            gm.RestartButton.Click();
        }
        else if (input.KeyDown(Key.P))
        {
            gm.PreviousLevelButton.Click();
        }
        else if (input.KeyDown(Key.N))
        {
            gm.NextLevelButton.Click();
        }
        else if (input.KeyDown(Key.H))
        {
            gm.HintNextStepButton.Click();
        }
        else if (input.KeyDown(Key.Space) || input.KeyDown(Key.G))
        {
            gm.RunButton.Click();
        }
    }
}
