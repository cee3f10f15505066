// Registers the game's screens with the engine.
using Zorvel.Engine.Screens;

namespace Zorvel.Game.Screens;

public static class GameScreens
{
    /// <summary>The screen a run opens on.</summary>
    public const string First = ScreenNames.Cover;

    /// <summary>A fresh definition of every game screen, in registration order.</summary>
    /// <param name="links">The addresses the title and the rate panels open; the defaults when not given.</param>
    public static IScreenDefinition[] All(LinkSettings? links = null) =>
    [
        new CoverScreen(links),
        new LevelListScreen(mainPack: true, links),
        new LevelListScreen(mainPack: false, links),
        new MainScreen(),
        new TutorialScreen(),
    ];

    public static void RegisterAll(ScreenManager screens, LinkSettings? links = null)
    {
        foreach (var screen in All(links))
            screens.Register(screen);
    }
}
