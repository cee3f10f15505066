// Where text sits in its rectangle, horizontally and vertically.
namespace Zorvel.Engine.Widgets;

public enum TextAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
