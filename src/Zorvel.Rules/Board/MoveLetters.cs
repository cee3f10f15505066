// Conversion between move directions and the letters used in tracks and solution paths.
namespace Zorvel.Rules;

public static class MoveLetters
{
    /// <summary>The letter of a direction: 'U', 'D', 'L' or 'R'.</summary>
    public static char Letter(MoveDriection direction) => direction switch
    {
        MoveDriection.Up => 'U',
        MoveDriection.Down => 'D',
        MoveDriection.Left => 'L',
        MoveDriection.Right => 'R',
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "not a move direction"),
    };

    /// <summary>Reads a move letter; only the upper-case letters U, D, L and R are moves.</summary>
    public static bool TryParse(char letter, out MoveDriection direction)
    {
        switch (letter)
        {
            case 'U': direction = MoveDriection.Up; return true;
            case 'D': direction = MoveDriection.Down; return true;
            case 'L': direction = MoveDriection.Left; return true;
            case 'R': direction = MoveDriection.Right; return true;
            default: direction = default; return false;
        }
    }

    /// <summary>
    /// Checks that every character of <paramref name="moves"/> is a move letter. On failure
    /// <paramref name="error"/> names the first bad letter and its 1-based position.
    /// </summary>
    public static bool TryValidate(ReadOnlySpan<char> moves, out string error)
    {
        for (int i = 0; i < moves.Length; i++)
        {
            if (!TryParse(moves[i], out _))
            {
                error = $"move {i + 1} is '{moves[i]}', not one of U, D, L, R";
                return false;
            }
        }
        error = "";
        return true;
    }
}
