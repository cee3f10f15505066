// Which relation tiles are satisfied by the numbers beside them, as a lookup over three nibbles.
namespace Zorvel.Rules.Solving;

internal static class RelationMatch
{
    // Keyed by middle << 8 | first << 4 | last; first is the cell above (columns) or to the left (rows).
    private static readonly bool[] Table = Build();

    public static bool Holds(uint middle, uint first, uint last) => Table[(middle << 8) | (first << 4) | last];

    private static bool[] Build()
    {
        var table = new bool[4096];
        const byte one = TileNibble.One, two = TileNibble.Two;
        void Set(byte mid, byte first, byte last) => table[(mid << 8) | (first << 4) | last] = true;
        foreach (var mid in new[] { TileNibble.Less, TileNibble.LessThan }) Set(mid, one, two);
        foreach (var mid in new[] { TileNibble.Greater, TileNibble.GreaterThan }) Set(mid, two, one);
        foreach (var mid in new[] { TileNibble.Parallel, TileNibble.EqualSign })
        {
            Set(mid, one, one);
            Set(mid, two, two);
        }
        return table;
    }
}
