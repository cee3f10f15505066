// The drag that plays a move letter: what tests, tools and automatic play use to swipe as a player would.
using System.Numerics;
using Zorvel.Rules;

namespace Zorvel.Game.Play;

public static class SwipeDrag
{
    /// <summary>Three times the distance at which a drag fires: clear of the threshold, short enough to stay on the board.</summary>
    public const float Length = 3 * SwipeMath.Threshold;

    /// <summary>The pointer's offset (screen pixels, y up) of a drag in <paramref name="direction"/>.</summary>
    public static Vector2 Offset(MoveDriection direction, float length = Length) => direction switch
    {
        MoveDriection.Up => new Vector2(0, length),
        MoveDriection.Down => new Vector2(0, -length),
        MoveDriection.Left => new Vector2(-length, 0),
        MoveDriection.Right => new Vector2(length, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a move direction"),
    };

    /// <summary>The offset of a drag for a letter of a track or solution path ("U", "D", "L", "R").</summary>
    public static Vector2 Offset(char letter, float length = Length) =>
        MoveLetters.TryParse(letter, out var direction)
            ? Offset(direction, length)
            : throw new ArgumentException($"'{letter}' is not a move letter (U, D, L or R)", nameof(letter));
}
