// Move results of one line shape in one direction, for every arrangement of empty cells, 1s and other tiles.
namespace Zorvel.Rules.Solving;

/// <summary>
/// Indexed by the two low bits of each of the line's six nibbles (12 bits): what the tile on each cell
/// is, as far as sliding cares. Arrangements that put a tile on a wall are never looked up and keep the
/// line as it is.
/// </summary>
internal sealed class LineTable
{
    public const uint ClassMask = 0x333333;

    private readonly LineMove[] moves = new LineMove[4096];

    public LineTable(ReadOnlySpan<FixedCell> kinds, int direction)
    {
        var rule = new LineRule();
        Span<int> content = stackalloc int[6];
        for (int key = 0; key < 4096; key++)
        {
            uint occupied = 0;
            bool valid = true;
            for (int i = 0; i < 6; i++)
            {
                int cls = (key >> (2 * i)) & 3;
                content[i] = cls switch { 0 => 0, 1 => 1, _ => 2 };
                if (cls != 0)
                {
                    occupied |= 0xFu << (4 * i);
                    if (kinds[i] == FixedCell.Wall) valid = false;
                }
            }
            if (!valid)
            {
                moves[key] = new LineMove(occupied, occupied, 0);
                continue;
            }
            rule.Resolve(kinds, content, direction);
            uint source = 0, target = 0, flip = 0;
            int lastOrigin = -1;
            for (int i = 0; i < 6; i++)
            {
                int from = rule.Origin[i];
                if (from < 0) continue;
                if (from <= lastOrigin)
                    throw new InvalidOperationException("a line pass reordered its tiles");
                lastOrigin = from;
                source |= 0xFu << (4 * from);
                target |= 0xFu << (4 * i);
                if (rule.Merged[i]) flip |= (uint)(TileNibble.One ^ TileNibble.Two) << (4 * i);
            }
            moves[key] = new LineMove(source, target, flip);
        }
    }

    public LineMove this[uint line] => moves[Bits.Extract(line, ClassMask)];

    public LineMove[] Moves => moves;
}
