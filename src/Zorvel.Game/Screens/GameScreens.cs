// Registers the game's screens with the engine.
using Zorvel.Engine.Screens;

namespace Zorvel.Game.Screens;

public static class GameScreens
{
    /// <summary>The screen a run opens on.</summary>
    public const string First = ScreenNames.Cover;

    /// <param name="links">The addresses the title and the rate panels open; the defaults when not given.</param>
    public static void RegisterAll(ScreenManager screens, LinkSettings? links = null)
    {
        screens.Register(new CoverScreen(links));
        screens.Register(new LevelListScreen(mainPack: true, links));
        screens.Register(new LevelListScreen(mainPack: false, links));
        screens.Register(new MainScreen());
        screens.Register(new TutorialScreen());
    }
}
