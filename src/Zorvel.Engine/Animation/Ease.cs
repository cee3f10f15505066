// Evaluates the easing curves.
namespace Zorvel.Engine.Animation;

/// <summary>
/// Clamps linear progress to 0..1 and bends it with a polynomial; the curves all start at 0 and end
/// at 1.
/// </summary>
public static class Ease
{
    public static float Apply(Easing e, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (e)
        {
            case Easing.EaseIn: return t * t * t;
            case Easing.EaseOut: { var u = 1 - t; return 1 - u * u * u; }
            case Easing.EaseInOut: return t * t * (3 - 2 * t);
            case Easing.OutBack:
            {
                const float c1 = 1.70158f, c3 = c1 + 1;
                var u = t - 1;
                // At t = 0.5, u is -0.5, giving 1 - 0.338 + 0.425, about 1.088.
                return 1 + c3 * u * u * u + c1 * u * u;
            }
            default: return t;
        }
    }
}
