// The names of the game's five screens.
namespace Zorvel.Game.Screens;

/// <summary>
/// Supplies the constant keys by which LoadOnClick loads screens and picks the leaving animation.
/// </summary>
public static class ScreenNames
{
    public const string Cover = "Cover";
    public const string LevelList = "LevelList";
    public const string ExtraLevelList = "ExtraLevel_01_List";
    public const string Main = "Main";
    public const string Tutorial = "Tutorial";

    /// <summary>
    /// LoadOnClick tests the screen being left with this before moving the back button.
    /// </summary>
    public static bool IsList(string name) => name is LevelList or ExtraLevelList;
}
