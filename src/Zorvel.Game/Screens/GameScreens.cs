// Registers the game's screens with the engine.
using Zorvel.Engine.Screens;

namespace Zorvel.Game.Screens;

public static class GameScreens
{
    /// <summary>The screen a run opens on.</summary>
    public const string First = ScreenNames.LevelList;

    /// <summary>A fresh definition of every game screen, in registration order.</summary>
    public static IScreenDefinition[] All() =>
    [
        new CoverScreen(),
        new LevelListScreen(mainPack: true),
        new LevelListScreen(mainPack: false),
        new MainScreen(),
    ];

    public static void RegisterAll(ScreenManager screens)
    {
        foreach (var screen in All())
            screens.Register(screen);
    }
}
