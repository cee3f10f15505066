// The eight rotations and mirrors of a board, and canonical forms that are the same for all of them.
namespace Zorvel.LevelTool.Design;

internal static class Symmetry
{
    /// <summary>
    /// The images of a board under the eight symmetries of the square. With <paramref name="turnTiles"/>
    /// the directional codes turn with the board (a mirrored ► is a ◄, a transposed ∧ is a ＜), which is
    /// what a player would see on a turned screen; without it the codes stay as they are.
    /// </summary>
    public static IEnumerable<int[]> Images(int[] codes, bool turnTiles)
    {
        for (int t = 0; t < 8; t++)
        {
            var image = new int[36];
            for (int r = 0; r < 6; r++)
                for (int c = 0; c < 6; c++)
                {
                    int rr = r, cc = c, code = codes[r * 6 + c];
                    if ((t & 1) != 0) { cc = 5 - cc; if (turnTiles) code = MirrorColumns(code); }
                    if ((t & 2) != 0) { rr = 5 - rr; if (turnTiles) code = MirrorRows(code); }
                    if ((t & 4) != 0) { (rr, cc) = (cc, rr); if (turnTiles) code = Transpose(code); }
                    image[rr * 6 + cc] = code;
                }
            yield return image;
        }
    }

    /// <summary>Two boards are the same up to symmetry when either canonical form matches.</summary>
    public static (string Literal, string Turned) Canonical(int[] codes) =>
        (Images(codes, false).Select(Key).Min(StringComparer.Ordinal)!,
         Images(codes, true).Select(Key).Min(StringComparer.Ordinal)!);

    private static string Key(int[] b) => string.Join(',', b);

    private static int MirrorColumns(int code) => code switch { -7 => -8, -8 => -7, -3 => -4, -4 => -3, _ => code };

    private static int MirrorRows(int code) => code switch { -5 => -6, -6 => -5, -1 => -2, -2 => -1, _ => code };

    private static int Transpose(int code) => code switch
    {
        -5 => -7, -7 => -5, -6 => -8, -8 => -6,
        -1 => -3, -3 => -1, -2 => -4, -4 => -2, -11 => -12, -12 => -11,
        _ => code,
    };
}
