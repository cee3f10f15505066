// What the main and extra level records share: a blueprint, a step target, solution paths and an id.
namespace Zorvel.Rules.Levels;

/// <summary>
/// A shared level record. Writing <see cref="Id"/> stores it and refills the fields from the
/// catalogue; an id the catalogue does not hold leaves the fields as they were.
/// </summary>
public abstract class LevelRecord
{
    private int id;

    private protected LevelRecord(LevelKind kind)
    {
        Kind = kind;
    }

    public LevelKind Kind { get; }

    /// <summary>The board, [row, column], row 0 at the top. A new grid on every load, so it may be changed freely.</summary>
    public int[,] BluePrint { get; set; } = new int[Board.Size, Board.Size];

    /// <summary>The step target ("goal"): the number of moves of every solution path.</summary>
    public int stepCounts { get; set; }

    /// <summary>The solution paths, letters U, D, L, R. A new array on every load.</summary>
    public string[] stepPath { get; set; } = [];

    /// <summary>The level's id. Writing it loads that level (see <see cref="LevelSwitch"/>).</summary>
    public int Id
    {
        get => id;
        set
        {
            id = value;
            LevelSwitch(value);
        }
    }

    /// <summary>
    /// Loads <paramref name="levelId"/> from the catalogue into the fields. Returns false, leaving the
    /// fields of the previous level, when the id is outside the kind's range or not in the catalogue.
    /// </summary>
    public bool LevelSwitch(int levelId)
    {
        if (!LevelCatalogue.TryGet(Kind, levelId, out CatalogueEntry? entry))
        {
            return false;
        }
        BluePrint = LevelCatalogue.LoadBoard(entry);
        stepCounts = entry.Goal;
        stepPath = [.. entry.Paths];
        return true;
    }
}
