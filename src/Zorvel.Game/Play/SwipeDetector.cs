// One drag that begins on the board, or one arrow key, becomes one direction, handed to whoever listens while a gate is open.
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
/// it began; it must begin inside the touch area computed on the first frame from the node named
/// <see cref="FieldName"/> (and again whenever the screen size changes). One drag gives at most one
/// direction. With <see cref="KeyMoves"/> the arrow keys and W, A, S, D give a direction as a swipe does.
/// While <see cref="Gate"/> is closed nothing is read at all and the drag state stays as it was, unless
/// <see cref="Buffer"/> is open: then input is read and the first direction is kept, to be handed over on
/// the first frame the gate opens again.
/// </summary>
public sealed class SwipeDetector : Component
{
    /// <summary>The node whose rectangle is the touch area.</summary>
    public string FieldName { get; init; } = "MainField";

    /// <summary>The canvas whose scaler gives the reference resolution.</summary>
    public string CanvasName { get; init; } = "Canvas";

    public bool KeyMoves { get; init; } = true;

    /// <summary>Input is read only while this returns true; no gate means always open.</summary>
    public Func<bool>? Gate { get; set; }

    /// <summary>
    /// While the gate is closed and this returns true, one direction is kept for later; a second one is
    /// dropped. When both are closed a kept direction is forgotten. No buffer means nothing is kept.
    /// </summary>
    public Func<bool>? Buffer { get; set; }

    /// <summary>Called with the direction of each detected swipe or key move.</summary>
    public Action<MoveDriection>? Swiped { get; set; }

    private MoveDriection? pending;

    /// <summary>The direction kept while the gate was closed, if any.</summary>
    public MoveDriection? Pending => pending;

    private bool isDraging;
    private Vector2 startTouch;
    private Vector2 swipeDelta;
    private Node mainFieldArea = null!;
    private CanvasScaler canvasScaler = null!;
    private Rect touchArea;
    private float referX, referY;
    private float screenHeight, screenWidth;
    private float correctX, correctY, correctWidth, correctHeight;

    public Rect TouchArea => touchArea;
    public bool IsDragging => isDraging;

    protected override void Awake()
    {
        mainFieldArea = App.Require(FieldName);
        canvasScaler = App.Require(CanvasName).Require<CanvasScaler>();
    }

    protected override void Start() => ComputeTouchArea();

    /// <summary>Places the touch area on the field for the current screen size.</summary>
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
        if (Gate is { } gate && !gate())
        {
            if (Buffer is { } buffer && buffer())
            {
                ReadInput(keep ??= Keep);
            }
            else
            {
                pending = null;
            }
            return;
        }
        if (pending is { } kept)
        {
            // Played first, as the press came first; this frame's input waits for the next open frame.
            pending = null;
            Swiped?.Invoke(kept);
            return;
        }
        ReadInput(Swiped);
    }

    private void Keep(MoveDriection md) => pending ??= md;

    // Made once: a method group passed as a delegate would be a new delegate every frame the gate is closed.
    private Action<MoveDriection>? keep;

    private void ReadInput(Action<MoveDriection>? handOver)
    {
        if (!(KeyMoves && KeyMove(handOver)))
        {
            SwipeInput(handOver);
        }
    }

    public void Reset()
    {
        startTouch = Vector2.Zero;
        swipeDelta = Vector2.Zero;
        isDraging = false;
    }

    /// <summary>One input pass: mouse, then the first touch, then the drag test.</summary>
    public void SwipeInput() => SwipeInput(Swiped);

    private void SwipeInput(Action<MoveDriection>? handOver)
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
            handOver?.Invoke(direction);
            Reset();
        }
    }

    /// <summary>An arrow key or W, A, S, D moves exactly as a swipe that way would.</summary>
    private bool KeyMove(Action<MoveDriection>? handOver)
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
        handOver?.Invoke(md);
        Reset();
        return true;
    }
}
