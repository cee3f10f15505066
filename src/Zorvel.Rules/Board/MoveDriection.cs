// The four swipe directions; tracks and solution paths write them as the letters U, D, L, R.
namespace Zorvel.Rules;

/// <summary>
/// A move direction. Up moves tiles towards row 0, Down towards row 5, Left towards column 0,
/// Right towards column 5. The misspelt name is the game's established vocabulary.
/// </summary>
public enum MoveDriection
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
