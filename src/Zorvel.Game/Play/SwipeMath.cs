// The arithmetic of swipe input: where a drag may begin on the screen and which way a drag points.
using System.Numerics;
using Zorvel.Engine.Geometry;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public static class SwipeMath
{
    /// <summary>A drag fires once the pointer is farther than this from where it began (screen pixels).</summary>
    public const float Threshold = 40f;

    /// <summary>
    /// Maps the board's layout rectangle (corner relative to its pivot, in reference units) to screen pixels.
    /// The height takes the aspect correction k twice, as the game has always placed its touch area.
    /// </summary>
    public static Rect ComputeTouchArea(Rect mainField, float screenWidth, float screenHeight, float referX, float referY)
    {
        var correctX = mainField.X * screenWidth / referX;
        var correctY = mainField.Y * screenHeight / referY;
        var correctWidth = mainField.Width * screenWidth / referX;
        var k = (referY / referX) / (screenHeight / screenWidth);
        var correctHeight = mainField.Height * screenHeight / referY * k * k;
        return new Rect(correctX, correctY, correctWidth, correctHeight);
    }

    /// <summary>The direction of a drag once it is longer than <see cref="Threshold"/>; y grows upwards.</summary>
    public static bool TryDirection(Vector2 swipeDelta, out MoveDriection direction)
    {
        direction = MoveDriection.Up;
        if (swipeDelta.Length() <= Threshold)
        {
            return false;
        }
        float dx = swipeDelta.X, dy = swipeDelta.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy))
        {
            direction = dx < 0 ? MoveDriection.Left : MoveDriection.Right;
        }
        else
        {
            direction = dy < 0 ? MoveDriection.Down : MoveDriection.Up;
        }
        return true;
    }
}
