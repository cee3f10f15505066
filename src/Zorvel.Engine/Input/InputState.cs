// What the player did this frame: mouse, touches, wheel and keys, in screen pixels from the lower-left, y up.
using System.Numerics;

namespace Zorvel.Engine.Input;

/// <summary>
/// Hosts feed raw events (presses, releases, moves) between frames; at the start of each frame the app
/// latches them, so that "went down this frame" and "went up this frame" hold for exactly one frame even
/// when a press and a release fall between the same two frames.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _down = new bool[KeyCount];
    private readonly bool[] _up = new bool[KeyCount];
    private readonly bool[] _pendingDown = new bool[KeyCount];
    private readonly bool[] _pendingUp = new bool[KeyCount];
    private readonly bool[] _pendingHeld = new bool[KeyCount];

    private bool _pendingPrimaryHeld, _pendingPrimaryDown, _pendingPrimaryUp;
    private Vector2 _pendingMouse;
    private float _pendingWheel;
    private readonly List<Touch> _pendingTouches = [];
    private readonly List<Touch> _touches = [];

    // ---- read by the game ----

    public Vector2 MousePosition { get; private set; }
    public bool PrimaryDown { get; private set; }
    public bool PrimaryUp { get; private set; }
    public bool PrimaryHeld { get; private set; }

    /// <summary>Wheel steps this frame; positive scrolls up (shows what is above).</summary>
    public float WheelDelta { get; private set; }

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    public bool KeyDown(Key k) => _down[(int)k];
    public bool KeyUp(Key k) => _up[(int)k];
    public bool KeyHeld(Key k) => _held[(int)k];
    // A modifier counts as held in the frame it went down, even when the whole chord (a quick shortcut)
    // was pressed and let go between two frames.
    public bool Ctrl => Modifier(Key.LeftCtrl, Key.RightCtrl);
    public bool Alt => Modifier(Key.LeftAlt, Key.RightAlt);
    public bool Shift => Modifier(Key.LeftShift, Key.RightShift);
    public bool Super => Modifier(Key.LeftSuper, Key.RightSuper);

    /// <summary>Alt, Ctrl or Super is held: the key belongs to a shortcut of the window or the desktop.</summary>
    public bool ShortcutModifier => Ctrl || Alt || Super;

    private bool Modifier(Key left, Key right) => KeyHeld(left) || KeyHeld(right) || KeyDown(left) || KeyDown(right);

    /// <summary>True when any key went down this frame.</summary>
    public bool AnyKeyDown { get; private set; }

    // ---- fed by the host ----

    public void MoveMouse(Vector2 position) => _pendingMouse = position;

    public void PressPrimary()
    {
        _pendingPrimaryDown = true;
        _pendingPrimaryHeld = true;
    }

    public void ReleasePrimary()
    {
        _pendingPrimaryUp = true;
        _pendingPrimaryHeld = false;
    }

    public void Scroll(float steps) => _pendingWheel += steps;

    public void PressKey(Key k)
    {
        _pendingDown[(int)k] = true;
        _pendingHeld[(int)k] = true;
    }

    public void ReleaseKey(Key k)
    {
        _pendingUp[(int)k] = true;
        _pendingHeld[(int)k] = false;
    }

    /// <summary>
    /// Sets the touches of the next frame. A touch that began or moved stays on as stationary until
    /// changed; one that ended or was cancelled is gone the frame after.
    /// </summary>
    public void SetTouches(ReadOnlySpan<Touch> touches)
    {
        _pendingTouches.Clear();
        foreach (var t in touches) _pendingTouches.Add(t);
    }

    public void SetTouch(Touch touch) => SetTouches([touch]);

    public void ClearTouches() => _pendingTouches.Clear();

    internal void Latch()
    {
        MousePosition = _pendingMouse;
        PrimaryDown = _pendingPrimaryDown;
        PrimaryUp = _pendingPrimaryUp;
        PrimaryHeld = _pendingPrimaryHeld;
        _pendingPrimaryDown = _pendingPrimaryUp = false;

        WheelDelta = _pendingWheel;
        _pendingWheel = 0;

        var any = false;
        for (var i = 0; i < KeyCount; i++)
        {
            _down[i] = _pendingDown[i];
            _up[i] = _pendingUp[i];
            _held[i] = _pendingHeld[i];
            any |= _down[i];
            _pendingDown[i] = _pendingUp[i] = false;
        }
        AnyKeyDown = any;

        _touches.Clear();
        _touches.AddRange(_pendingTouches);
        for (var i = _pendingTouches.Count - 1; i >= 0; i--)
        {
            var t = _pendingTouches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _pendingTouches.RemoveAt(i);
            else if (t.Phase is TouchPhase.Began or TouchPhase.Moved) _pendingTouches[i] = t with { Phase = TouchPhase.Stationary };
        }
    }
}
