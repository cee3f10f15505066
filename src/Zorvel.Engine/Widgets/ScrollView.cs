// A vertical scroll view: its node is the viewport, Content slides in it by dragging, flinging and the mouse wheel.
using System.Numerics;
using Zorvel.Engine.Components;
using Zorvel.Engine.Nodes;

namespace Zorvel.Engine.Widgets;

/// <summary>
/// Moves <see cref="Content"/> vertically inside the viewport (this node), which also clips what is drawn under it.
/// The content's authored position is its position when scrolled to the top; scrolling down moves it up.
/// </summary>
public sealed class ScrollView : Component
{
    private float _offset;
    private Vector2 _restPosition;
    private bool _captured;
    private float _velocity;

    public Node? Content { get; set; }

    /// <summary>Reference units moved per wheel step.</summary>
    public float WheelStep { get; set; } = 160f;

    /// <summary>Share of the fling speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public bool Inertia { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>How far the content can move: its height beyond the viewport's.</summary>
    public float ScrollableHeight => Content == null ? 0 : MathF.Max(0, Content.Size.Y - Node.Size.Y);

    /// <summary>1 at the top, 0 at the bottom; 1 when nothing needs scrolling.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var h = ScrollableHeight;
            return h <= 0 ? 1f : 1f - _offset / h;
        }
        set
        {
            _velocity = 0;
            _offset = (1f - Math.Clamp(value, 0f, 1f)) * ScrollableHeight;
            Apply();
        }
    }

    protected internal override void Awake() => Capture();

    private void Capture()
    {
        if (_captured || Content == null) return;
        _restPosition = Content.AnchoredPosition;
        _captured = true;
        Apply();
    }

    internal void BeginDrag()
    {
        IsDragging = true;
        _velocity = 0;
    }

    /// <summary>Moves the content with the pointer; <paramref name="dy"/> in reference units, positive upwards.</summary>
    internal void Drag(float dy, float deltaTime)
    {
        _offset = Math.Clamp(_offset + dy, 0, ScrollableHeight);
        if (deltaTime > 0) _velocity = Lerp(_velocity, dy / deltaTime, 0.5f);
        Apply();
    }

    internal void EndDrag()
    {
        IsDragging = false;
        if (!Inertia) _velocity = 0;
    }

    /// <summary>Scrolls by wheel steps; positive shows what is above.</summary>
    public void Scroll(float steps)
    {
        _velocity = 0;
        _offset = Math.Clamp(_offset - steps * WheelStep, 0, ScrollableHeight);
        Apply();
    }

    protected internal override void Update()
    {
        Capture();
        if (IsDragging || _velocity == 0) return;
        var dt = App.Time.UnscaledDeltaTime;
        _offset += _velocity * dt;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        var max = ScrollableHeight;
        if (_offset <= 0 || _offset >= max || MathF.Abs(_velocity) < 1f) _velocity = 0;
        _offset = Math.Clamp(_offset, 0, max);
        Apply();
    }

    private void Apply()
    {
        if (Content == null || !_captured) return;
        Content.AnchoredPosition = _restPosition + new Vector2(0, _offset);
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
