// Swipe and keyboard input of the level-play screen: one drag that begins on the board, or one key, is one move.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Geometry;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;
using Zorvel.Engine.Widgets;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

/// <summary>
/// A drag fires while the pointer is still moving, on the first frame it is more than 40 pixels from where
/// it began; it must begin inside the touch area computed on the first frame from the "MainField" node
/// (and again whenever the screen size changes).
/// The arrow keys and W, A, S, D move as a swipe does, under the same gate; Z or Ctrl+Z undoes, R restarts,
/// P and N go to the previous and next level; each key presses its button, so it obeys the button's rules.
/// </summary>
public sealed class InputManager : Component
{
    private GameManager gm = null!;
    private bool isDraging;
    private Vector2 startTouch;
    private Vector2 swipeDelta;
    private Node mainFieldArea = null!;
    private CanvasScaler canvasScaler = null!;
    private Rect touchArea;
    private float referX, referY;
    private float screenHeight, screenWidth;
    private float correctX, correctY, correctWidth, correctHeight;

    private KeyboardHelp? keysHelp;

    public Rect TouchArea => touchArea;
    public bool IsDragging => isDraging;

    protected override void Awake()
    {
        gm = App.FindFirst<GameManager>() ?? throw new InvalidOperationException("the screen has no GameManager");
        mainFieldArea = App.Require("MainField");
        canvasScaler = App.Require("Canvas").Require<CanvasScaler>();
        keysHelp = App.FindFirst<KeyboardHelp>();
    }

    protected override void Start() => ComputeTouchArea();

    /// <summary>Places the touch area on the board for the current screen size.</summary>
    private void ComputeTouchArea()
    {
        referX = canvasScaler.ReferenceResolution.X;
        referY = canvasScaler.ReferenceResolution.Y;
        screenHeight = App.ScreenHeight;
        screenWidth = App.ScreenWidth;
        touchArea = SwipeMath.ComputeTouchArea(mainFieldArea.Rect, screenWidth, screenHeight, referX, referY);
        (correctX, correctY, correctWidth, correctHeight) = (touchArea.X, touchArea.Y, touchArea.Width, touchArea.Height);
    }

    protected override void Update()
    {
        // A desktop window can be resized or made full screen at any time; the board is then drawn at a
        // new place and size, and the area follows it so that drags on the board keep working.
        if (App.ScreenWidth != screenWidth || App.ScreenHeight != screenHeight)
        {
            ComputeTouchArea();
        }
        if (keysHelp?.HoldsInput == true)
        {
            return; // the keyboard help is over the board
        }
        if (gm.State != GameState.Playing || PublicInfo.DisableSwipeTiles)
        {
            KeyCommands();
            return;
        }
        if (!KeyMove())
        {
            SwipeInput();
        }
        KeyCommands();
    }

    public void Reset()
    {
        startTouch = Vector2.Zero;
        swipeDelta = Vector2.Zero;
        isDraging = false;
    }

    /// <summary>One input pass: mouse, then the first touch, then the drag test.</summary>
    public void SwipeInput()
    {
        var input = App.Input;
        if (input.PrimaryDown && touchArea.Contains(input.MousePosition))
        {
            isDraging = true;
            startTouch = input.MousePosition;
        }
        else if (input.PrimaryUp)
        {
            isDraging = false;
            Reset();
        }

        if (input.TouchCount > 0)
        {
            var touch = input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began && touchArea.Contains(touch.Position))
            {
                isDraging = true;
                startTouch = touch.Position;
            }
            else if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                isDraging = false;
                Reset();
            }
        }

        swipeDelta = Vector2.Zero;
        if (isDraging)
        {
            if (input.TouchCount > 0)
            {
                swipeDelta = input.GetTouch(0).Position - startTouch;
            }
            else if (input.PrimaryHeld)
            {
                swipeDelta = input.MousePosition - startTouch;
            }
        }

        if (SwipeMath.TryDirection(swipeDelta, out var direction))
        {
            gm.Move(direction);
            Reset();
        }
    }

    /// <summary>An arrow key or W, A, S, D moves exactly as a swipe that way would.</summary>
    private bool KeyMove()
    {
        var input = App.Input;
        if (input.ShortcutModifier)
        {
            return false;
        }
        MoveDriection md;
        if (input.KeyDown(Key.Up) || input.KeyDown(Key.W))
        {
            md = MoveDriection.Up;
        }
        else if (input.KeyDown(Key.Down) || input.KeyDown(Key.S))
        {
            md = MoveDriection.Down;
        }
        else if (input.KeyDown(Key.Left) || input.KeyDown(Key.A))
        {
            md = MoveDriection.Left;
        }
        else if (input.KeyDown(Key.Right) || input.KeyDown(Key.D))
        {
            md = MoveDriection.Right;
        }
        else
        {
            return false;
        }
        gm.Move(md);
        Reset();
        return true;
    }

    /// <summary>
    /// Undo and restart press the screen's buttons, so they obey the same rules as a click; behind the clear
    /// panel, R, N and Enter press the panel's restart and next buttons instead.
    /// </summary>
    private void KeyCommands()
    {
        var input = App.Input;
        if (PublicInfo.DisableSwipeTiles || (input.ShortcutModifier && !(input.Ctrl && input.KeyDown(Key.Z))))
        {
            return; // a shortcut of the window or the desktop; Ctrl+Z is undo on purpose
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
    }
}
