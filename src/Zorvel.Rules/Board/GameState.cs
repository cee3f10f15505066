// The phases a board controller moves through; the values are stored and compared as integers.
namespace Zorvel.Rules;

public enum GameState
{
    Initializing = 0,
    Generating = 1,
    Playing = 2,
    Moving = 3,
    Eliminating = 4,
    Clear = 5,
}
