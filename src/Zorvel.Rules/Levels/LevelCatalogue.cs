// Lookup of the built-in levels: entries by kind and id, and their boards read from the compiled blocks.
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;

namespace Zorvel.Rules.Levels;

/// <summary>
/// The catalogue compiled into this assembly from Levels/Catalogue/*.txt. Boards are stored as
/// blocks of 36 signed 32-bit little-endian integers, row-major; each load makes a new grid.
/// </summary>
public static class LevelCatalogue
{
    private const int BlockBytes = Board.CellCount * sizeof(int);

    private static readonly Lazy<Data> data = new(Data.Load);

    /// <summary>The highest id of a kind: 100 main, 50 extra, 9 tutorial.</summary>
    public static int MaxId(LevelKind kind) => kind switch
    {
        LevelKind.Main => 100,
        LevelKind.Extra => 50,
        LevelKind.Tutorial => 9,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a level kind"),
    };

    /// <summary>Every entry: main by id, then extra by id, then tutorial by id. Ids not yet designed are absent.</summary>
    public static IReadOnlyList<CatalogueEntry> All => data.Value.Entries;

    /// <summary>The entries of one kind, by id.</summary>
    public static IEnumerable<CatalogueEntry> Entries(LevelKind kind) => data.Value.Entries.Where(e => e.Kind == kind);

    /// <summary>Finds an entry; false for an id outside the kind's range or one not in the catalogue.</summary>
    public static bool TryGet(LevelKind kind, int id, [NotNullWhen(true)] out CatalogueEntry? entry) =>
        data.Value.ByKey.TryGetValue((kind, id), out entry);

    /// <summary>The entry's board as a new [row, column] grid.</summary>
    public static int[,] LoadBoard(CatalogueEntry entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ReadOnlySpan<byte> block = data.Value.Boards.AsSpan(entry.Block * BlockBytes, BlockBytes);
        var grid = new int[Board.Size, Board.Size];
        for (int i = 0; i < Board.CellCount; i++)
        {
            grid[i / Board.Size, i % Board.Size] = BinaryPrimitives.ReadInt32LittleEndian(block[(i * sizeof(int))..]);
        }
        return grid;
    }

    /// <summary>The entry's board as a new row-major array of 36 codes.</summary>
    public static int[] LoadCodes(CatalogueEntry entry) => BoardText.Flatten(LoadBoard(entry));

    private sealed class Data
    {
        private Data(CatalogueEntry[] entries, byte[] boards)
        {
            Entries = entries;
            Boards = boards;
            ByKey = entries.ToDictionary(e => (e.Kind, e.Id));
        }

        public CatalogueEntry[] Entries { get; }

        public byte[] Boards { get; }

        public Dictionary<(LevelKind, int), CatalogueEntry> ByKey { get; }

        public static Data Load()
        {
            CatalogueEntry[] entries = CatalogueIndex.CreateEntries();
            using Stream stream = typeof(LevelCatalogue).Assembly.GetManifestResourceStream(CatalogueIndex.BoardsResource)
                ?? throw new InvalidOperationException($"the level boards ({CatalogueIndex.BoardsResource}) are missing from the assembly");
            var boards = new byte[stream.Length];
            stream.ReadExactly(boards);
            if (boards.Length != entries.Length * BlockBytes)
            {
                throw new InvalidOperationException($"the level boards hold {boards.Length} bytes, {entries.Length} entries need {entries.Length * BlockBytes}");
            }
            return new Data(entries, boards);
        }
    }
}
