// Small helpers the board generation uses.
namespace Zorvel.Game.BoardView;

public static class MyExtensions
{
    /// <summary>Shuffles the list in place with the game's one random number generator.</summary>
    public static void Shuffle<T>(this IList<T> list, Random random)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
