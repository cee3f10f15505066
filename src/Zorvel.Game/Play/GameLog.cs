// The game's debug log: lines the player never sees, written to the running app's log.
using Zorvel.Engine.Hosting;

namespace Zorvel.Game.Play;

public static class GameLog
{
    /// <summary>The log of the running app; set by the controllers of the running screen.</summary>
    public static DebugLog? Target { get; set; }

    public static void Info(string text) => Target?.Info(text);

    public static void Warning(string text) => Target?.Warning(text);

    public static void Error(string text)
    {
        if (Target is null)
        {
            Console.Error.WriteLine(text);
            return;
        }
        Target.Error(text);
    }
}
