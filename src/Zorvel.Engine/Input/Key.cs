// The keys the game reads; the host maps its keyboard to these. Escape is the phone's back key.
namespace Zorvel.Engine.Input;

public enum Key
{
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab, Slash,
    F1, F11, F12,
    LeftShift, RightShift, LeftCtrl, RightCtrl, LeftAlt, RightAlt, LeftSuper, RightSuper,
    PageUp, PageDown, Home, End,
    LeftBracket, RightBracket,
}
