// Cell-by-cell resolution of one line of a swipe on codes and cell tags; the move tables are built from it.
namespace Zorvel.Rules.Solving;

/// <summary>
/// Resolves one line exactly as the board's line pass does, step for step, on six codes and six tags.
/// It is slow and plain on purpose: the fast move tables are filled by running it once per line shape,
/// and it tracks where every tile came from so a table entry can say how the line is rearranged.
/// </summary>
internal sealed class LineRule
{
    private enum Tag : byte { Plain, Wall, Up, Down, Left, Right, Holding, StopPoint, EndOfStop }

    private readonly int[] code = new int[6];
    private readonly Tag[] tag = new Tag[6];
    private readonly int[] origin = new int[6];

    /// <summary>Final origin of the tile on each cell (-1 for none) and whether that cell holds a merged 2.</summary>
    public int[] Origin => origin;

    public bool[] Merged { get; } = new bool[6];

    public bool Moved { get; private set; }

    public int Code(int i) => code[i];

    /// <summary>
    /// Resolves a line whose cells are given in natural order (a row left to right, a column top to
    /// bottom). <paramref name="content"/> holds each cell's movable code, 0 for none; between moves a
    /// tile resting on a stop cell is free, so its cell starts tagged "end of stop".
    /// </summary>
    public void Resolve(ReadOnlySpan<FixedCell> kinds, ReadOnlySpan<int> content, int direction)
    {
        bool backward = direction is 1 or 3;
        Tag arrow = direction switch { 0 => Tag.Up, 1 => Tag.Down, 2 => Tag.Left, _ => Tag.Right };
        int own = direction switch { 0 => -5, 1 => -6, 2 => -7, _ => -8 };
        for (int n = 0; n < 6; n++)
        {
            // The pass reads the line from its front: reverse it for Down and Right.
            int i = backward ? 5 - n : n;
            var kind = kinds[i];
            int c = content[i];
            tag[n] = kind switch
            {
                FixedCell.Plain => Tag.Plain,
                FixedCell.Wall => Tag.Wall,
                FixedCell.OneWayUp => Tag.Up,
                FixedCell.OneWayDown => Tag.Down,
                FixedCell.OneWayLeft => Tag.Left,
                FixedCell.OneWayRight => Tag.Right,
                FixedCell.Holding => Tag.Holding,
                _ => c != 0 ? Tag.EndOfStop : Tag.StopPoint,
            };
            code[n] = c != 0 ? c : TileNibble.EmptyCode(kind);
            origin[n] = c != 0 ? i : -1;
            Merged[n] = false;
        }
        Moved = false;
        Pass(arrow, own);
        if (backward)
        {
            Array.Reverse(code);
            Array.Reverse(origin);
            Array.Reverse(Merged);
        }
    }

    private void Pass(Tag arrow, int own)
    {
        int to = 0;
        while (to < 5)
        {
            int from = to + 1;
            if (Replaceable(to, own) && MayLeave(from, arrow))
            {
                SetNumber(to, code[from]);
                origin[to] = origin[from];
                SetNumber(from, 0);
                origin[from] = -1;
                Moved = true;
                if (to == 0) { to = 1; continue; }
                bool onward = (Replaceable(to - 1, own) || (code[to - 1] == 1 && code[to] == 1))
                    && tag[to] != Tag.Holding && tag[to] != Tag.StopPoint
                    && NotOtherArrow(to - 1, arrow);
                to = onward ? to - 1 : to + 1;
            }
            else if (code[to] == 1 && NotOtherArrow(to, arrow) && code[from] == 1 && MayLeave(from, arrow))
            {
                SetNumber(to, code[to] * 2);
                Merged[to] = true;
                SetNumber(from, 0);
                origin[from] = -1;
                Moved = true;
                to++;
            }
            else
            {
                to++;
            }
        }
    }

    private static bool IsArrow(Tag t) => t is Tag.Up or Tag.Down or Tag.Left or Tag.Right;

    private bool NotOtherArrow(int i, Tag arrow) => !IsArrow(tag[i]) || tag[i] == arrow;

    private bool Replaceable(int i, int own) => code[i] is 0 or -9 or -13 || code[i] == own;

    // The tile on cell i may leave it in the move's direction.
    private bool MayLeave(int i, Tag arrow) =>
        code[i] != 0 && code[i] is not (-5 or -6 or -7 or -8 or -9 or -10)
        && tag[i] != Tag.Holding && tag[i] != Tag.StopPoint && NotOtherArrow(i, arrow);

    // Writing a code keeps a special cell's kind and restores its own code when the tile leaves.
    private void SetNumber(int i, int v)
    {
        code[i] = v;
        switch (tag[i])
        {
            case Tag.Holding:
                if (v == 0) code[i] = -9;
                break;
            case Tag.Up: if (v == 0) code[i] = -5; break;
            case Tag.Down: if (v == 0) code[i] = -6; break;
            case Tag.Left: if (v == 0) code[i] = -7; break;
            case Tag.Right: if (v == 0) code[i] = -8; break;
            case Tag.StopPoint:
                break;
            case Tag.EndOfStop:
                if (v == 0) code[i] = -13;
                tag[i] = Tag.StopPoint;
                break;
            default:
                tag[i] = Tag.Plain;
                break;
        }
    }
}
