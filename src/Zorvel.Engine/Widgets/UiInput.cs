// Turns the pointer (first touch, else the primary mouse button) into presses, clicks, drags and wheel scrolls on widgets.
using System.Numerics;
using Zorvel.Engine.Hosting;
using Zorvel.Engine.Input;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Widgets;

/// <summary>
/// A press goes to the topmost widget under the pointer that catches it. The first button or toggle at or above
/// that widget becomes the pressed target; releasing over the same target clicks it. A panel with an image and
/// no button (such as a dimming panel) catches presses, so nothing behind it reacts. Dragging further than
/// <see cref="DragThreshold"/> inside a scroll view scrolls it instead of clicking.
/// </summary>
public sealed class UiInput
{
    private readonly App _app;
    private IPointerTarget? _pressed;
    private ScrollView? _scroll;
    private bool _dragging;
    private bool _down;
    private Vector2 _pressPos, _lastPos;

    internal UiInput(App app) => _app = app;

    /// <summary>How far (reference units) a press must move before a scroll view takes it as a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    /// <summary>The node that caught the last press, if any.</summary>
    public Node? LastPressedNode { get; private set; }

    /// <summary>The last widget clicked.</summary>
    public IPointerTarget? LastClicked { get; private set; }

    /// <summary>Clicks delivered since the app started.</summary>
    public int ClickCount { get; private set; }

    /// <summary>The node of the topmost widget that catches the pointer at a screen position, laid out as now.</summary>
    public Node? Raycast(Vector2 screen)
    {
        _app.Render.Build();
        return _app.Render.HitTest(screen);
    }

    internal void Reset()
    {
        if (_pressed != null) _pressed.IsPressed = false;
        _pressed = null;
        _scroll = null;
        _dragging = _down = false;
    }

    internal void Process()
    {
        // Widgets of a modal layer must still be clickable; the layer's own dimming panel keeps the pointer from the widgets behind it.
        var input = _app.Input.Unblocked;
        bool pressed, released;
        Vector2 pos;
        if (input.TouchCount > 0)
        {
            var t = input.GetTouch(0);
            pos = t.Position;
            pressed = t.Phase == TouchPhase.Began;
            released = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        }
        else
        {
            pos = input.MousePosition;
            pressed = input.PrimaryDown;
            released = input.PrimaryUp;
        }

        if (pressed) Press(pos);
        if (_down && !pressed) Move(pos);
        if (released && _down) Release(pos);

        if (input.WheelDelta != 0)
        {
            var hit = Raycast(input.MousePosition);
            var sv = hit == null ? null : Find<ScrollView>(hit);
            sv?.Scroll(input.WheelDelta);
        }
    }

    private void Press(Vector2 pos)
    {
        Reset();
        var hit = Raycast(pos);
        LastPressedNode = hit;
        _down = true;
        _pressPos = _lastPos = pos;
        if (hit == null) return;
        _pressed = FindTarget(hit);
        if (_pressed != null) _pressed.IsPressed = true;
        _scroll = Find<ScrollView>(hit);
    }

    private void Move(Vector2 pos)
    {
        if (_scroll != null && !_dragging &&
            Vector2.Distance(pos, _pressPos) / _app.ScaleFactor > DragThreshold && _scroll.IsActiveAndEnabled)
        {
            _dragging = true;
            if (_pressed != null) _pressed.IsPressed = false;
            _pressed = null;
            _scroll.BeginDrag();
            _lastPos = _pressPos;
        }
        if (_dragging && _scroll != null)
        {
            var dy = (pos.Y - _lastPos.Y) / _app.ScaleFactor;
            if (_scroll.IsActiveAndEnabled) _scroll.Drag(dy, _app.Time.DeltaTime);
        }
        _lastPos = pos;
    }

    private void Release(Vector2 pos)
    {
        if (_dragging) _scroll?.EndDrag();
        else if (_pressed != null)
        {
            var hit = Raycast(pos);
            var target = hit == null ? null : FindTarget(hit);
            if (target == _pressed && target.CanInteract)
            {
                LastClicked = target;
                ClickCount++;
                _pressed.IsPressed = false;
                try { target.Click(); }
                catch (Exception ex) { _app.ReportError(ex, $"click on \"{hit!.PathName}\""); }
            }
        }
        Reset();
    }

    private static IPointerTarget? FindTarget(Node hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            foreach (var c in n.ComponentList)
                if (c is IPointerTarget t && c.Enabled && !c.IsDestroyed) return t;
        }
        return null;
    }

    private static T? Find<T>(Node hit) where T : Components.Component
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null && c.Enabled) return c;
        }
        return null;
    }
}
