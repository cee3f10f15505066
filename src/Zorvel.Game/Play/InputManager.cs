// Input of the level-play screen: the swipe detector wired to the controller, and the keys that press its buttons.
using Zorvel.Engine.Components;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Input;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

/// <summary>
/// Swipes and arrow keys (the <see cref="SwipeDetector"/> on the same node) reach <see cref="GameManager.Move"/>
/// only while the state is <see cref="GameState.Playing"/> and swipes are not disabled. Z or Ctrl+Z undoes,
/// R restarts, P and N go to the previous and next level; each key presses its button, so it obeys the
/// button's rules.
/// </summary>
public sealed class InputManager : Component
{
    private GameManager gm = null!;
    private SwipeDetector swipe = null!;

    public Rect TouchArea => swipe.TouchArea;
    public bool IsDragging => swipe.IsDragging;

    protected override void Awake()
    {
        gm = App.FindFirst<GameManager>() ?? throw new InvalidOperationException("the screen has no GameManager");
        swipe = Require<SwipeDetector>();
        swipe.Gate = () => gm.State == GameState.Playing && !PublicInfo.DisableSwipeTiles;
        swipe.Swiped = gm.Move;
    }

    protected override void Update() => KeyCommands();

    public void Reset() => swipe.Reset();

    /// <summary>
    /// Undo and restart press the screen's buttons, so they obey the same rules as a click; behind the clear
    /// panel, R, N and Enter press the panel's restart and next buttons instead.
    /// </summary>
    private void KeyCommands()
    {
        var input = App.Input;
        if (PublicInfo.DisableSwipeTiles)
        {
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
            else if (input.KeyDown(Key.Escape))
            {
                gm.CloseOneTimePanelFromKeyboard();
            }
            return;
        }
        if (input.KeyDown(Key.Z))
        {
            gm.UndoButton.Click();
        }
        else if (input.KeyDown(Key.R) && !input.Ctrl)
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
    }
}
