// The shape of the catalogue the generator fills: per slot a goal band, border, palette and required kinds.
namespace Zorvel.LevelTool.Design;

/// <summary>
/// Main levels bring in one new kind at a time on a short level and repeat it on the two levels after;
/// goal bands rise from block to block of ten. Every even main id from 8 on has an open border. The
/// extra pack uses every kind, always a stop cell, and starts hard.
/// </summary>
internal static class CataloguePlan
{
    /// <summary>Main ids whose rows are hand-made and not generated.</summary>
    public static readonly int[] FixedMain = [1, 2, 3, 4, 5, 85, 100];

    public static readonly int[] FixedExtra = [1, 49];

    // The kind each main level brings in (levels 1 to 5 bring ∧, ∨, ＞ and ► themselves).
    public static readonly (int Level, int Code)[] Introductions =
    [
        (1, -1), (2, -2), (4, -4), (5, -8),
        (6, -3), (9, -12), (12, -6), (15, -11), (18, -7), (21, -5), (24, -9),
    ];

    public const int MainPaths = 169, ExtraPaths = 128;

    public static IEnumerable<SlotSpec> MainSlots()
    {
        for (int id = 6; id <= 99; id++)
        {
            if (FixedMain.Contains(id)) continue;
            yield return MainSlot(id);
        }
    }

    public static SlotSpec MainSlot(int id)
    {
        var palette = Introductions.Where(x => x.Level <= id).Select(x => x.Code).ToArray();
        var required = Introductions.Where(x => x.Level <= id && id - x.Level <= 2).Select(x => x.Code).ToArray();
        bool intro = Introductions.Any(x => x.Level == id);
        var (lo, hi) = MainBand(id);
        if (intro) (lo, hi) = (Math.Max(1, lo - 3), Math.Max(1, lo - 1));
        if (id == 6) (lo, hi) = (1, 1);
        int block = (id - 1) / 10;
        int relMax = Math.Min(2 + block / 2, 5);
        return new SlotSpec("main", id, lo, hi, Open: id >= 8 && id % 2 == 0, palette, required,
            RelationsMin: 1, RelationsMax: relMax, MaxPaths: id < 30 ? 3 : 5);
    }

    private static (int, int) MainBand(int id) => ((id - 1) / 10) switch
    {
        0 => (3, 5),
        1 => (5, 7),
        2 => (8, 9),
        3 => (10, 11),
        4 => (11, 13),
        5 => (13, 14),
        6 => (14, 16),
        7 => (16, 18),
        8 => (17, 20),
        _ => (19, 23),
    };

    public static IEnumerable<SlotSpec> ExtraSlots()
    {
        var all = new[] { -1, -2, -3, -4, -11, -12, -5, -6, -7, -8, -9, -13 };
        for (int id = 2; id <= 50; id++)
        {
            if (FixedExtra.Contains(id)) continue;
            var (lo, hi) = id switch
            {
                2 => (3, 3),
                50 => (20, 20),
                < 11 => (6, 9),
                < 21 => (9, 12),
                < 31 => (11, 14),
                < 41 => (13, 16),
                _ => (15, 18),
            };
            bool open = (id % 2 == 1 && id <= 47) || id is 10 or 20 or 30 or 40;
            yield return new SlotSpec("extra", id, lo, hi, open, all, [-13],
                RelationsMin: 1, RelationsMax: id < 20 ? 3 : 4, MaxPaths: 5);
        }
    }
}
