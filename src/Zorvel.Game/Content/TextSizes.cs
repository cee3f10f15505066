// Authored limits of text on the screen.
namespace Zorvel.Game.Content;

public static class TextSizes
{
    /// <summary>
    /// The smallest font size, in screen pixels, at which the level-play texts are still read without
    /// effort. Smaller, a text that can be spared (key letters, the key line) is hidden; the keyboard help
    /// (F1 or ?) says the same at a readable size.
    /// </summary>
    public const float MinOnScreenFontPixels = 10f;
}
