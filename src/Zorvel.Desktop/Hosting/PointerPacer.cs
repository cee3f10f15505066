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
    /// <summary>Beyond this many waiting events (a machine stalled for a long time) the oldest moves are dropped.</summary>
    public const int MaxQueued = 1024;

    private readonly LinkedList<PointerEvent> _queue = new();
    private bool _held;

    public int Queued => _queue.Count;

    public void Add(PointerEvent e)
    {
        _queue.AddLast(e);
        if (_queue.Count <= MaxQueued) return;
        for (var n = _queue.First; n != null; n = n.Next)
        {
            if (n.Value.Kind != PointerEventKind.Move) continue;
            _queue.Remove(n);
            return;
        }
    }

    /// <summary>Feeds this frame's share of the queue into <paramref name="input"/>.</summary>
    public void Deliver(InputState input, Viewport vp)
    {
        var moved = false;
        while (_queue.First is { } node)
        {
            var e = node.Value;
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
                    _queue.RemoveFirst();
                    return;
                case PointerEventKind.Release:
                    if (!_held) break;
                    if (moved) return; // let this frame show the pointer held where it now is
                    input.MoveMouse(vp.FromWindow(e.Position));
                    input.ReleasePrimary();
                    _held = false;
                    _queue.RemoveFirst();
                    return;
            }
            _queue.RemoveFirst();
        }
    }
}
