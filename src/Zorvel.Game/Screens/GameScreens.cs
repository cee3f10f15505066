// Registers the game's screens with the engine.
using Zorvel.Engine.Screens;

namespace Zorvel.Game.Screens;

public static class GameScreens
{
    /// <summary>The screen a run opens on.</summary>
    public const string First = ScreenNames.LevelList;

    public static void RegisterAll(ScreenManager screens)
    {
        screens.Register(new CoverScreen());
        screens.Register(new LevelListScreen(mainPack: true));
        screens.Register(new LevelListScreen(mainPack: false));
        screens.Register(new MainScreen());
        screens.Register(new TutorialScreen());
    }
}
