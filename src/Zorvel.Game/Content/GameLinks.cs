// Addresses the game opens.
namespace Zorvel.Game.Content;

public static class GameLinks
{
    /// <summary>The game's store listing, under the reserved example domain until a release sets the real one.</summary>
    public const string StoreListing = "https://zorvel.example/store";
}
