// Hands queued mouse events to the engine at frame pace, so that a click or drag quicker than a frame is still seen whole.
using Zorvel.Desktop.Drawing;
using Zorvel.Engine.Input;

namespace Zorvel.Desktop.Hosting;

/// <summary>
/// The engine reads the primary button once per frame (went down, went up, held) and the pointer's last
/// position. A window system that batches a press and its release (a quick click, a touchpad tap) or a
/// whole short drag between two frames would show the game nothing, or a press at the release point. The
/// pacer keeps the events in order and gives each frame at most one button edge: a frame that sees a
/// press sees it where it happened and nothing after it; a release waits for a frame that has seen the
/// pointer, still held, at the place of the release. A quick click so takes two frames, a short drag
/// three; nothing is dropped, and slow input passes as it came.
/// </summary>
public sealed class PointerPacer
{
    /// <summary>Waiting events kept at most (a machine stalled for long); beyond it the oldest is dropped.</summary>
    public const int MaxQueued = 256;

    // A ring of waiting events, so that a moving mouse allocates nothing.
    private readonly PointerEvent[] _ring = new PointerEvent[MaxQueued];
    private int _first, _count;
    private bool _held;

    public int Queued => _count;

    public void Add(PointerEvent e)
    {
        // Moves in a row show the game only their last position: keep just that one.
        if (e.Kind == PointerEventKind.Move && _count > 0 && At(_count - 1).Kind == PointerEventKind.Move)
        {
            At(_count - 1) = e;
            return;
        }
        if (_count == MaxQueued)
        {
            RemoveFirst(); // a lost edge is made good by the press and release rules below
        }
        At(_count) = e;
        _count++;
    }

    /// <summary>Feeds this frame's share of the queue into <paramref name="input"/>.</summary>
    public void Deliver(InputState input, Viewport vp)
    {
        var moved = false;
        while (_count > 0)
        {
            var e = At(0);
            switch (e.Kind)
            {
                case PointerEventKind.Move:
                    input.MoveMouse(vp.FromWindow(e.Position));
                    moved = true;
                    break;
                case PointerEventKind.Wheel:
                    input.Scroll(e.WheelSteps);
                    break;
                case PointerEventKind.Press:
                    if (_held) break; // a second press without a release between: the button is down already
                    input.MoveMouse(vp.FromWindow(e.Position));
                    input.PressPrimary();
                    _held = true;
                    RemoveFirst();
                    return;
                case PointerEventKind.Release:
                    if (!_held) break;
                    if (moved) return; // let this frame show the pointer held where it now is
                    input.MoveMouse(vp.FromWindow(e.Position));
                    input.ReleasePrimary();
                    _held = false;
                    RemoveFirst();
                    return;
            }
            RemoveFirst();
        }
    }

    private ref PointerEvent At(int i) => ref _ring[(_first + i) % MaxQueued];

    private void RemoveFirst()
    {
        _first = (_first + 1) % MaxQueued;
        _count--;
    }
}
