// The record of the tutorial page being shown: boards 1 to 9, and empty boards for pages 10 and 11.
namespace Zorvel.Rules.Levels;

public sealed class Tutorial
{
    /// <summary>The last page; pages after the nine boards show an empty board.</summary>
    public const int LastPage = 11;

    private int id;

    /// <summary>The one shared tutorial record.</summary>
    public static Tutorial tutorial { get; } = new();

    /// <summary>The page's board, [row, column]. A new grid on every load.</summary>
    public int[,] BluePrint { get; set; } = new int[Board.Size, Board.Size];

    /// <summary>The page number. Writing it loads that page (see <see cref="TutorialSwitch"/>).</summary>
    public int Id
    {
        get => id;
        set
        {
            id = value;
            TutorialSwitch(value);
        }
    }

    /// <summary>
    /// Loads page <paramref name="tutorialId"/>: 1 to 9 from the catalogue, 10 and 11 an empty board.
    /// Any other id (or a board missing from the catalogue) leaves the board as it was and returns false.
    /// </summary>
    public bool TutorialSwitch(int tutorialId)
    {
        if (tutorialId is > 9 and <= LastPage)
        {
            BluePrint = new int[Board.Size, Board.Size];
            return true;
        }
        if (!LevelCatalogue.TryGet(LevelKind.Tutorial, tutorialId, out CatalogueEntry? entry))
        {
            return false;
        }
        BluePrint = LevelCatalogue.LoadBoard(entry);
        return true;
    }
}
