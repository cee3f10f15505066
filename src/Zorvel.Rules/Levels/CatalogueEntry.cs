// One level of the built-in catalogue: its kind and id, step target and solution paths.
namespace Zorvel.Rules.Levels;

/// <summary>
/// A catalogue entry. Its board is read with <see cref="LevelCatalogue.LoadBoard"/>, which gives a
/// new grid every time. Tutorial entries have goal 0 and no paths.
/// </summary>
public sealed class CatalogueEntry
{
    internal CatalogueEntry(LevelKind kind, int id, int goal, string[] paths, int block)
    {
        Kind = kind;
        Id = id;
        Goal = goal;
        Paths = paths;
        Block = block;
    }

    public LevelKind Kind { get; }

    public int Id { get; }

    /// <summary>The step target: the number of moves of every solution path.</summary>
    public int Goal { get; }

    /// <summary>The solution paths, letters U, D, L, R, each exactly <see cref="Goal"/> long.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>Index of the entry's 144-byte board block in the compiled catalogue.</summary>
    internal int Block { get; }

    public override string ToString() => $"{Kind} {Id}";
}
