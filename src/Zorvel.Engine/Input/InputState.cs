// What the player did this frame: mouse, touches, wheel and keys, in screen pixels from the lower-left, y up.
using System.Numerics;

namespace Zorvel.Engine.Input;

/// <summary>
/// Hosts feed raw events (presses, releases, moves) between frames; at the start of each frame the app
/// latches them, so that "went down this frame" and "went up this frame" hold for exactly one frame even
/// when a press and a release fall between the same two frames.
/// While a modal layer (a platform dialog drawn above every screen) blocks the game's input, every reader
/// of this object sees no presses, keys, touches, wheel or typed text; the layer and the widget input read
/// the real input through <see cref="Unblocked"/>. A block takes effect at once; lifting it takes effect
/// with the next frame, so the key that closed a dialog does not also act on the game behind it.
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
    private readonly bool[] _consumed = new bool[KeyCount];

    private bool _pendingPrimaryHeld, _pendingPrimaryDown, _pendingPrimaryUp;
    private Vector2 _pendingMouse;
    private float _pendingWheel;
    private readonly List<Touch> _pendingTouches = [];
    private readonly List<Touch> _touches = [];
    private readonly System.Text.StringBuilder _pendingText = new();
    private readonly HashSet<object> _blockers = new(ReferenceEqualityComparer.Instance);
    private bool _blocked;
    private bool _primaryDown, _primaryUp, _primaryHeld, _anyKeyDown;
    private float _wheel;
    private string _typed = "";

    public InputState() => Unblocked = new InputState(this);

    private InputState(InputState owner)
    {
        _source = owner;
        Unblocked = this;
    }

    // When set, this object is the unblocked view of _source.
    private readonly InputState? _source;

    private InputState S => _source ?? this;
    private bool Hidden => _source is null && _blocked;

    // ---- read by the game ----

    /// <summary>The real input, also while the game's input is blocked; for modal layers and widget input.</summary>
    public InputState Unblocked { get; } = null!;

    /// <summary>True while a modal layer keeps the game from seeing input.</summary>
    public bool IsGameInputBlocked => S._blocked;

    public Vector2 MousePosition => S._mouse;
    public bool PrimaryDown => !Hidden && S._primaryDown;
    public bool PrimaryUp => !Hidden && S._primaryUp;
    public bool PrimaryHeld => !Hidden && S._primaryHeld;

    /// <summary>Wheel steps this frame; positive scrolls up (shows what is above).</summary>
    public float WheelDelta => Hidden ? 0 : S._wheel;

    public int TouchCount => Hidden ? 0 : S._touches.Count;
    public Touch GetTouch(int index) => Hidden ? throw new ArgumentOutOfRangeException(nameof(index)) : S._touches[index];

    public bool KeyDown(Key k) => !Hidden && !S._consumed[(int)k] && S._down[(int)k];
    public bool KeyUp(Key k) => !Hidden && !S._consumed[(int)k] && S._up[(int)k];
    public bool KeyHeld(Key k) => !Hidden && !S._consumed[(int)k] && S._held[(int)k];

    /// <summary>
    /// Marks this press of <paramref name="k"/> as used: from now until the key has been let go, its down, held
    /// and up read false to every later reader, so that one press does one thing (the back key that closed a
    /// panel does not also ask to quit).
    /// </summary>
    public void ConsumeKey(Key k) => S._consumed[(int)k] = true;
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
    public bool AnyKeyDown => !Hidden && S._anyKeyDown;

    /// <summary>The characters typed this frame, in order (control characters left out).</summary>
    public string TypedText => Hidden ? "" : S._typed;

    // ---- modal layers ----

    /// <summary>Hides the input from the game from now on, until every blocker has called <see cref="UnblockGameInput"/>.</summary>
    public void BlockGameInput(object blocker)
    {
        ArgumentNullException.ThrowIfNull(blocker);
        S._blockers.Add(blocker);
        S._blocked = true;
    }

    /// <summary>Removes one blocker; when none is left the game sees input again from the next frame.</summary>
    public void UnblockGameInput(object blocker)
    {
        ArgumentNullException.ThrowIfNull(blocker);
        S._blockers.Remove(blocker);
    }

    private Vector2 _mouse;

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

    /// <summary>Characters the keyboard produced (the host's text input, with the layout applied).</summary>
    public void TypeText(string text)
    {
        foreach (var ch in text ?? "")
            if (!char.IsControl(ch)) _pendingText.Append(ch);
    }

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
        _blocked = _blockers.Count > 0;
        _mouse = _pendingMouse;
        _primaryDown = _pendingPrimaryDown;
        _primaryUp = _pendingPrimaryUp;
        _primaryHeld = _pendingPrimaryHeld;
        _pendingPrimaryDown = _pendingPrimaryUp = false;

        _wheel = _pendingWheel;
        _pendingWheel = 0;
        _typed = _pendingText.ToString();
        _pendingText.Clear();

        var any = false;
        for (var i = 0; i < KeyCount; i++)
        {
            // A used press stays used through the frame in which the key went up.
            if (_consumed[i] && !_held[i]) _consumed[i] = false;
            _down[i] = _pendingDown[i];
            _up[i] = _pendingUp[i];
            _held[i] = _pendingHeld[i];
            any |= _down[i];
            _pendingDown[i] = _pendingUp[i] = false;
        }
        _anyKeyDown = any;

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
