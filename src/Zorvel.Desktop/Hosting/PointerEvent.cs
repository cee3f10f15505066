// One thing the mouse did, in window pixels (origin top-left, y down), in the order the window system reported it.
using System.Numerics;

namespace Zorvel.Desktop.Hosting;

public enum PointerEventKind { Move, Press, Release, Wheel }

public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, float WheelSteps = 0)
{
    public static PointerEvent Move(float x, float y) => new(PointerEventKind.Move, new Vector2(x, y));
    public static PointerEvent Press(float x, float y) => new(PointerEventKind.Press, new Vector2(x, y));
    public static PointerEvent Release(float x, float y) => new(PointerEventKind.Release, new Vector2(x, y));
    public static PointerEvent Wheel(float steps) => new(PointerEventKind.Wheel, default, steps);
}
